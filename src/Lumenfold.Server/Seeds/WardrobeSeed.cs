using System.Text.Json.Nodes;

namespace Lumenfold.Server.Seeds;

/// <summary>The content of "wardrobe.json": the catalogue in display order, and what the two users wear and own.</summary>
internal sealed class WardrobeSeed
{
    public Tab[] Tabs { get; set; } = [];

    public Item[] Items { get; set; } = [];

    public Dictionary<string, int[]> Suits { get; set; } = [];

    public ClosetSeed Player { get; set; } = new();

    public ClosetSeed Neighbour { get; set; } = new();
}

/// <summary>One slot's tab in the dressing room.</summary>
internal sealed record Tab(int Category, string Name, bool AllowUnequip)
{
    /// <summary>A slot code is its main category followed by three digits.</summary>
    public int MainCategory => Category / 1000;
}

/// <summary>The look record that a user starts with, and the items that they own or whose time has run out.</summary>
internal sealed class ClosetSeed
{
    public JsonObject Look { get; set; } = [];

    public int[] Owned { get; set; } = [];

    public int[] Expired { get; set; } = [];
}
