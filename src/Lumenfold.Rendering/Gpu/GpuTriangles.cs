using Lumenfold.Rendering.Detail;

namespace Lumenfold.Rendering.Gpu;

/// <summary>A mesh's index buffer. Coarser levels of detail join it from the background, once one is wanted.</summary>
internal sealed unsafe class GpuTriangles : IDisposable
{
    private readonly GL gl;
    private readonly uint buffer;
    private readonly List<(int First, int Count)> parts = [];
    private float[] tolerances = [];
    private Task<List<DetailLevel>>? thinning;
    private bool isThinned;

    public GpuTriangles(GL gl, Mesh mesh)
    {
        this.gl = gl;
        buffer = gl.GenBuffer();
        Upload([new DetailLevel(0, mesh.SubMeshes)]);

        // What is flat at rest need not be flat under a blend shape.
        isThinned = mesh.BlendShapes.Length > 0;
    }

    /// <summary>The part that draws the first sub-mesh as coarsely as a tolerance allows; the others follow it.</summary>
    public int FirstPart(Mesh mesh, float radius, float tolerance)
    {
        if (!isThinned && tolerance >= DetailLevel.FinestTolerance)
            Thin(mesh, radius);

        var level = tolerances.Length - 1;
        while (level > 0 && tolerances[level] > tolerance)
            level--;
        return level * mesh.SubMeshes.Length;
    }

    public void Bind() => gl.BindBuffer(GLEnum.ElementArrayBuffer, buffer);

    public int Draw(int part, int instances)
    {
        var (first, count) = parts[part];
        var offset = (void*)(first * sizeof(int));
        gl.DrawElementsInstanced(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, offset, (uint)instances);
        return count / 3 * instances;
    }

    public void Dispose() => gl.DeleteBuffer(buffer);

    private static Task<List<DetailLevel>> StartThinning(Mesh mesh, float radius) =>
        World.Current.Background.Run(() => DetailLevel.AllOf(mesh, radius));

    private void Thin(Mesh mesh, float radius)
    {
        thinning ??= StartThinning(mesh, radius);
        if (!thinning.IsCompletedSuccessfully)
            return;

        Upload(thinning.GetAwaiter().GetResult());
        (thinning, isThinned) = (null, true);
    }

    private void Upload(List<DetailLevel> levels)
    {
        var indices = new List<int>();
        parts.Clear();
        foreach (var subMesh in levels.SelectMany(level => level.SubMeshes))
        {
            parts.Add((indices.Count, subMesh.Length));
            indices.AddRange(subMesh);
        }

        // Filled by way of a neutral target, since the index target belongs to whichever vertex array is bound.
        gl.Fill<int>(GLEnum.CopyWriteBuffer, buffer, [.. indices], GLEnum.StaticDraw);
        tolerances = [.. levels.Select(level => level.Tolerance)];
    }
}
