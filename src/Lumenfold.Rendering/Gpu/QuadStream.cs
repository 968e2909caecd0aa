using System.Runtime.InteropServices;

namespace Lumenfold.Rendering.Gpu;

/// <summary>Quads in world space that are made anew for each picture: particles and world-space canvases.</summary>
internal sealed class QuadStream(GL gl) : IGeometry, IDisposable
{
    private readonly uint buffer = gl.GenBuffer();
    private readonly List<Vertex> vertices = [];
    private readonly List<int> partEnds = [];

    /// <summary>Adds a quad that faces whoever sees <paramref name="right"/> lead right and <paramref name="up"/> up.</summary>
    public void Add(Vector3 bottomLeft, Vector3 right, Vector3 up, Color color)
    {
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)];
        var normal = Vector3.Cross(up, right);
        foreach (var corner in corners)
        {
            var position = bottomLeft + right * corner.X + up * corner.Y;
            vertices.Add(new Vertex(position, normal, new Vector2(corner.X, 1 - corner.Y), color.ToVector(), Vector2.Zero));
        }
    }

    /// <summary>Makes a part of the quads added since the last one, and answers its number.</summary>
    public int EndPart()
    {
        partEnds.Add(vertices.Count);
        return partEnds.Count - 1;
    }

    public void Upload() => gl.Fill<Vertex>(GLEnum.ArrayBuffer, buffer, CollectionsMarshal.AsSpan(vertices));

    public void Clear()
    {
        vertices.Clear();
        partEnds.Clear();
    }

    public void Bind() => Vertex.Describe(gl, buffer);

    public int Draw(int part, int instances)
    {
        var first = part > 0 ? partEnds[part - 1] : 0;
        gl.DrawArrays(GLEnum.Triangles, first, (uint)(partEnds[part] - first));
        return (partEnds[part] - first) / 3;
    }

    public void Dispose() => gl.DeleteBuffer(buffer);
}
