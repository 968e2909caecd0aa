namespace Lumenfold.Engine;

/// <summary>
/// Knows every asset of a world that has not been destroyed. Thread-safe, as assets are decoded in the background.
/// </summary>
public sealed class AssetCensus
{
    private readonly HashSet<Asset> live = [];

    public int Count<T>() where T : Asset => All<T>().Length;

    public T[] All<T>() where T : Asset
    {
        lock (live)
            return [.. live.OfType<T>()];
    }

    internal void Add(Asset asset)
    {
        lock (live)
            live.Add(asset);
    }

    internal void Remove(Asset asset)
    {
        lock (live)
            live.Remove(asset);
    }

    internal void DestroyAll()
    {
        foreach (var asset in All<Asset>())
            asset.Destroy();
    }
}
