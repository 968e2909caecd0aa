namespace Lumenfold.Content.Wardrobe;

/// <summary>One tab of the dressing room: the items of a slot, and the word with which their file names begin.</summary>
/// <remarks>An item replaces every avatar part whose name holds its word, so headwear is "hat" and a brow has no "eye".</remarks>
public sealed record Shelf(int Slot, string Title, string Word, params IReadOnlyList<Item> Items)
{
    public bool AllowsUnequip { get; init; } = true;

    internal IconView IconView { get; init; } = new(-16, 8);

    public string FileNameOf(Item item) => $"{Word}{item.Id % 1000:000}";

    public string IconOf(Item item) => $"agent/icons/{FileNameOf(item)}.png";

    /// <summary>Where its bundle or sound lies on the content server, without extension or platform mark.</summary>
    public string PathOf(Item item) => $"agent/{Word}/{FileNameOf(item)}";
}
