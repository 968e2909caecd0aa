using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Planet.Geography;

/// <summary>The shape of the ground: gentle hills, the lake's basin and the flat clearings.</summary>
public static class Terrain
{
    /// <summary>The radius that the cameras and the avatar take the planet to have.</summary>
    public const float Radius = 14.77f;

    /// <summary>The height of the plain.</summary>
    public const float Level = 14.48f;

    private const float HillHeight = 0.62f;
    private const float HillsPerRadian = 3.1f;
    private const float BankWidth = 3f;
    private const float ClearingBlend = 2.2f;

    /// <summary>The distance of the ground from the planet's centre.</summary>
    public static float Height(Vector3 direction)
    {
        var inland = Lake.Inland(direction);
        var basin = Lake.WaterLevel + Lake.Depth * MathF.Tanh(inland * 0.9f);
        var wild = float.Lerp(basin, Level + Hills(direction), float.SmoothStep(0.6f, BankWidth, inland));

        // A clearing's weight grows without bound towards its rim, so each stays flat however near the next one lies.
        var (sum, weights) = ((double)wild, 1.0);
        foreach (var site in Sites.All)
        {
            var share = float.SmoothStep(site.Radius + ClearingBlend, site.Radius, Spot.Distance(site.Spot.Up, direction));
            if (share == 0)
                continue;
            share *= float.SmoothStep(0.1f, 1.2f, inland);
            var weight = share / (1.0001 - share);
            sum += weight * site.Height / Vector3.Dot(site.Spot.Up, direction);
            weights += weight;
        }

        return (float)(sum / weights);
    }

    public static Vector3 Point(Vector3 direction) => direction * Height(direction);

    /// <summary>The way that the ground faces, averaged over so wide a reach.</summary>
    public static Vector3 Normal(Vector3 direction, float reach)
    {
        var spot = Spot.Facing(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        return Vector3.Normalize(Vector3.Cross(Span(Vector2.UnitY), Span(Vector2.UnitX)));

        Vector3 Span(Vector2 axis) => Point(spot.FromMap(axis * reach)) - Point(spot.FromMap(-axis * reach));
    }

    private static float Hills(Vector3 direction)
    {
        var rolling = Noise.At(direction * HillsPerRadian + new Vector3(7.3f, 2.6f, 4.1f));
        var awayFromStart = float.SmoothStep(1, 4.5f, Spot.Distance(direction, Sites.Start));
        return HillHeight * (rolling + 0.5f * rolling * rolling) * awayFromStart;
    }
}
