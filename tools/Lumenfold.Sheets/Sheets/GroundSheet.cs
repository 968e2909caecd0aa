/*
 * Stages the planet in the chosen look and takes one picture at each of a fixed list of spots,
 * from behind and above.
 */
using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Sheets.Sheets;

/// <summary>Each area as the following camera sees it; the argument is day, night or festive.</summary>
internal sealed class GroundSheet : Sheet
{
    private static readonly (string Name, Spot Spot)[] Views =
    [
        ("start", Spot.Facing(Sites.Start, Vector3.Right)),
        ("flower sea", Spot.At(8, -115, 280)),
        ("grassland", Spot.At(46, 92, 80)),
        ("meadow", Spot.At(-28, -62, 200)),
        ("lake", Spot.At(-14, 2, 20)),
        ("wisdom", Spot.At(-58, 48, 80)),
        ("crystals", Spot.At(-46, 125, 240)),
        ("grey", Spot.At(-40, -178, 20)),
    ];

    /// <summary>
    /// The eight views fill two rows of the four columns that Sheet gives by default.
    /// </summary>
    public override (int Width, int Height) Cell => (480, 720);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        FurnishedPlanet.Add(stage, arguments.FirstOrDefault("day"));
        foreach (var (name, spot) in Views)
        {
            var target = Terrain.Point(spot.Up) + spot.Up * 0.5f;
            // The eye is 8 units behind the target and 2.14 above it, so 2.64 above the ground
            // point. Up is the spot's own, as it differs from place to place on a round planet.
            stage.Aim(target - spot.Front * 8 + spot.Up * 2.14f, target, up: spot.Up);
            stage.Snap(name);
        }
    }
}
