using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>The planting plan, carried out.</summary>
internal static class Garden
{
    // The load test places every id from 21 to 498, so props take those first.
    private static readonly IEnumerable<int> Ids =
        Enumerable.Range(21, 478).Except(Sites.Actions.Select(site => site.Id)).Concat(Enumerable.Range(700, 300));

    static Garden()
    {
        var gardener = new Gardener();
        var features = gardener.Plant(PlantingPlan.Features);
        Festive = gardener.Plant(PlantingPlan.Festive);
        AllYear = [.. Ids.Zip([.. features, .. gardener.Plant([.. PlantingPlan.Undergrowth, .. PlantingPlan.Fringe])])];
    }

    public static IReadOnlyList<(int Id, Placement Placement)> AllYear { get; }

    public static IReadOnlyList<Placement> Festive { get; }
}
