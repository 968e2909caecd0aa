using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Module.Assets;

// Every load answers null when it fails, and for an asset of another type.
public sealed partial class LfAssetPackageManager
{
    /// <summary>
    /// All callers of a location share one load, and a failure too, until it is released.
    /// No load waits for another, so the priority changes nothing.
    /// </summary>
    public void LoadAssetAsync<T>(string location, Action<T?>? callback, uint priority = 0)
        where T : Asset
    {
        if (RequirePackage() is not { } ready)
        {
            callback?.Invoke(null);
            return;
        }

        var key = AssetKey(location);
        if (!_assetHandleCache.TryGetValue(key, out var handle) || !handle.IsValid)
            Join(key, CacheAssetHandle(location, ready.LoadAsset(location)), loaded => Answer(loaded, "异步加载失败"));
        else if (!handle.IsDone)
            Join(key, handle, loaded => Answer(loaded, "异步加载失败"));
        else
            Answer(handle, "加载失败");

        void Answer(AssetHandle loaded, string failure)
        {
            if (!loaded.Succeeded)
                log.Error($"{failure}：{location}");
            callback?.Invoke(loaded.Get<T>());
        }
    }

    /// <summary>The shared load as a routine.</summary>
    public IEnumerable<Wait> LoadAssetAsyncCoroutine<T>(string location, Action<T?>? callback)
        where T : Asset
    {
        T? result = null;
        var isDone = !IsInitialized;
        if (IsInitialized)
            LoadAssetAsync<T>(location, asset => (result, isDone) = (asset, true));

        while (!isDone)
            yield return Wait.NextFrame;
        callback?.Invoke(result);
    }

    /// <summary>A fresh attempt, whatever is known of the location.</summary>
    public IEnumerable<Wait> LoadAssetAsyncWait<T>(string location, Action<T?>? callback)
        where T : Asset
    {
        var handle = RequirePackage() is { } ready ? CacheAssetHandle(location, ready.LoadAsset(location)) : null;
        while (handle is { IsDone: false })
            yield return Wait.NextFrame;

        if (handle is { Succeeded: false })
            log.Error($"异步等待加载失败：{location}, 错误：{handle.LastError}");
        callback?.Invoke(handle?.Get<T>());
    }

    /// <summary>A fresh attempt that holds up the frame until it has ended.</summary>
    public T? LoadAssetSync<T>(string location)
        where T : Asset
    {
        if (ReadyPackage is not { } ready)
        {
            log.Error($"{NotReady}，无法加载：{location}");
            return null;
        }

        try
        {
            var handle = CacheAssetHandle(location, ready.LoadAssetNow(location));
            if (!handle.Succeeded)
                log.Error($"同步加载失败：{location}, 错误：{handle.LastError}");
            return handle.Get<T>();
        }
        catch (Exception failure)
        {
            log.Error($"加载异常：{location}, {failure.Message}");
            return null;
        }
    }

    /// <summary>Takes a finished load as it stands, and otherwise makes a fresh attempt; a failure is not logged.</summary>
    public async Task<T?> LoadAssetAsync<T>(string location, CancellationToken cancellationToken = default)
        where T : Asset
    {
        if (RequirePackage() is not { } ready)
            return null;

        try
        {
            if (_assetHandleCache.GetValueOrDefault(AssetKey(location)) is { IsValid: true, IsDone: true } finished)
                return finished.Get<T>();

            var handle = CacheAssetHandle(location, ready.LoadAsset(location));
            return await IsStillWanted(handle, cancellationToken) ? handle.Get<T>() : null;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            log.Error($"加载失败：{location}, {failure.Message}");
            return null;
        }
    }

    /// <summary>Loads one after the other; the result has an entry for each location.</summary>
    public async Task<List<T?>> LoadAssetsAsync<T>(
        IReadOnlyList<string>? locations, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
        where T : Asset
    {
        var assets = new List<T?>();
        foreach (var location in locations ?? [])
        {
            cancellationToken.ThrowIfCancellationRequested();
            assets.Add(await LoadAssetAsync<T>(location, cancellationToken));
            progress?.Report((float)assets.Count / locations!.Count);
        }

        return assets;
    }

    public Task PreloadAssetAsync<T>(string location, CancellationToken cancellationToken = default)
        where T : Asset =>
        LoadAssetAsync<T>(location, cancellationToken);

    /// <summary>The tag changes nothing.</summary>
    public Task<T?> LoadAssetWithProfileAsync<T>(string location, string tag = "", CancellationToken cancellationToken = default)
        where T : Asset =>
        LoadAssetAsync<T>(location, cancellationToken);

    /// <summary>Waits for a load; one that ended but was cancelled all the same is released.</summary>
    private static async Task<bool> IsStillWanted(PackageHandle handle, CancellationToken cancellationToken)
    {
        await handle.ToTask(cancellationToken);
        if (cancellationToken.IsCancellationRequested)
            handle.Release();
        return !cancellationToken.IsCancellationRequested;
    }

    private void Join(string key, AssetHandle handle, Action<AssetHandle> answer)
    {
        if (_assetCallbacks.TryGetValue(key, out var waiting))
        {
            waiting.Add(answer);
            return;
        }

        _assetCallbacks[key] = waiting = [answer];
        handle.WhenDone(() =>
        {
            // The list is taken out first, so that a caller may release the location, or ask for it again, from its callback.
            if (_assetCallbacks.GetValueOrDefault(key) == waiting && _assetCallbacks.Remove(key))
                waiting.ForEach(caller => World.Log.Guard(() => caller(handle)));
        });
    }
}
