using Lumenfold.Module.Dressing.Wearing;

namespace Lumenfold.Module.Dressing;

public sealed partial class ClothingChangeService
{
    /// <summary>
    /// Applies an item's rules: takes off what it displaces and what displaces it, and shows or hides the body.
    /// </summary>
    public void HideAllBodyBySlot(SceneObject? avatar, int slotCategory, string? config, int materialId) =>
        LookOf(avatar).ApplyRules(avatar, slotCategory, materialId, ConfigExclusion.Parse(config));

    /// <summary>The slots that the worn items remove, as a look record stores them; null when there are none.</summary>
    public string? GetBodyDestoryBySlot() => Look.Rules.destoyBodyBySlotMaterId.ToJsonOrNull();

    /// <summary>The worn items that hide the body, as a look record stores them; null when there are none.</summary>
    public string? GetHideBodyBySlot() => Look.Rules.hideBodyBySlotMaterId.ToJsonOrNull();

    /// <summary>Adds a saved look's removal rules to the present ones.</summary>
    public void SetDestoyBodyBySlotMaterId(IReadOnlyDictionary<string, string>? saved)
    {
        if (saved is not null)
            Look.Rules.destoyBodyBySlotMaterId.Merge(saved);
    }

    /// <summary>Replaces the hidden-body rules with a saved look's.</summary>
    public void SetHideBodyBySlotMaterId(IReadOnlyDictionary<string, string>? saved)
    {
        if (saved is null)
            return;

        Look.Rules.hideBodyBySlotMaterId.Clear();
        Look.Rules.hideBodyBySlotMaterId.Merge(saved);
    }

    public void HidePlayerBodyGameObject(SceneObject? avatar, bool isHidden) => DisplacementRules.HideBody(avatar, isHidden);

    /// <summary>Hides the bare body while any worn item asks for that, and shows it otherwise.</summary>
    public void CheckPlayIshideBody(SceneObject? avatar) => LookOf(avatar).ShowOrHideBody(avatar);

    public void HidePlayerBodyBySlot(int slotCategory) => Look.Records.WornOn(slotCategory)?.SetActive(false);

    /// <summary>Whether hair may be worn: no item that is worn or on its way removes it.</summary>
    public bool IsShowPlayerBodyBySlot() =>
        Look.Rules.destoyBodyBySlotMaterId.OwnersListing(SlotCodes.Hair).Count == 0
        && !Look.Choices.WillRemove(SlotCodes.Hair);

    /// <summary>Drops the removal rules of a slot's item.</summary>
    public void RemoveBodyBySlot(int slotCategory) => Look.Rules.destoyBodyBySlotMaterId.RemoveOwnedBy(slotCategory);

    /// <inheritdoc cref="RemoveBodyBySlot"/>
    public void removeLastBodyBySlot(int delCategory) => RemoveBodyBySlot(delCategory);

    /// <summary>Drops the hidden-body rule of a slot's item.</summary>
    public void RemoveHideBodyBySlotMaterId(int removeCategoryId) =>
        Look.Rules.hideBodyBySlotMaterId.RemoveOwnedBy(removeCategoryId);
}
