using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing.Files;

/// <summary>A bundle by the name that its item gives it, and where to get it: a URL, or else a file.</summary>
internal sealed record BundleSource(string Name, string? Url = null, string? Path = null);

/// <summary>Keeps loaded bundles for reuse, and fetches and opens the others off the main thread, each of them once.</summary>
internal sealed class BundleShelf
{
    private readonly Dictionary<string, Bundle> bundleCache = [];
    private readonly Dictionary<string, string> bundleNameToPath = [];
    private readonly Dictionary<string, Task<Bundle?>> loadingBundles = [];

    // URLs whose fresh download opened but did not hold what was asked of it: another would only bring the same. A damaged
    // file is not among them, since a new download may mend it.
    private readonly HashSet<string> refusedUrls = [];

    /// <summary>The model that an item's bundle holds under the bundle's own name.</summary>
    public Task<Template?> LoadModel(BundleSource source) =>
        Read(source, bundle => bundle.LoadAsync<Template>(ItemNames.ExtractPrefabNameFromBundleName(source.Name)));

    /// <summary>
    /// Takes something out of a bundle. A cached download that does not yield it is fetched again, once; when a fresh
    /// file opens and does not hold it either, the URL is refused from then on.
    /// </summary>
    /// <param name="log">For a caller that wants to hear where the file came from.</param>
    public async Task<T?> Read<T>(
        BundleSource source, Func<Bundle, Task<T?>> take, AssetBundleDownloadService? downloads = null, PrefixedLog? log = null)
        where T : class
    {
        if (source.Url is null)
            return (await ReadFile(source.Name, source.Path, take, log)).Taken;

        downloads ??= AssetBundleDownloadService.Shared;
        if (downloads.GetDownloadedPath(source.Url) is { } cached)
        {
            log?.Debug($"已存在于本地: {cached}");
            if ((await ReadFile(source.Name, cached, take, log)).Taken is { } taken)
                return taken;
            if (refusedUrls.Contains(source.Url))
                return Refuse<T>(source, log);
            downloads.Discard(cached);
        }

        log?.Debug($"不存在于本地，尝试从网络下载: {source.Url}");
        if (await downloads.DownloadAssetBundleAsync(source.Url) is not { } fetched)
        {
            log?.Error($"下载失败: {source.Url}");
            return null;
        }

        log?.Debug($"下载成功: {fetched}");
        var (fresh, opened) = await ReadFile(source.Name, fetched, take, log);
        if (fresh is not null || !opened)
            return fresh;

        refusedUrls.Add(source.Url);
        return Refuse<T>(source, log);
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

    // A caller with a log of its own has already said what the bundle lacks.
    private static T? Refuse<T>(BundleSource source, PrefixedLog? log) where T : class
    {
        if (log is null)
            Log.Warning($"{source.Name} 中没有所需的资源，不再下载: {source.Url}");
        return null;
    }

    /// <summary>What was taken out of the file, and whether the file opened as a bundle at all.</summary>
    private async Task<(T? Taken, bool Opened)> ReadFile<T>(
        string name, string? path, Func<Bundle, Task<T?>> take, PrefixedLog? log) where T : class
    {
        if (path is null)
            return (null, false);

        while (await LoadAssetBundleInternal(path) is { } bundle)
        {
            if (bundle.AssetNames.Count == 0)
                log?.Error($"加载失败（无资源）: {path}");
            else
                log?.Debug($"加载成功（异步）: {path}");
            bundleNameToPath[name] = path;
            var taken = await take(bundle);

            // Unloaded while it was being read, which says nothing against the file.
            if (!bundle.IsAlive)
                continue;

            if (taken is null)
                Unload(name);
            return (taken, true);
        }

        log?.Error($"加载失败: {path}");
        return (null, false);
    }

    private async Task<Bundle?> LoadAssetBundleInternal(string path)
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
