using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>
/// Rebuilds a look record from the slot records and, where they are silent, from the names of the avatar's parts.
/// </summary>
internal sealed class LookCollector(SceneObject avatar, PrefixedLog log)
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private readonly IReadOnlyDictionary<int, MaterialInfo?> catalogue = MaterialCacheManager.Instance.GetAllMaterials();

    public CharacterStyleData Collect()
    {
        var look = new CharacterStyleData();
        if (avatar.World.Scenes.FindComponent<ClothingChangeService>() is { } service)
        {
            foreach (var slot in SlotCodes.Style.Concat(SlotCodes.Clothing))
                look[slot] = service.GetMaterialIdBySlot(slot);
            look.exclusion = service.GetBodyDestoryBySlot();
            look.hiddenbody = service.GetHideBodyBySlot();

            // An avatar that still has the hair it came with has no record of it, and is not bald.
            if (service.IsSlotEmpty(SlotCodes.Hair, avatar))
                look.hair ??= StyleDataConstants.UNEQUIP_VALUE;
        }

        foreach (var slot in SlotCodes.Style)
        {
            var source = look[slot] is null ? "部位名称" : nameof(ClothingChangeService);
            look[slot] ??= slot == SlotCodes.Color ? FindMaterialIdByBundleName(ColorNames()) : FindMaterialIdByPartName(slot);
            log.Debug($"{(StyleSlotType)slot}: {look[slot]?.ToString() ?? "null"} (来源: {source})");
        }

        return look;
    }

    private List<string> ColorNames() => AvatarParts.All(avatar)
        .Where(part => part.Name.StartsWith("body", AnyCase) || part.Name.StartsWith("head", AnyCase))
        .Select(part => NumericSuffix(part.Name))
        .Prepend(avatar.World.Scenes.FindComponent<StyleTextureService>()?.GetCurrentColorSuffix())
        .Where(suffix => !string.IsNullOrEmpty(suffix))
        .Select(suffix => "color" + suffix)
        .ToList();

    private int? FindMaterialIdByBundleName(List<string> names) =>
        names.Select(FindMaterialIdByBundleName).FirstOrDefault(materialId => materialId is not null);

    // The whole name first: "color1" is contained in "color10" too.
    private int? FindMaterialIdByBundleName(string name) =>
        FindFirst([name], (_, _, file) => ItemNames.ExtractPrefabNameFromBundleName(file) == name)
        ?? FindFirst([name], (_, _, file) => file.Contains(name));

    private int? FindMaterialIdByPartName(int slot) => FindFirst(
        AvatarParts.StartingWith(avatar, SlotCodes.GetPartNameFromSlotCategory(slot) ?? "voice")
            .Select(AvatarParts.ModelNameOf),
        (name, item, file) => item.category == slot && ItemNames.ExtractPrefabNameFromBundleName(file).Equals(name, AnyCase));

    /// <summary>The first item that has a bundle file to match the first name that has any.</summary>
    private int? FindFirst(IEnumerable<string> names, Func<string, MaterialInfo, string, bool> matches) =>
        (from name in names
         from item in catalogue.Values.OfType<MaterialInfo>()
         from url in (item.assetbundle ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
         where matches(name, item, ItemNames.FileName(url))
         select (int?)item.materialId).FirstOrDefault();

    private static string NumericSuffix(string name) =>
        string.Concat(name.Reverse().SkipWhile(letter => !char.IsAsciiDigit(letter)).TakeWhile(char.IsAsciiDigit).Reverse());
}
