namespace Lumenfold.Content.Modelling;

/// <summary>Round shapes turned about the y axis. All are white, smooth, and centred unless they say otherwise.</summary>
public static class Shapes
{
    /// <summary>A sheet through the points at u and v from 0 to 1; it faces whoever sees u run right and v run up.</summary>
    public static MeshDraft Sheet(int columns, int rows, Func<float, float, Vector3> pointAt) =>
        Grid(columns, rows, (column, row) => pointAt((float)column / columns, (float)row / rows));

    /// <summary>Turns a profile, listed from the bottom up, about the y axis; a radius of zero closes an end.</summary>
    public static MeshDraft Lathe(int sides, params IReadOnlyList<(float Radius, float Height)> profile) =>
        Grid(sides, profile.Count - 1, (side, ring) =>
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
            return new Vector3(profile[ring].Radius * cosine, profile[ring].Height, profile[ring].Radius * sine);
        });

    /// <summary>A lathe whose profile is a smooth curve through the points, with so many rings between each two.</summary>
    public static MeshDraft SmoothLathe(int sides, int steps, params IReadOnlyList<(float Radius, float Height)> profile)
    {
        var curve = Spline.Through(steps, [.. profile.Select(point => new Vector3(point.Radius, point.Height, 0))]);
        return Lathe(sides, [.. curve.Select(point => (MathF.Max(point.X, 0), point.Y))]);
    }

    public static MeshDraft Ball(float radius, int sides = 12) => Lathe(sides, [.. Arc(0, 0, radius, -90, 90, (sides + 1) / 2)]);

    /// <summary>The upper half of a ball, open below.</summary>
    public static MeshDraft Dome(float radius, int sides = 12) => Lathe(sides, [.. Arc(0, 0, radius, 0, 90, (sides + 2) / 4)]);

    /// <summary>A cylinder with rounded rims that stands on y = 0.</summary>
    public static MeshDraft Drum(float radius, float height, float bevel, int sides = 16, int steps = 2) => Lathe(sides,
    [
        (0, 0),
        .. Arc(radius - bevel, bevel, bevel, -90, 0, steps),
        .. Arc(radius - bevel, height - bevel, bevel, 0, 90, steps),
        (0, height),
    ]);

    /// <summary>A ring that lies flat.</summary>
    public static MeshDraft Torus(float radius, float thickness, int sides = 16, int steps = 6) =>
        Lathe(sides, [.. Arc(radius, 0, thickness, -180, 180, steps)]);

    internal static MeshDraft Grid(int columns, int rows, Func<int, int, Vector3> pointAt)
    {
        var draft = new MeshDraft();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
                draft.AddVertex(pointAt(column, row), uv: new Vector2((float)column / columns, (float)row / rows));
        }

        for (var cell = 0; cell < columns * rows; cell++)
        {
            var below = cell + cell / columns;
            var above = below + columns + 1;
            AddUnlessFlat(draft, below, above, above + 1);
            AddUnlessFlat(draft, below, above + 1, below + 1);
        }

        return draft.SmoothNormals();
    }

    private static void AddUnlessFlat(MeshDraft draft, int a, int b, int c)
    {
        var points = draft.Positions;
        if (Vector3.Cross(points[b] - points[a], points[c] - points[a]).LengthSquared() > 1e-14f)
            draft.AddTriangle(a, b, c);
    }

    private static IEnumerable<(float, float)> Arc(float x, float y, float radius, float from, float to, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(from, to, (float)step / steps) / 180))
            .Select(angle => (x + radius * angle.CosPi, y + radius * angle.SinPi));
}
