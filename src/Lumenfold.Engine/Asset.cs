namespace Lumenfold.Engine;

/// <summary>Data that objects share, such as a mesh, a texture or a clip; it lives until it is destroyed.</summary>
public abstract class Asset : EngineObject
{
    private readonly AssetCensus? census = World.CurrentOrNone?.LiveAssets;

    protected Asset() => census?.Add(this);

    /// <summary>The platform's copy of this asset, such as a GPU buffer; it is disposed with the asset.</summary>
    public IDisposable? Resource { get; set; }

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        census?.Remove(this);
        OnDestroy();
        Resource?.Dispose();
        Resource = null;
    }

    protected virtual void OnDestroy()
    {
    }
}
