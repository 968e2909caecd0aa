using Newtonsoft.Json;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Texts that belong to worn items, keyed "slot_material" as the saved look stores them.</summary>
internal sealed class RuleMap
{
    // Ordered, because the dressing room compares this map's text with the saved one.
    private readonly OrderedDictionary<string, string?> entries = [];

    /// <summary>The slots of the items that have an entry.</summary>
    public IEnumerable<int> Owners => entries.Keys.Select(OwnerOf);

    public void Set(int slot, int materialId, string value) => entries[$"{slot}_{materialId}"] = value;

    /// <summary>Adds saved entries; a key that is here already gets the new value after its own.</summary>
    public void Merge(IReadOnlyDictionary<string, string> saved)
    {
        foreach (var (key, value) in saved)
            entries[key] = entries.TryGetValue(key, out var own) ? $"{own},{value}" : value;
    }

    /// <summary>The slots of the items whose value lists a slot.</summary>
    public List<int> OwnersListing(int slot) =>
        [.. entries.Where(entry => SlotCodes.ParseList(entry.Value).Contains(slot)).Select(entry => OwnerOf(entry.Key))];

    /// <summary>Drops the entries of a slot's item, and tells whether there were any.</summary>
    public bool RemoveOwnedBy(int slot)
    {
        var owned = entries.Keys.Where(key => OwnerOf(key) == slot).ToList();
        owned.ForEach(key => entries.Remove(key));
        return owned.Count > 0;
    }

    public void Clear() => entries.Clear();

    public string? ToJsonOrNull() => entries.Count == 0 ? null : JsonConvert.SerializeObject(entries);

    private static int OwnerOf(string key) => int.TryParse(key.Split('_')[0], out var slot) ? slot : 0;
}
