using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>The feature code's way to the remote package, with a fixed answer for each request until that is ready.</summary>
public sealed partial class LfResManager : Singleton<LfResManager>
{
    private const long HousekeepingPauseMilliseconds = 10_000;

    private long lastGCTime;
    private long lastUnloadAssetTime;

    private static bool IsPackageReady => LfAssetPackageManager.Instance is { IsInitialized: true };

    private static LfAssetPackageManager? Gateway => IsPackageReady ? LfAssetPackageManager.Instance : null;

    /// <summary>Forces a full garbage collection, unless the last was within ten seconds.</summary>
    public static void GC()
    {
        if (IsDue(ref instance.lastGCTime))
            System.GC.Collect();
    }

    /// <summary>Unloads the assets that nothing refers to, unless that was done within ten seconds.</summary>
    public static void UnloadUnusedAssets()
    {
        if (IsDue(ref instance.lastUnloadAssetTime))
            World.Current.Resources.UnloadUnusedAsync().Forget();
    }

    /// <summary>Before the package is ready it answers null at once. The parent changes nothing.</summary>
    public void LoadRemoteConfigAsync(string location, Action<TextAsset?>? callback, Transform? parent = null)
    {
        if (Gateway is { } gateway)
            gateway.LoadAssetAsync(location, callback);
        else
            callback?.Invoke(null);
    }

    /// <summary>Before the package is ready it answers null at once.</summary>
    public void LoadRemoteGameObjecAsync(string location, Action<SceneObject?>? callback, Transform? parent = null)
    {
        if (Gateway is { } gateway)
            gateway.InstantiateGameObjectAsync(location, callback, parent);
        else
            callback?.Invoke(null);
    }

    public SceneObject? LoadRemotePrefab(string location, Transform? parent = null) =>
        Gateway?.InstantiateGameObject(location, parent);

    /// <summary>Before the package is ready there is no routine, and the callback is never called.</summary>
    public IEnumerable<Wait>? InstantiateGameObjectAsyncWait(
        string location, Action<SceneObject?>? callback, Transform? parent = null) =>
        Gateway?.InstantiateGameObjectAsyncWait(location, parent, callback);

    /// <summary>Before the package is ready the callback is never called.</summary>
    public void LoadRemoteAssetAsync<T>(string location, Action<T?>? callback)
        where T : Asset =>
        Gateway?.LoadAssetAsync(location, callback);

    public void ReleaseAsset(string location) => Gateway?.ReleaseAsset(location);

    /// <summary>Compiles now the shaders that the built-in collection at that path lists, if there is one.</summary>
    public void LoadShaderVariantCollection(string path) => World.Current.Resources.Load<ShaderCollection>(path)?.WarmUp();

    private static bool IsDue(ref long lastTime)
    {
        var now = LFUtils.GetTimeNowLong();
        if (now - lastTime <= HousekeepingPauseMilliseconds)
            return false;

        lastTime = now;
        return true;
    }
}
