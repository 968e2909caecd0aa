namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Which slots the worn items keep empty, and whether any of them hides the bare body.</summary>
internal sealed class DisplacementRules
{
    private const string BodyPath = "Geometry/geo/body1";

    /// <summary>The slots that each worn item removes.</summary>
    public RuleMap destoyBodyBySlotMaterId { get; } = new();

    /// <summary>The worn items that hide the bare body.</summary>
    public RuleMap hideBodyBySlotMaterId { get; } = new();

    public static void HideBody(SceneObject? avatar, bool isHidden) => avatar.IfAlive?.Find(BodyPath)?.SetActive(!isHidden);

    /// <summary>
    /// Enters a new item's rules in place of those that it ends, and returns the other slots that must be taken off.
    /// </summary>
    public List<int> Admit(int slot, int materialId, ConfigExclusion config)
    {
        var removed = config.RemovedSlots;
        var displaced = destoyBodyBySlotMaterId.OwnersListing(slot).Union(removed).Where(other => other != slot).ToList();
        foreach (var ended in displaced.Append(slot))
        {
            destoyBodyBySlotMaterId.RemoveOwnedBy(ended);
            hideBodyBySlotMaterId.RemoveOwnedBy(ended);
        }

        if (removed.Count > 0)
            destoyBodyBySlotMaterId.Set(slot, materialId, string.Join(',', removed));
        if (config.hiddenbody > 0)
            hideBodyBySlotMaterId.Set(slot, materialId, config.hiddenbody.ToString());
        return displaced;
    }
}
