namespace Lumenfold.Content.Fields;

/// <summary>A field's surface between meshing and simplifying: shared vertices, three indices to a triangle.</summary>
internal sealed class RawSurface
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Color> Colors { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>For a mesh that will be skinned, a number that changes by one across each joint.</summary>
    public Func<Vector3, float>? Joints { get; set; }

    public void RemoveTriangles(Func<int, int, int, bool> unwanted)
    {
        var kept = 0;
        for (var first = 0; first < Indices.Count; first += 3)
        {
            var (a, b, c) = (Indices[first], Indices[first + 1], Indices[first + 2]);
            if (unwanted(a, b, c))
                continue;
            Indices[kept++] = a;
            Indices[kept++] = b;
            Indices[kept++] = c;
        }
        Indices.RemoveRange(kept, Indices.Count - kept);
    }
}
