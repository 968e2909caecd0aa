using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Module.Assets;

/// <summary>Whether a scene asks for physics of its own; ray casts here always span the whole world.</summary>
public enum LocalPhysicsMode
{
    None,
    Physics2D,
    Physics3D,
}

public sealed partial class LfAssetPackageManager
{
    private const uint ScenePriority = 100;

    /// <summary>The completion gets the handle however the load ends; the progress ends with 1.</summary>
    public SceneHandle? LoadSceneAsync(
        string location,
        SceneLoadMode sceneMode = SceneLoadMode.Single,
        LocalPhysicsMode physicsMode = LocalPhysicsMode.None,
        bool suspendLoad = false,
        uint priority = ScenePriority,
        Action<SceneHandle>? onCompleted = null,
        Action<SceneHandle, float>? onProgress = null)
    {
        if (StartSceneLoad(location, sceneMode, suspendLoad) is not { } handle)
            return null;

        if (onProgress is not null)
            StartRoutine(MonitorProgress(handle, onProgress));
        handle.WhenDone(() => onCompleted?.Invoke(handle));
        return handle;
    }

    /// <summary>The same as a routine, whose progress gets no final 1.</summary>
    public IEnumerable<Wait> LoadSceneAsyncWait(
        string location,
        SceneLoadMode sceneMode = SceneLoadMode.Single,
        LocalPhysicsMode physicsMode = LocalPhysicsMode.None,
        bool suspendLoad = false,
        uint priority = ScenePriority,
        Action<SceneHandle?>? onCompleted = null,
        Action<float>? onProgress = null)
    {
        var handle = StartSceneLoad(location, sceneMode, suspendLoad);
        while (handle is { IsDone: false })
        {
            onProgress?.Invoke(handle.Progress);
            yield return Wait.NextFrame;
        }

        onCompleted?.Invoke(handle);
    }

    public void UnloadSceneAsync(string location)
    {
        if (_sceneHandleCache.Remove(SceneKey(location), out var handle))
            handle.Unload();
    }

    private SceneHandle? StartSceneLoad(string location, SceneLoadMode mode, bool isSuspended)
    {
        if (RequirePackage() is not { } ready)
            return null;

        // The earlier scene stays, and its handle with whoever asked for it.
        if (_sceneHandleCache.ContainsKey(SceneKey(location)))
            log.Warning($"场景已在加载或已加载：{location}");
        return _sceneHandleCache[SceneKey(location)] = ready.LoadScene(location, mode, isSuspended);
    }

    private static IEnumerable<Wait> MonitorProgress(SceneHandle handle, Action<SceneHandle, float> onProgress)
    {
        while (!handle.IsDone)
        {
            onProgress(handle, handle.Progress);
            yield return Wait.NextFrame;
        }

        onProgress(handle, 1);
    }
}
