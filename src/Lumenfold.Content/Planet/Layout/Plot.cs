using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Layout;

/// <summary>A place where a prop might stand, with what is known of the room round it.</summary>
internal sealed class Plot(Vector3 direction)
{
    // Close-up cameras circle the avatar where it starts.
    private const float OpenGroundAtStart = 4f;

    public Vector3 Direction { get; } = direction;
    public Area Area { get; } = Regions.At(direction);
    public float Inland { get; } = Lake.Inland(direction);
    public float OffSand { get; } = Trails.Outside(direction);
    public bool IsInView { get; } = Sites.All.Any(site => site.IsHiddenBy(direction));
    public bool IsInForecourt { get; } = Sites.Destinations.Concat(Sites.CardPlants).Any(site => site.IsCrowdedBy(direction));

    /// <summary>The distance to the nearest clearing or prop.</summary>
    public float Room { get; private set; } = FromClearings(direction);

    /// <summary>The distance to the nearest clearing or crown.</summary>
    public float Headroom { get; private set; } =
        MathF.Min(FromClearings(direction) + 0.4f, Spot.Distance(direction, Sites.Start) - OpenGroundAtStart);

    public void MakeWayFor(Placement placed)
    {
        var distance = Spot.Distance(Direction, placed.Direction);
        Room = MathF.Min(Room, distance - placed.Prop.Radius * placed.Scale);
        if (placed.Prop.IsTall)
            Headroom = MathF.Min(Headroom, distance - placed.Prop.Crown * placed.Scale);
    }

    private static float FromClearings(Vector3 direction) =>
        Sites.All.Min(site => Spot.Distance(direction, site.Spot.Up) - site.Radius);
}
