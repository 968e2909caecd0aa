namespace Lumenfold.Engine.Graphics;

/// <summary>
/// Triangles that never change once made. The front of a triangle (a, b, c) is the side that Cross(b - a, c - a) points to.
/// Every array but the positions is either empty or has one entry for each vertex.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? bounds;
    private Bounds?[]? boneBounds;

    public required Vector3[] Positions { get; init; }

    /// <summary>Vertex indices, three a triangle; each list is drawn with the renderer's material of the same index.</summary>
    public required int[][] SubMeshes { get; init; }

    /// <summary>When empty, the mesh is shaded with <see cref="SmoothNormals"/>.</summary>
    public Vector3[] Normals { get; init; } = [];

    /// <summary>(0, 0) is the top left of the picture.</summary>
    public Vector2[] Uvs { get; init; } = [];

    public Color[] Colors { get; init; } = [];

    public BoneWeights[] Skin { get; init; } = [];

    /// <summary>For each bone, the matrix from the mesh's space into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    public BlendShape[] BlendShapes { get; init; } = [];

    public int TriangleCount => SubMeshes.Sum(indices => indices.Length) / 3;

    public Bounds Bounds => bounds ??= Bounds.Of(Positions);

    /// <summary>For each bone, the box around the vertices that it moves, if there are any.</summary>
    internal Bounds?[] BoneBounds => boneBounds ??= [.. Enumerable.Range(0, BindPoses.Length).Select(MeasureBone)];

    /// <summary>For each vertex, the mean of the faces around it, weighted by their areas.</summary>
    public Vector3[] SmoothNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (var indices in SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        return Array.ConvertAll(normals, sum => sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY);
    }

    private Bounds? MeasureBone(int bone)
    {
        Vector3[] moved = [.. Positions.Where((_, vertex) => Skin[vertex].Follows(bone))];
        return moved.Length > 0 ? Bounds.Of(moved) : null;
    }
}
