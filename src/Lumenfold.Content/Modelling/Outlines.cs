namespace Lumenfold.Content.Modelling;

/// <summary>Flat anticlockwise outlines round the origin, for slabs and pillows.</summary>
public static class Outlines
{
    /// <summary>The outline at the given distance for each angle, in radians from straight up.</summary>
    public static Vector2[] Polar(int corners, Func<float, float> radiusAt) =>
        [.. Angles(corners).Select(angle => new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * radiusAt(angle))];

    /// <summary>A soft star or flower, with one tip straight up.</summary>
    public static Vector2[] Star(int tips, float outer, float inner, int cornersPerTip = 4) =>
        Polar(tips * cornersPerTip, angle => float.Lerp(inner, outer, (1 + MathF.Cos(angle * tips)) / 2));

    /// <summary>A plump heart, tip down, about as tall as it is wide.</summary>
    public static Vector2[] Heart(float width, int corners = 24) => [.. Angles(corners).Select(angle => width / 32 * new Vector2(
        -11 * MathF.Pow(MathF.Sin(angle), 3) - 5 * MathF.Sin(angle),
        12.5f * MathF.Cos(angle) - 5 * MathF.Cos(2 * angle) - 1.6f * MathF.Cos(3 * angle) - 0.4f * MathF.Cos(4 * angle) + 2))];

    public static Vector2[] RoundedRectangle(float width, float height, float radius, int steps = 3) =>
    [
        .. from quarter in Enumerable.Range(0, 4)
           from step in Enumerable.Range(0, steps + 1)
           let angle = float.SinCosPi((quarter + (float)step / steps) / 2)
           let side = new Vector2(quarter is 0 or 3 ? 1 : -1, quarter < 2 ? 1 : -1)
           select side * new Vector2(width / 2 - radius, height / 2 - radius) + radius * new Vector2(angle.CosPi, angle.SinPi),
    ];

    /// <summary>Fills an outline with anticlockwise triangles by cutting off one corner after another.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        while (left.Count >= 3)
        {
            var ear = left
                .Select((corner, index) =>
                    (A: left[(index + left.Count - 1) % left.Count], B: corner, C: left[(index + 1) % left.Count]))
                .OrderBy(corner => Vector2.DistanceSquared(outline[corner.A], outline[corner.C]))
                .First(corner => left.Count == 3 || IsEar(corner.A, corner.B, corner.C));
            left.Remove(ear.B);
            yield return ear;
        }

        bool IsEar(int a, int b, int c) =>
            Turn(a, b, c) >= 0 && !left.Any(other => Turn(a, b, other) > 0 && Turn(b, c, other) > 0 && Turn(c, a, other) > 0);

        float Turn(int a, int b, int c) => Vector2.Cross(outline[b] - outline[a], outline[c] - outline[a]);
    }

    private static IEnumerable<float> Angles(int count) => Enumerable.Range(0, count).Select(index => MathF.Tau * index / count);
}
