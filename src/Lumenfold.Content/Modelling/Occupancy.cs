namespace Lumenfold.Content.Modelling;

/// <summary>A coarse grid of where a draft's surface lies, which tells how much of the sky a point cannot see.</summary>
internal sealed class Occupancy
{
    private const int CellsPerReach = 8;

    // A ray sets out this far off its own surface, or it would end in the cell that it starts from.
    private const float LiftInCells = 1.75f;

    private static readonly Vector3[] Rays = [.. Noise.Directions(32)];

    private readonly HashSet<(int, int, int)> filled = [];
    private readonly float cell;
    private readonly bool onGround;

    public Occupancy(MeshDraft draft, float reach, bool onGround)
    {
        cell = reach / CellsPerReach;
        this.onGround = onGround;
        foreach (var face in draft.Indices.Chunk(3))
            Fill(draft.Positions[face[0]], draft.Positions[face[1]], draft.Positions[face[2]]);
    }

    /// <summary>From 0 in the open to 1 deep in a crease.</summary>
    public float Hidden(Vector3 point, Vector3 normal)
    {
        var start = point + normal * cell * LiftInCells;
        var (hidden, whole) = (0f, 0f);
        foreach (var ray in Rays)
        {
            var weight = Vector3.Dot(ray, normal);
            if (weight <= 0)
                continue;
            whole += weight;
            hidden += weight * Blocked(start, ray);
        }

        return whole > 0 ? hidden / whole : 0;
    }

    private float Blocked(Vector3 start, Vector3 ray)
    {
        for (var step = 1; step <= CellsPerReach; step++)
        {
            var point = start + ray * cell * step;
            if ((onGround && point.Y < 0) || filled.Contains(CellOf(point)))
                return 1 - MathF.Pow((step - 1f) / CellsPerReach, 2);
        }

        return 0;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var rows = 1 + (int)(MathF.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) / cell);
        var columns = 1 + (int)(Vector3.Distance(b, c) / cell);
        for (var column = 0; column <= columns; column++)
        {
            var end = Vector3.Lerp(b, c, (float)column / columns);
            for (var row = 0; row <= rows; row++)
                filled.Add(CellOf(Vector3.Lerp(a, end, (float)row / rows)));
        }
    }

    private (int, int, int) CellOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / cell), (int)MathF.Floor(point.Y / cell), (int)MathF.Floor(point.Z / cell));
}
