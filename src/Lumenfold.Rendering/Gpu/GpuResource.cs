namespace Lumenfold.Rendering.Gpu;

/// <summary>A copy of an asset on the GPU. It goes with its asset or with the renderer, whichever ends first.</summary>
internal abstract class GpuResource : IDisposable
{
    private readonly HashSet<GpuResource> living;

    protected GpuResource(HashSet<GpuResource> living)
    {
        this.living = living;
        living.Add(this);
    }

    public bool IsFreed { get; private set; }

    public void Dispose()
    {
        if (IsFreed)
            return;

        IsFreed = true;
        living.Remove(this);
        Free();
    }

    protected abstract void Free();
}
