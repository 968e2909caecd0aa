/*
 * Places props one at a time on a fixed set of plots. For each planting, Suits narrows the plots
 * once by area, view and habit; then each prop takes the roomy plot with the highest Appeal and
 * Openness, and Stand turns it into a Placement. Every plot hears of the new prop before the next
 * choice. The plots and the dice are shared by all calls to Plant, so the order of plantings
 * decides who gets which place.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>Carries out plantings, giving each prop the free plot that suits its habit best.</summary>
internal sealed class Gardener
{
    private const int PlotCount = 24000;
    private const int PropsPerDrift = 4;
    private const float SizeVariety = 0.13f;
    private const float TrailsideDepth = 0.3f;

    /// <summary>
    /// AsOrdered keeps the plots in one order despite the parallel work. That order settles ties in
    /// MaxBy and which plot gets which throw of the dice.
    /// </summary>
    private readonly Plot[] plots =
        [.. Noise.Directions(PlotCount).AsParallel().AsOrdered().Select(direction => new Plot(direction))];
    private readonly Dice dice = new(7);

    public List<Placement> Plant(IEnumerable<Planting> plantings) => [.. plantings.SelectMany(Plant)];

    private List<Placement> Plant(Planting planting)
    {
        var prop = planting.Prop;
        var suitable = plots.Where(plot => Suits(plot, planting, prop)).ToArray();
        var placed = new List<Placement>();
        while (placed.Count < planting.Count)
        {
            // Suits has checked the distance to the sand with the unscaled radius, so trailside
            // props keep their plain size.
            var scale = planting.Habit == Habit.Trailside ? 1 : 1 + dice.Spread(SizeVariety);
            // Room has to be checked again for each prop, as the last one may have taken some.
            // MaxBy gives null when no plot is left, which ends in the exception.
            var plot = suitable
                .Where(plot => plot.Room >= prop.Radius * scale && (!prop.IsTall || plot.Headroom >= prop.Crown * scale))
                .MaxBy(plot => Appeal(plot, planting.Habit, placed) + Openness(plot, prop, planting.Habit))
                ?? throw new InvalidOperationException($"{planting.Area} has room for only {placed.Count} of '{prop.Name}'.");
            placed.Add(Stand(prop, plot, planting.Habit, scale));
            // Runs over all plots, not just the suitable ones, because later plantings choose from
            // them too.
            foreach (var neighbour in plots)
                neighbour.MakeWayFor(placed[^1]);
        }

        return placed;
    }

    /// <summary>
    /// Tall props stay out of a site's view and bulky ones out of its forecourt. A trailside prop
    /// of radius 0.2 needs OffSand between 0.2 and 0.5.
    /// </summary>
    private static bool Suits(Plot plot, Planting planting, Prop prop) =>
        (planting.Area == Area.Anywhere || plot.Area == planting.Area)
        && !(prop.IsTall && plot.IsInView)
        && !(prop.IsBulky && plot.IsInForecourt)
        && planting.Habit switch
        {
            Habit.Afloat => plot.Inland < -prop.Radius - 0.6f,
            Habit.Shore => MathF.Abs(plot.Inland) < 0.15f,
            Habit.Trailside => plot.OffSand - MathF.Min(prop.Radius, 0.45f) is > 0 and < TrailsideDepth,
            _ => plot.OffSand > prop.Radius * 0.8f + prop.Crown * 0.3f,
        };

    private float Appeal(Plot plot, Habit habit, List<Placement> kin)
    {
        var room = MathF.Min(plot.Room, plot.OffSand + 0.3f);
        if (habit == Habit.Gaps)
            return room + 0.03f * FromNearest(plot, kin) - 0.2f * plot.Direction.Z;
        if (habit == Habit.Fringing)
            return MathF.Min(plot.Room, 1.4f) - 0.25f * plot.OffSand - 0.3f * plot.Direction.Z + 0.05f * FromNearest(plot, kin);
        // Props 1, 5, 9 and so on found a new drift and fall through to the scoring below; those
        // between them crowd up to the members of the current drift. With five placed, the sixth
        // looks only at the fifth.
        if (habit == Habit.Drifts && kin.Count % PropsPerDrift != 0)
            return -FromNearest(plot, kin.TakeLast(kin.Count % PropsPerDrift));

        // The side that the first camera sees is served first, and a little more richly.
        var frontage = 1 - 0.22f * plot.Direction.Z;
        // Z is -1 on the side facing the first camera, so distance from kin counts 1.22 times
        // there and 0.78 times on the far side.
        return FromNearest(plot, kin) * frontage * (1 + dice.Spread(0.15f)) + MathF.Min(room, 1.5f);
    }

    /// <summary>Draws trees to where none stands yet, so that the planet's outline is broken from every side.</summary>
    private static float Openness(Plot plot, Prop prop, Habit habit) =>
        prop.Kind == PropKind.Tree && prop.IsTall && habit == Habit.Apart ? 4 * plot.Headroom : 0;

    /// <summary>
    /// Starting from Terrain.Level caps the result and gives the first prop, which has no kin, the
    /// same distance everywhere.
    /// </summary>
    private static float FromNearest(Plot plot, IEnumerable<Placement> others) =>
        others.Aggregate(Terrain.Level, (least, other) =>
            MathF.Min(least, Vector3.Distance(plot.Direction, other.Direction) * Terrain.Level));

    private Placement Stand(Prop prop, Plot plot, Habit habit, float scale)
    {
        var place = plot.Direction;
        // Tall props and those in the water stand straight up from the globe's centre; the rest
        // lean with the ground beneath them.
        var up = prop.IsTall || habit is Habit.Afloat or Habit.Shore ? place : Terrain.Normal(place, prop.Radius);
        var front = habit == Habit.Trailside || prop.Kind == PropKind.Thing ? TowardsSand(place) : dice.Direction();
        var height = habit == Habit.Afloat ? Lake.WaterLevel : Terrain.Height(place);
        return new Placement(prop, plot.Area, place * height, Spot.Facing(up, front).Rotation, scale);
    }

    /// <summary>
    /// Tries 60 headings and keeps the one whose point 0.3 ahead lies deepest in the sand or
    /// nearest to it.
    /// </summary>
    private static Vector3 TowardsSand(Vector3 place) =>
        Noise.Directions(60).Select(direction => Spot.Facing(place, direction))
            .MinBy(spot => Trails.Outside(spot.FromMap(Vector2.UnitY * 0.3f))).Front;
}
