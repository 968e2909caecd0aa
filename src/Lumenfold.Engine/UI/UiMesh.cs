namespace Lumenfold.Engine.UI;

/// <summary>A corner of an image's mesh; the texture coordinate counts from the texture's bottom left.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv);

/// <summary>The triangles of an image that has a shape of its own, with the texture spread evenly over them.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];

    public List<(int A, int B, int C)> Triangles { get; } = [];

    public void AddVertex(Vector2 position, Vector2 uv) => Vertices.Add(new UiVertex(position, uv));

    public void AddTriangle(int a, int b, int c) => Triangles.Add((a, b, c));

    public void Clear()
    {
        Vertices.Clear();
        Triangles.Clear();
    }
}
