/*
 * Finds the GPU copy in an asset's Resource, and makes a new one if there is none or it was freed.
 * Copies add themselves to the shared set when constructed and leave it when disposed, so Dispose
 * frees those that remain.
 */
using Lumenfold.Rendering.UI;

namespace Lumenfold.Rendering.Gpu;

/// <summary>Uploads meshes and pictures when first drawn, and hangs each copy on its owner to be freed with it.</summary>
internal sealed class GpuAssets(GL gl) : IDisposable
{
    private readonly HashSet<GpuResource> living = [];

    public int Count => living.Count;

    public GpuMesh Of(Mesh mesh)
    {
        if (mesh.Resource is not GpuMesh { IsFreed: false } copy)
            mesh.Resource = copy = new GpuMesh(gl, living, mesh);
        return copy;
    }

    public GpuTexture Of(Texture texture)
    {
        if (texture.Resource is not GpuTexture { IsFreed: false } copy)
            texture.Resource = copy = new GpuTexture(gl, living);
        copy.Refresh(texture);
        return copy;
    }

    public GpuTexture Of(UiSurface surface)
    {
        // Only makes the texture; the pixels arrive through GpuTexture.Refresh for surfaces.
        if (surface.Resource is not GpuTexture { IsFreed: false } copy)
            surface.Resource = copy = new GpuTexture(gl, living);
        return copy;
    }

    public void Dispose()
    {
        // Walks a copy, since each Dispose removes its resource from the set.
        foreach (var resource in living.ToArray())
            resource.Dispose();
    }
}
