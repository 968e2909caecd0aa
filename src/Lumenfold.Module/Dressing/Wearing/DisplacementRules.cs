namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Which slots the worn items keep empty, and whether any of them hides the bare body.</summary>
internal sealed class DisplacementRules
{
    private const string BodyPath = "Geometry/geo/body1";

    public RuleMap Removals { get; } = new();

    public RuleMap HiddenBody { get; } = new();

    public static void HideBody(SceneObject? avatar, bool isHidden) => avatar.IfAlive?.Find(BodyPath)?.SetActive(!isHidden);

    /// <summary>
    /// Enters a new item's rules in place of those that it ends, and returns the other slots that must be taken off.
    /// </summary>
    public List<int> Admit(int slot, int materialId, ConfigExclusion config)
    {
        var removed = config.RemovedSlots;
        var displaced = Removals.OwnersListing(slot).Union(removed).Where(other => other != slot).ToList();
        foreach (var ended in displaced.Append(slot))
        {
            Removals.RemoveOwnedBy(ended);
            HiddenBody.RemoveOwnedBy(ended);
        }

        if (removed.Count > 0)
            Removals.Set(slot, materialId, string.Join(',', removed));
        if (config.hiddenbody > 0)
            HiddenBody.Set(slot, materialId, config.hiddenbody.ToString());
        return displaced;
    }
}
