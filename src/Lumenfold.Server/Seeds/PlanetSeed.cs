using System.Text.Json.Nodes;

namespace Lumenfold.Server.Seeds;

/// <summary>The content of "planets.json": the two users' layouts, and what the player's cards will add.</summary>
internal sealed class PlanetSeed
{
    public LayoutSeed Player { get; set; } = new();

    public LayoutSeed Neighbour { get; set; } = new();

    public BuildingGift[] CardBuildings { get; set; } = [];

    public int[] CardPlants { get; set; } = [];
}

/// <summary>A planet's season, building ids and house records, the last in the shape that they have on the wire.</summary>
internal sealed class LayoutSeed
{
    public int SceneId { get; set; } = 1;

    public int[] Items { get; set; } = [];

    public JsonArray Houses { get; set; } = [];
}

/// <summary>The buildings that one card places, and the card's name and picture for them.</summary>
internal sealed record BuildingGift(string Name, string Picture, int[] Ids);
