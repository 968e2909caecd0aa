namespace Lumenfold.Content.Modelling;

/// <summary>A triangle mesh in the making; a face looks along Cross(b - a, c - a), and colours are sRGB.</summary>
/// <remarks>Operations change the draft and return it, so that they chain. <see cref="Copy"/> one that is used twice.</remarks>
public sealed class MeshDraft
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Color> Colors { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<int> Indices { get; } = [];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    /// <summary>The corners of the box round all vertices.</summary>
    public (Vector3 Min, Vector3 Max) Extent => (Positions.Aggregate(Vector3.Min), Positions.Aggregate(Vector3.Max));

    public static MeshDraft Join(params IEnumerable<MeshDraft> parts) => new MeshDraft().Append(parts);

    /// <summary>Adds a vertex, white unless told otherwise, and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal = default, Color? color = null, Vector2 uv = default)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color ?? Color.White);
        Uvs.Add(uv);
        return VertexCount - 1;
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange(a, b, c, a, c, d);

    public MeshDraft Append(params IEnumerable<MeshDraft> parts)
    {
        foreach (var part in parts)
        {
            var first = VertexCount;
            Indices.AddRange(part.Indices.Select(index => first + index));
            Positions.AddRange(part.Positions);
            Normals.AddRange(part.Normals);
            Colors.AddRange(part.Colors);
            Uvs.AddRange(part.Uvs);
        }

        return this;
    }

    public MeshDraft Copy() => Join(this);

    /// <summary>Moves the vertices and their normals; a mirroring matrix leaves the faces looking outwards.</summary>
    public MeshDraft Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        for (var vertex = 0; vertex < VertexCount; vertex++)
        {
            Positions[vertex] = Vector3.Transform(Positions[vertex], matrix);
            Normals[vertex] = Vector3.Normalize(Vector3.TransformNormal(Normals[vertex], forNormals));
        }

        if (matrix.GetDeterminant() < 0)
            ReverseWinding();
        return this;
    }

    public MeshDraft TurnInsideOut()
    {
        for (var vertex = 0; vertex < VertexCount; vertex++)
            Normals[vertex] = -Normals[vertex];
        ReverseWinding();
        return this;
    }

    public MeshDraft Paint(Color color) => Paint((_, _, _) => color);

    /// <summary>Colours each vertex by its position.</summary>
    public MeshDraft Paint(Func<Vector3, Color> brush) => Paint((position, _, _) => brush(position));

    /// <summary>Colours each vertex by its position, its normal and the colour that it has.</summary>
    public MeshDraft Paint(Func<Vector3, Vector3, Color, Color> brush)
    {
        for (var vertex = 0; vertex < VertexCount; vertex++)
            Colors[vertex] = brush(Positions[vertex], Normals[vertex], Colors[vertex]);
        return this;
    }

    /// <summary>Sets each vertex's texture coordinates by its position.</summary>
    public MeshDraft MapUvs(Func<Vector3, Vector2> projection)
    {
        for (var vertex = 0; vertex < VertexCount; vertex++)
            Uvs[vertex] = projection(Positions[vertex]);
        return this;
    }

    private void ReverseWinding()
    {
        for (var corner = 0; corner < Indices.Count; corner += 3)
            (Indices[corner + 1], Indices[corner + 2]) = (Indices[corner + 2], Indices[corner + 1]);
    }
}
