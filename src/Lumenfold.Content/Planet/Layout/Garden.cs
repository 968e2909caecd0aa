using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>The planting plan, carried out.</summary>
internal static class Garden
{
    // The load test places every id in this range.
    private const int FirstId = 21;
    private const int LastId = 498;

    static Garden()
    {
        var gardener = new Gardener();
        var placements = gardener.Plant(PlantingPlan.Features);
        Festive = gardener.Plant(PlantingPlan.Festive);
        placements.AddRange(gardener.Plant(PlantingPlan.Undergrowth));
        var ids = Enumerable.Range(FirstId, LastId - FirstId + 1).Except(Sites.Actions.Select(site => site.Id)).ToArray();
        if (ids.Length != placements.Count)
            throw new InvalidOperationException($"The plan plants {placements.Count} props for {ids.Length} ids.");
        AllYear = [.. ids.Zip(placements)];
    }

    public static IReadOnlyList<(int Id, Placement Placement)> AllYear { get; }

    public static IReadOnlyList<Placement> Festive { get; }
}
