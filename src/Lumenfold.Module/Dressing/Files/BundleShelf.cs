using Lumenfold.Engine.Assets;

namespace Lumenfold.Module.Dressing.Files;

/// <summary>A bundle by the name that its item gives it, and where to get it: a URL, or else a file.</summary>
internal sealed record BundleSource(string Name, string? Url = null, string? Path = null);

/// <summary>Keeps loaded bundles for reuse, and fetches and opens the others off the main thread, each of them once.</summary>
internal sealed class BundleShelf
{
    private readonly Dictionary<string, Bundle> bundleCache = [];
    private readonly Dictionary<string, string> bundleNameToPath = [];
    private readonly Dictionary<string, Task<Bundle?>> loadingBundles = [];

    public Task<Template?> LoadModel(BundleSource source) =>
        Read(source, bundle => bundle.LoadAsync<Template>(ItemNames.ExtractPrefabNameFromBundleName(source.Name)));

    /// <summary>Takes something out of a bundle. A cached download that does not yield it is fetched again, once.</summary>
    public async Task<T?> Read<T>(BundleSource source, Func<Bundle, Task<T?>> take) where T : class
    {
        if (source.Url is null)
            return await ReadFile(source.Name, source.Path, take);

        var downloads = AssetBundleDownloadService.Shared;
        if (downloads.GetDownloadedPath(source.Url) is { } cached)
        {
            if (await ReadFile(source.Name, cached, take) is { } taken)
                return taken;
            downloads.Discard(cached);
        }

        return await ReadFile(source.Name, await downloads.DownloadAssetBundleAsync(source.Url), take);
    }

    public void Unload(string bundleName)
    {
        if (bundleNameToPath.Remove(bundleName, out var path) && bundleCache.Remove(path, out var bundle))
            bundle.Unload(destroyAssets: true);
    }

    public void UnloadAll()
    {
        foreach (var bundle in bundleCache.Values)
            bundle.Unload(destroyAssets: true);
        bundleCache.Clear();
        bundleNameToPath.Clear();
    }

    private async Task<T?> ReadFile<T>(string name, string? path, Func<Bundle, Task<T?>> take) where T : class
    {
        while (path is not null && await Open(path) is { } bundle)
        {
            bundleNameToPath[name] = path;
            var taken = await take(bundle);

            // Unloaded while it was being read, which says nothing against the file.
            if (!bundle.IsAlive)
                continue;

            if (taken is null)
                Unload(name);
            return taken;
        }

        return null;
    }

    private async Task<Bundle?> Open(string path)
    {
        if (bundleCache.GetValueOrDefault(path) is { IsAlive: true } loaded)
            return loaded;

        if (!loadingBundles.TryGetValue(path, out var loading))
            loadingBundles[path] = loading = World.Current.Bundles.LoadAsync(path);
        try
        {
            return await loading is { } bundle ? bundleCache[path] = bundle : null;
        }
        finally
        {
            loadingBundles.Remove(path);
        }
    }
}
