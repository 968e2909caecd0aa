using Lumenfold.Content.Fields;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Planet.Geography;

/// <summary>The heart-shaped lake, upright as the first camera sees it.</summary>
public static class Lake
{
    public const float WaterLevel = 14.16f;
    public const float Depth = 0.36f;
    public const float BeachWidth = 1.05f;

    private const float Width = 11f;

    public static Spot Centre { get; } = Spot.At(-12, 2);

    /// <summary>The waterline, on the map round <see cref="Centre"/>.</summary>
    public static IReadOnlyList<Vector2> Shore { get; } = Outlines.Heart(Width, 96);

    // So thick that only its rim is ever near.
    private static Field Heart { get; } = Field.Cutout([.. Shore], thickness: 100, rounding: 0);

    /// <summary>The distance from the waterline: positive on land, negative in the water.</summary>
    public static float Inland(Vector3 direction)
    {
        var offset = Centre.ToMap(direction);
        return offset.Length() > 1.5f * Width ? offset.Length() - Width / 2 : Heart.Distance(new Vector3(offset, 0));
    }
}
