namespace Lumenfold.Engine;

/// <summary>Data that objects share, such as a mesh, a texture or a clip; it lives until it is destroyed.</summary>
public abstract class Asset : EngineObject
{
    private readonly AssetCensus? census = World.CurrentOrNone?.LiveAssets;

    protected Asset() => census?.Add(this);

    /// <summary>The platform's copy of this asset, such as a GPU buffer; it is disposed with the asset.</summary>
    public IDisposable? Resource { get; set; }

    /// <summary>When set, a template that uses this asset stores this built-in resource's path in place of a copy.</summary>
    public string? ResourcePath { get; set; }

    /// <summary>Frees the platform's copy for the time being; the next use of the asset makes it again.</summary>
    /// <remarks>For a large asset that will not be drawn for a while, but that is not to be loaded anew.</remarks>
    public void ReleaseResource()
    {
        Resource?.Dispose();
        Resource = null;
    }

    /// <summary>Such an asset can be loaded again, so it may be unloaded once nothing refers to it.</summary>
    internal bool CameFromFile { get; set; }

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        census?.Remove(this);
        OnDestroy();
        ReleaseResource();
    }

    protected virtual void OnDestroy()
    {
    }
}
