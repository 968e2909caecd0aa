namespace Lumenfold.Rendering.Detail;

/// <summary>
/// Thins out a sub-mesh by sliding vertices onto their neighbours. It only rewrites indices, so every level of detail
/// shares the mesh's vertices, skin and texture seams. Vertices that lie in one place form a corner, and move together.
/// </summary>
internal sealed class EdgeCollapser
{
    // Even on a flat surface a long slide smears the shading, and more so where the colours differ.
    private const float ErrorOfLength = 0.03f;
    private const float ErrorOfColor = 0.3f;

    // The cosine of the furthest that a triangle may tilt in one collapse.
    private const float LeastAlignment = 0.3f;
    private const int RoundsPerLevel = 5;

    private readonly Mesh mesh;
    private readonly int[] cornerOf;
    private readonly PlaneError[] errors;
    private readonly List<int>[] usesOf;
    private readonly Dictionary<int, int> slides = [];
    private readonly List<int> border = [];
    private int[] indices;

    public EdgeCollapser(Mesh mesh, int[] indices)
    {
        this.mesh = mesh;
        var corners = new Dictionary<Vector3, int>();
        cornerOf = [.. mesh.Positions.Select((point, vertex) => corners.TryAdd(point, vertex) ? vertex : corners[point])];
        errors = new PlaneError[cornerOf.Length];
        usesOf = new List<int>[cornerOf.Length];
        this.indices = WithoutSlivers(indices);
        for (var use = 0; use < this.indices.Length; use++)
            errors[Corner(use)] += PlaneError.Of(Position(use), Position(Next(use)), Position(Next(Next(use))));
    }

    /// <summary>Carries on from the last call until no collapse stays within the tolerance; answers what is left.</summary>
    public int[] ThinTo(float tolerance)
    {
        for (var round = 0; round < RoundsPerLevel && CollapseRound(tolerance); round++)
            indices = WithoutSlivers(indices);
        return [.. indices];
    }

    // A "use" is a place in the index list: one corner of one triangle, and the edge that leaves it.
    private static int Next(int use) => use % 3 == 2 ? use - 2 : use + 1;

    private int Corner(int use) => cornerOf[indices[use]];

    private Vector3 Position(int use) => mesh.Positions[indices[use]];

    private bool CollapseRound(float tolerance)
    {
        Array.ForEach(usesOf, uses => uses?.Clear());
        var edges = new List<(float Error, int Use)>();
        for (var use = 0; use < indices.Length; use++)
        {
            (usesOf[Corner(use)] ??= []).Add(use);
            if (ErrorOf(use) is var error && error <= tolerance)
                edges.Add((error, use));
        }

        edges.Sort();
        var touched = new bool[cornerOf.Length];
        var collapsed = false;
        foreach (var (_, use) in edges)
        {
            var (from, to) = (Corner(use), Corner(Next(use)));
            if (touched[from] || touched[to] || from == to || !CanCollapse(from, to, tolerance))
                continue;

            foreach (var moved in usesOf[from])
                indices[moved] = slides[indices[moved]];
            errors[to] += errors[from];
            touched[from] = touched[to] = collapsed = true;
        }

        return collapsed;
    }

    private float ErrorOf(int use)
    {
        var (from, to) = (indices[use], indices[Next(use)]);
        var recoloring = mesh.Colors.Length > 0 ? Vector4.Distance(mesh.Colors[from].ToVector(), mesh.Colors[to].ToVector()) : 0;
        var length = Vector3.Distance(mesh.Positions[from], mesh.Positions[to]);
        return Math.Max(errors[cornerOf[from]].At(mesh.Positions[to]), length * (ErrorOfLength + ErrorOfColor * recoloring));
    }

    // Also finds, for each vertex of the one corner, the vertex of the other that lies on the same side of any seam.
    private bool CanCollapse(int from, int to, float tolerance)
    {
        slides.Clear();
        border.Clear();
        foreach (var use in usesOf[from])
        {
            var (second, third) = (Next(use), Next(Next(use)));
            Toggle(Corner(second));
            Toggle(Corner(third));
            if (Corner(second) == to || Corner(third) == to)
                slides[indices[use]] = indices[Corner(second) == to ? second : third];
            else if (Corner(second) != Corner(third) && WouldFold(use, mesh.Positions[to]))
                return false;
        }

        foreach (var use in usesOf[from])
        {
            if (!slides.ContainsKey(indices[use]))
                return false;
        }

        return border.Count == 0 || (border.Count == 2 && border.Remove(to) && Bulge(border[0], from, to) <= tolerance);
    }

    // Around a corner each neighbour is met twice and cancels out; those that are left lie along the border of a sheet.
    private void Toggle(int neighbour)
    {
        if (!border.Remove(neighbour))
            border.Add(neighbour);
    }

    // How far the border stands out at a corner from the straight line between its neighbours.
    private float Bulge(int before, int corner, int after) => (mesh.Positions[corner] - mesh.Positions[before])
        .ProjectedOnPlane(mesh.Positions[after] - mesh.Positions[before])
        .Length();

    private bool WouldFold(int use, Vector3 moved)
    {
        var (second, third) = (Position(Next(use)), Position(Next(Next(use))));
        var before = Vector3.Cross(second - Position(use), third - Position(use));
        var after = Vector3.Cross(second - moved, third - moved);
        return Vector3.Dot(before, after) <= LeastAlignment * before.Length() * after.Length();
    }

    private int[] WithoutSlivers(int[] triangles)
    {
        var kept = new List<int>(triangles.Length);
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var (a, b, c) = (cornerOf[triangles[first]], cornerOf[triangles[first + 1]], cornerOf[triangles[first + 2]]);
            if (a != b && b != c && c != a)
                kept.AddRange(triangles.AsSpan(first, 3));
        }

        return [.. kept];
    }
}
