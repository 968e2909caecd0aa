using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;
using Lumenfold.Module.Dressing.Fitting;
using Lumenfold.Module.Dressing.Wearing;

namespace Lumenfold.Module.Dressing;

/// <summary>Dresses the avatar: puts catalogue items on its slots, takes them off, and remembers what it wears.</summary>
public sealed partial class ClothingChangeService : Component
{
    [Authored]
    internal SimpleBoneBinding? simpleBoneBinding = null;

    [Authored]
    internal BoneBindingHelper? boneBindingHelper = null;

    [Authored]
    private bool enableDebugLogs = true;

    private readonly BundleShelf bundles = new();
    private readonly ItemFitter fitter;
    private WornLook look;

    public ClothingChangeService()
    {
        fitter = new ItemFitter(this);
        look = new WornLook(bundles, fitter);
    }

    /// <summary>Some chosen item is still loading.</summary>
    public bool IsApplying => Look.Choices.Any;

    private PrefixedLog log => new("[ClothingChangeService] ", enableDebugLogs);

    // This service outlives avatars. What the last one wore must not be taken for the next one's look.
    private WornLook Look
    {
        get
        {
            if (look.Wearer is { IsAlive: false })
            {
                fitter.Skeleton.ForgetAll();
                look = new WornLook(bundles, fitter);
            }

            return look;
        }
    }

    /// <summary>
    /// Puts an item on and yields its instance. Null for a colour, for a failure, and for an item that a later choice
    /// has overtaken; the last two change nothing. Without an avatar, only the item's file is fetched, and a colour is
    /// only recorded.
    /// </summary>
    /// <param name="config">The item's <see cref="MaterialInfo.config"/>, or null to apply it without rules.</param>
    public async Task<SceneObject?> LoadAndApplyClothingByMaterialIdAsync(
        SceneObject? character, int materialId, int slotCategory, string? config = null)
    {
        if (character.IsAlive || slotCategory == SlotCodes.Color)
            return await ApplierFor(character).ApplyItem(character, materialId, slotCategory, ConfigExclusion.Parse(config));

        await ItemApplier.DownloadAhead(materialId, slotCategory);
        return null;
    }

    /// <summary>
    /// Puts on the model of a bundle file in the data folder or the content folder, and records no material id.
    /// </summary>
    public async Task<SceneObject?> LoadAndApplyClothingAsync(SceneObject? character, string bundleName, int slotCategory) =>
        character.IsAlive && ItemFilePaths.FindLocal(World, [bundleName]) is { } path
            ? await ApplierFor(character).ApplyFile(character, new BundleSource(bundleName, Path: path), slotCategory)
            : null;

    /// <summary>Fetches a voice and records it; false when there is no file for it, or a later choice has overtaken it.</summary>
    public Task<bool> LoadAndApplyVoiceByMaterialIdAsync(SceneObject? character, int materialId, int slotCategory, bool isPlay) =>
        ApplierFor(character).ApplyVoice(character, materialId, slotCategory, isPlay, log);

    /// <summary>
    /// Takes a slot's item off, also one that is still loading. With a delay, its records stay until the unloads run.
    /// </summary>
    public void RemoveClothingBySlot(int slotCategory, SceneObject? character = null, bool delayUnload = false)
    {
        Look.Choices.Withdraw(slotCategory);
        LookOf(character).TakeOff(slotCategory, character, delayUnload);
    }

    /// <summary>Destroys every worn object, and leaves the records and the bundles as they are.</summary>
    public void RemoveAllClothing()
    {
        Look.Choices.WithdrawAll();
        Look.TakeAllOff();
    }

    /// <summary>Makes the tried-on items the avatar's own parts.</summary>
    public void ReplaceTemporaryClothingToOriginal() =>
        Look.Commit(World.Scenes.FindComponent<StyleTextureService>()?.GetCurrentColorSuffix());

    public void CancelClothingChanges() => Look.Cancel();

    /// <summary>The slot has no item, none on its way, and none of the avatar's own parts.</summary>
    public bool IsSlotEmpty(int slotCategory, SceneObject? character) =>
        Look.Records.WornOn(slotCategory) is null
        && !Look.Choices.WillFill(slotCategory)
        && (SlotCodes.GetPartNameFromSlotCategory(slotCategory) is not { } partName
            || SlotCodes.Clothing.Contains(slotCategory)
            || AvatarParts.StartingWith(character, partName).Count == 0);

    public void ClearCharacterBonesCache(SceneObject? avatar)
    {
        if (avatar is not null)
            fitter.Skeleton.Forget(avatar);
    }

    protected override void OnDestroy()
    {
        look.Choices.WithdrawAll();
        look.Records.clothingBySlot.Clear();
        fitter.Skeleton.ForgetAll();
    }

    private ItemApplier ApplierFor(SceneObject? avatar) => new(LookOf(avatar), bundles);

    private WornLook LookOf(SceneObject? avatar)
    {
        if (avatar.IsAlive)
            Look.Wearer = avatar;
        return Look;
    }
}
