/*
 * Fetches asset bundles over the network and hands out the assets in them. LoadAssetAsync wraps
 * LoadAsset for routines; that looks in cachedAssets first, then gets the bundle from
 * loadedBundles or through Download. The two stores are independent: unloading a bundle leaves its
 * cached assets usable, and dropping a cached asset leaves its bundle loaded. Destroying the
 * component empties both, and a download that ends later unloads its own bundle.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Prototype;

/// <summary>Downloads the prototype's bundles by name, and keeps a bounded cache of the assets taken from them.</summary>
public sealed class AssetBundleManager : Component
{
    internal const string PlaceholderBaseUrl = "https://content.invalid/assetbundles/";

    /// <summary>
    /// Bundle names are appended directly, so this has to end with a slash.
    /// </summary>
    public string baseUrl = PlaceholderBaseUrl;
    public int timeoutSeconds = 30;
    public bool enableCache = true;
    public int maxCacheSize = 100;
    public bool enableDebugLogs = true;

    private readonly Dictionary<string, Bundle> loadedBundles = [];

    // Oldest first.
    private readonly OrderedDictionary<string, Asset> cachedAssets = [];

    /// <summary>
    /// Built anew at each use, so a change of enableDebugLogs takes effect at once.
    /// </summary>
    private PrefixedLog log => new("", enableDebugLogs);

    /// <summary>The steps of a routine that calls back with the asset, or with null after logging why not.</summary>
    public IEnumerable<Wait> LoadAssetAsync<T>(string bundleName, string assetName, Action<T?> onComplete) where T : Asset
    {
        var loading = LoadAsset<T>(bundleName, assetName);
        if (!loading.IsCompleted)
            yield return Wait.For(loading);
        // A cancelled load gives null, while one that ended in an exception throws it here and
        // onComplete is not called.
        onComplete(loading.IsCanceled ? null : loading.GetAwaiter().GetResult());
    }

    public void PreloadBundle(string bundleName) => LoadBundle(bundleName).Forget();

    /// <summary>The assets that were taken from it stay.</summary>
    public void UnloadBundle(string bundleName)
    {
        if (!loadedBundles.Remove(bundleName, out var bundle))
            return;

        bundle.Unload(destroyAssets: false);
        log.Debug($"Bundle已卸载: {bundleName}");
    }

    public void ClearCache()
    {
        // Works on a copy of the keys, as UnloadBundle removes entries from the dictionary.
        foreach (string bundleName in loadedBundles.Keys.ToList())
            UnloadBundle(bundleName);
        cachedAssets.Clear();
        log.Debug("所有缓存已清理");
    }

    protected override void OnDestroy() => ClearCache();

    private async Task<T?> LoadAsset<T>(string bundleName, string assetName) where T : Asset
    {
        string key = $"{bundleName}_{assetName}";
        // The key does not hold the type: an entry that is dead or of another type counts as a
        // miss, and the new asset then replaces it. A hit does not renew an entry's age.
        if (cachedAssets.GetValueOrDefault(key).IfAlive is T cached)
            return cached;

        if (await LoadBundle(bundleName) is not { } bundle)
        {
            log.Error($"Bundle加载失败: {bundleName}");
            return null;
        }

        var asset = await bundle.LoadAsync<T>(assetName);

        // A load of the same bundle that ended meanwhile has taken its place, and released this one.
        if (asset is null && !bundle.IsAlive && loadedBundles.GetValueOrDefault(bundleName) is { } replacement)
            asset = await replacement.LoadAsync<T>(assetName);
        if (asset is null)
        {
            log.Error($"资源加载失败: {bundleName}/{assetName}");
            return null;
        }

        if (enableCache)
            cachedAssets[key] = asset;
        // With a limit of 100, the 101st entry pushes out the one at index 0. Zero or less empties
        // the cache, even of the asset just added, which the caller still receives. This runs with
        // caching off too, so a lowered limit applies from the next successful load.
        while (cachedAssets.Count > Math.Max(maxCacheSize, 0))
            cachedAssets.RemoveAt(0);
        log.Debug($"资源加载成功: {bundleName}/{assetName}");
        return asset;
    }

    /// <summary>Loads that overlap download the bundle each; the one that ends last keeps its bundle.</summary>
    private Task<Bundle?> LoadBundle(string name) =>
        loadedBundles.TryGetValue(name, out var loaded) ? Task.FromResult<Bundle?>(loaded) : Download(name);

    private async Task<Bundle?> Download(string name)
    {
        string[] steps = name.Split('/');
        if (!steps.All(SafePath.IsName))
            return Fail($"Bundle名称无效: {name}");

        // Each step is escaped by itself to keep the slashes as separators: "ui/main menu" becomes
        // "ui/main%20menu".
        string url = baseUrl + string.Join('/', steps.Select(Uri.EscapeDataString));
        log.Debug($"开始加载Bundle: {url}");
        if (await this.GetWithin(timeoutSeconds, url) is not { } reply)
            return Fail($"Bundle加载超时: {name}");
        if (!reply.IsSuccess)
            return Fail($"Bundle加载失败: {name}, 错误: {reply.Error}");
        if (await World.Bundles.LoadAsync(name, reply.Bytes) is not { } bundle)
            return Fail($"Bundle为空: {name}");

        log.Debug($"Bundle加载成功: {name}");
        // An overlapping download may have stored its bundle under this name during the waits;
        // overwriting the entry alone would leave that one loaded with nothing to unload it.
        UnloadBundle(name);
        loadedBundles[name] = bundle;
        // OnDestroy may have run during the waits, and no later ClearCache would find this bundle.
        if (!this.IsAlive)
            UnloadBundle(name);
        return bundle;
    }

    private Bundle? Fail(string reason)
    {
        log.Error(reason);
        return null;
    }
}
