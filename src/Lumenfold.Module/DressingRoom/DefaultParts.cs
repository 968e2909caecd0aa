/*
 * Destroys a slot's built-in geometry among the direct children of the avatar's geometry parent.
 * The slot is first turned into a part name; slots other than hair, cheeks, eyes and brow have
 * none and are ignored.
 */
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The hair, cheeks, eyes and brows that the avatar's model comes with.</summary>
internal static class DefaultParts
{
    public static void DeleteDefaultPart(SceneObject avatar, int slotCategory)
    {
        if (GetPartNameFromSlotCategory(slotCategory) is not { } partName)
            return;

        if (AvatarParts.FindGeometryParent(avatar) is not { } geometry)
        {
            CharacterStyleCustomizationUI.log.Warning("未找到geo父对象，无法删除默认部位");
            return;
        }

        // Walks a copy, so that destroying a part cannot disturb the loop.
        foreach (var part in geometry.Children.ToArray())
        {
            // The prefix ignores case and the suffix is required: for a part name of hair,
            // Hair_001 is destroyed and Hair_002 stays.
            if (!part.Name.StartsWith(partName, StringComparison.OrdinalIgnoreCase) || !part.Name.EndsWith("001"))
                continue;

            CharacterStyleCustomizationUI.log.Info($"删除默认部位: {part.Name}");
            part.Object.DestroyNow();
        }
    }

    private static string? GetPartNameFromSlotCategory(int slot) =>
        slot is SlotCodes.Hair or SlotCodes.Cheeks or SlotCodes.Eyes or SlotCodes.Brow ? SlotCodes.PartName(slot) : null;
}
