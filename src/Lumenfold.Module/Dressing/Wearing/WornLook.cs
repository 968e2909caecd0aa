using Lumenfold.Module.Dressing.Files;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Everything that one avatar wears. Each change is made whole within one call, so no frame shows half of it.</summary>
internal sealed class WornLook(BundleShelf bundles, ItemFitter fitter)
{
    // By part name: the items put on since the last commit.
    private readonly Dictionary<string, SceneObject> temporaryClothingInstances = [];

    /// <summary>The avatar, once any call has named it.</summary>
    public SceneObject? Wearer { get; set; }

    public SlotRecords Records { get; } = new(bundles);
    public DisplacementRules Rules { get; } = new();
    public SlotChoices Choices { get; } = new();

    // A saved outfit that could not be loaded keeps its rules, but must not leave a head without a body.
    private bool IsBodyCovered => Rules.hideBodyBySlotMaterId.Owners.Any(slot => !Records.IsMissing(slot));

    public void ApplyRules(SceneObject? avatar, int slot, int materialId, ConfigExclusion config)
    {
        foreach (var displaced in Rules.Admit(slot, materialId, config))
        {
            TakeOff(displaced, avatar: null, delayUnload: false);

            // The model's own hair is on no record, and would poke through whatever displaces hair.
            if (displaced == SlotCodes.Hair)
                AvatarParts.DeleteDefault(avatar, SlotCodes.GetPartNameFromSlotCategory(displaced)!);
        }

        Rules.AdmitHiddenBody(slot, materialId, config);
        DisplacementRules.HideBody(avatar, config.hiddenbody > 0 || IsBodyCovered);
    }

    public void ShowOrHideBody(SceneObject? avatar) => DisplacementRules.HideBody(avatar, IsBodyCovered);

    /// <summary>Puts a new instance in the place of the slot's item and of the avatar's parts of its kind.</summary>
    public void PutOn(SceneObject avatar, SceneObject item, int slot, string partName)
    {
        if (slot > 0)
            DestroyWorn(slot);
        else
            TakeAllOff();

        if (slot != SlotCodes.Eyes)
            AvatarParts.DeleteOriginalPartInGeometry(avatar, partName);
        fitter.Fit(avatar, item, slot);

        if (slot > 0)
            Records.clothingBySlot[slot] = item;
        if (partName.Length > 0)
            temporaryClothingInstances[partName] = item;
    }

    public void TakeOff(int slot, SceneObject? avatar, bool delayUnload)
    {
        if (delayUnload && Records.WornOn(slot) is not null)
            Records.QueueUnload(slot);
        DestroyWorn(slot);
        EndBodyHiding(slot);

        if (slot == SlotCodes.Eyes && avatar.IsAlive)
            fitter.Eyes.ApplyDefaultEyeData(avatar);
        if (slot == SlotCodes.Cheeks)
        {
            foreach (var stray in AvatarParts.Containing(avatar, "cheek").Where(part => !AvatarParts.IsDefault(part)))
                stray.DestroyNow();
        }

        if (!delayUnload)
            Records.Release(slot);
    }

    /// <summary>Destroys every worn object; the rules stay on record, but a body that they hid is shown again.</summary>
    public void TakeAllOff()
    {
        foreach (var item in Records.clothingBySlot.Values)
            item.DestroyNow();
        Records.clothingBySlot.Clear();
        ShowOrHideBody(Wearer);
    }

    /// <summary>Makes the tried-on items the avatar's own parts.</summary>
    public void Commit(string? colorSuffix)
    {
        var parent = AvatarParts.FindGeometryParent(Wearer);
        var committed = temporaryClothingInstances.Where(entry => !AvatarParts.IsEyePart(entry.Key)).ToList();
        foreach (var (partName, item) in committed)
        {
            temporaryClothingInstances.Remove(partName);
            if (!item.IsAlive || parent is null)
                continue;

            AvatarParts.DeleteOriginalPartInGeometry(Wearer, partName, keep: item);
            if (item.Transform.Parent != parent)
                item.Transform.SetParent(parent);
        }

        AvatarParts.RenameTextureOnlyParts(Wearer, colorSuffix);
    }

    /// <summary>
    /// Drops the tried-on items and, on an avatar that wears something, shows every hidden part again; the hidden-body
    /// rules stay for the next save.
    /// </summary>
    public void Cancel()
    {
        Choices.WithdrawAll();

        // Looked for before the tried-on items go, as most of them are worn on slots too.
        var parts = Records.clothingBySlot.Values.FirstOrDefault(item => item.IsAlive) is { } worn
            ? AvatarParts.All(worn.Transform.Root.Object)
            : [];
        foreach (var item in temporaryClothingInstances.Values)
            item.DestroyNow();
        temporaryClothingInstances.Clear();

        parts.Where(part => part.IsAlive).ToList().ForEach(part => part.SetActive(true));
        Records.clothingBySlot.Clear();
    }

    private void DestroyWorn(int slot)
    {
        if (Records.clothingBySlot.Remove(slot, out var worn))
            worn.DestroyNow();
        if (SlotCodes.GetPartNameFromSlotCategory(slot) is { } partName
            && temporaryClothingInstances.Remove(partName, out var triedOn))
        {
            triedOn.DestroyNow();
        }
    }

    private void EndBodyHiding(int slot)
    {
        if (Rules.hideBodyBySlotMaterId.RemoveOwnedBy(slot))
            ShowOrHideBody(Wearer);
    }
}
