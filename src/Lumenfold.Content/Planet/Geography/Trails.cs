/*
 * Measures how far a place lies from the sand, and lists evenly spaced places along the trails.
 * Lay runs once: it bends the route tables into curves, then adds one spur for each destination.
 * Outside and Strides both read the resulting Lines, whose points are unit directions, so lengths
 * between them need Terrain.Level to become ground distances. Outside also counts the start, the
 * action clearings and the beach as sand, while Strides follows the lines alone.
 */
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Planet.Geography;

/// <summary>The sandy paths that join the areas, with a spur to every building.</summary>
public static class Trails
{
    private const float HalfWidth = 0.56f;
    private const int StepsPerStretch = 8;
    private const float StartRadius = 1.4f;

    // Latitudes and longitudes.
    private static readonly (float, float)[][] Routes =
    [
        [(3, -17), (13, -36), (19, -60), (14, -85), (8, -115), (14, -145), (10, -178), (2, 150), (2, 120), (8, 95), (3, 66),
            (1, 42), (-3, 24)],
        [(19, -60), (35, -58), (48, -42), (44, -14), (39, 8), (39, 32), (38, 58), (46, 92), (48, 130), (28, 146), (2, 150)],
        [(48, -42), (65, -48), (76, -110), (55, -138), (33, -134), (14, -145)],
        [(-31, 2), (-42, 4), (-52, 12), (-58, 48), (-50, 88), (-46, 125), (-22, 138), (2, 150)],
        [(-52, 12), (-68, -25), (-62, -90), (-40, -114), (-18, -122), (8, -115)],
        [(-18, -15), (-26, -38), (-28, -62), (-27, -90), (-40, -114), (-46, -146), (-40, -178), (-44, 150), (-46, 125)],
        [(3, 66), (-6, 80), (-11, 94), (-14, 116), (-22, 138)],
    ];

    /// <summary>
    /// Has to stay below Routes, because static fields are set in textual order and Lay reads that
    /// table.
    /// </summary>
    private static readonly Vector3[][] Lines = Lay();

    /// <summary>The distance from the edge of the nearest trail or sandy yard: negative on the sand.</summary>
    public static float Outside(Vector3 direction)
    {
        var nearest = float.MaxValue;
        foreach (var line in Lines)
        {
            for (var index = 1; index < line.Length; index++)
            {
                var (from, stretch) = (line[index - 1], line[index] - line[index - 1]);
                var along = Math.Clamp(Vector3.Dot(direction - from, stretch) / stretch.LengthSquared(), 0, 1);
                nearest = MathF.Min(nearest, Vector3.DistanceSquared(direction, from + stretch * along));
            }
        }

        // The yards are blended in one after another. Two distances of 1 give 0.8, while 1 and 1.8
        // stay at 1, so the sand swells only where two edges come close.
        var outside = Blend(MathF.Sqrt(nearest) * Terrain.Level - HalfWidth, Spot.Distance(direction, Sites.Start) - StartRadius);
        foreach (var site in Sites.Actions)
            outside = Blend(outside, Spot.Distance(direction, site.Spot.Up) - site.Radius * 0.8f);
        return Blend(outside, Lake.Inland(direction) - Lake.BeachWidth);
    }

    /// <summary>The places reached by walking every trail in strides of one length.</summary>
    public static IEnumerable<Vector3> Strides(float stride)
    {
        // The rest of a stride carries over to the next stretch, even across lines: at stride 1, a
        // stretch of 2.5 yields places at 0, 1 and 2, and the next one starts at 0.5. The stride
        // must be above zero, or the loop never moves on.
        var ahead = 0f;
        foreach (var (from, to) in Lines.SelectMany(line => line.Zip(line.Skip(1))))
        {
            var length = Spot.Distance(from, to);
            for (; ahead < length; ahead += stride)
                yield return Vector3.Lerp(from, to, ahead / length).Normalized;
            ahead -= length;
        }
    }

    /// <summary>The lesser distance, with the corner rounded where two patches of sand meet.</summary>
    private static float Blend(float first, float second) =>
        MathF.Min(first, second) - 0.2f * MathF.Pow(MathF.Max(0, 1 - MathF.Abs(first - second) / 0.8f), 2);

    private static Vector3[][] Lay()
    {
        var routes = Routes.Select(route => Curve(route.Select(point => Spot.At(point.Item1, point.Item2).Up))).ToArray();
        var junctions = routes.SelectMany(route => route).Concat(Lake.Shore.Select(Lake.Centre.FromMap)).ToArray();
        return [.. routes, .. Sites.Destinations.Select(site => Spur(site, junctions))];
    }

    /// <summary>
    /// The junction is the one nearest to a point 1.5 beyond the gate, not to the site itself,
    /// which favours a trail in front of the building.
    /// </summary>
    private static Vector3[] Spur(Site site, Vector3[] junctions)
    {
        var gate = site.Spot.FromMap(new Vector2(0, site.Radius));
        var beyond = site.Spot.FromMap(new Vector2(0, site.Radius + 1.5f));
        return Curve([site.Spot.Up, gate, junctions.MinBy(junction => Vector3.DistanceSquared(junction, beyond))]);
    }

    private static Vector3[] Curve(IEnumerable<Vector3> points) =>
        [.. Spline.Through(StepsPerStretch, [.. points]).Select(Vector3.Normalize)];
}
