using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Sheets.Sheets;

/// <summary>The planet from six sides, as far off as the first camera; the argument is day, night or festive.</summary>
internal sealed class OrbitSheet : Sheet
{
    private const float Distance = 50;

    private static readonly (string Side, float Latitude, float Longitude)[] Sides =
        [("front", 0, 0), ("east", 0, 90), ("back", 0, 180), ("west", 0, -90), ("top", 89, 0), ("bottom", -89, 0)];

    public override int Columns => 3;

    public override (int Width, int Height) Cell => (660, 760);

    public override void Compose(Stage stage, IReadOnlyList<string> arguments)
    {
        FurnishedPlanet.Add(stage, arguments.FirstOrDefault("day"));
        foreach (var (side, latitude, longitude) in Sides)
        {
            stage.Aim(Spot.At(latitude, longitude).Up * Distance, Vector3.Zero, fieldOfView: 48);
            stage.Snap(side);
        }
    }
}
