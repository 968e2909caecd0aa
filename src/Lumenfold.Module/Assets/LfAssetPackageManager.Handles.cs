using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Module.Assets;

// One handle is kept for each location. They are not counted: one release drops a location for all its users.
public sealed partial class LfAssetPackageManager
{
    private const string NotReady = "资源系统未初始化";

    private readonly Dictionary<string, AssetHandle> _assetHandleCache = [];
    private readonly Dictionary<string, SceneHandle> _sceneHandleCache = [];
    private readonly Dictionary<string, RawFileHandle> _rawFileHandleCache = [];
    private readonly Dictionary<string, List<Action<AssetHandle>>> _assetCallbacks = [];

    public PackageEntry? GetAssetInfo(string location) => ReadyPackage?.Find(location);

    public bool CheckAssetExists(string location) => GetAssetInfo(location) is not null;

    /// <summary>Only notes a known location in the log; nothing is loaded.</summary>
    public void WarmupAsset(string location)
    {
        if (CheckAssetExists(location))
            log.Info($"资源预热：{location}");
    }

    /// <summary>Callers who still wait for the location are never called back. Instances that were made of it live on.</summary>
    public void ReleaseAsset(string location)
    {
        if (_assetHandleCache.Remove(AssetKey(location), out var asset))
            asset.Release();
        if (_rawFileHandleCache.Remove(RawFileKey(location), out var rawFile))
            rawFile.Release();
        _assetCallbacks.Remove(AssetKey(location));
    }

    public void ReleaseAllAssets()
    {
        foreach (var handle in _assetHandleCache.Values.Concat<PackageHandle>(_rawFileHandleCache.Values))
            handle.Release();

        // What the scenes' objects do as they die may come back here.
        foreach (var scene in _sceneHandleCache.Values.ToList())
            scene.Unload();

        _assetHandleCache.Clear();
        _rawFileHandleCache.Clear();
        _sceneHandleCache.Clear();
        _assetCallbacks.Clear();
        log.Info("所有资源句柄已释放");
    }

    private static string AssetKey(string location) => "asset_" + location;

    private static string RawFileKey(string location) => "rawfile_" + location;

    private static string SceneKey(string location) => "scene_" + location;

    // A handle that is replaced is not released: whoever holds it may still use it.
    private AssetHandle CacheAssetHandle(string location, AssetHandle handle) => _assetHandleCache[AssetKey(location)] = handle;

    private RawFileHandle CacheRawFileHandle(string location, RawFileHandle handle) =>
        _rawFileHandleCache[RawFileKey(location)] = handle;

    /// <summary>The package, or null and an error in the log while it is not ready.</summary>
    private AssetPackage? RequirePackage()
    {
        if (!IsInitialized)
            log.Error(NotReady);
        return ReadyPackage;
    }
}
