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
    /// Enters a new item's removal rule in place of those that it ends, and returns the slots that must be taken off:
    /// its own too, when it lists that, and then its rule ends with the item that it takes off.
    /// </summary>
    public List<int> Admit(int slot, int materialId, ConfigExclusion config)
    {
        var removed = config.RemovedSlots;
        var displaced = destoyBodyBySlotMaterId.OwnersListing(slot).Where(other => other != slot).Union(removed).ToList();
        foreach (var ended in displaced.Append(slot))
        {
            destoyBodyBySlotMaterId.RemoveOwnedBy(ended);
            hideBodyBySlotMaterId.RemoveOwnedBy(ended);
        }

        if (RemovalText(config) is { } text && !removed.Contains(slot))
            destoyBodyBySlotMaterId.Set(slot, materialId, text);
        return displaced;
    }

    /// <summary>Notes that the new item hides the body, once what it displaced has been taken off.</summary>
    public void AdmitHiddenBody(int slot, int materialId, ConfigExclusion config)
    {
        if (config.hiddenbody > 0)
            hideBodyBySlotMaterId.Set(slot, materialId, config.hiddenbody.ToString());
    }

    // Stored as the item's config writes it, for the saved look to be compared with.
    private static string? RemovalText(ConfigExclusion config) => config.exclusion is { } exclusion
        ? config.hidden is { } hidden ? $"{exclusion},{hidden}" : exclusion
        : config.hidden;
}
