using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Loads built-in resources by path; the first one to wake stays, across scene loads too.</summary>
public sealed class ResourceManager : Component
{
    public static ResourceManager? Instance => InstanceSlot<ResourceManager>.Value;

    /// <summary>The callback runs before this returns, and only on success.</summary>
    public T? LoadResource<T>(string path, Action<T>? callback = null)
        where T : Asset
    {
        var resource = World.Resources.Load<T>(path);
        if (resource is null)
            Log.Error($"资源加载失败: {path}");
        else
            callback?.Invoke(resource);
        return resource;
    }

    /// <summary>The callback runs only on success.</summary>
    public void LoadResourceAsync<T>(string path, Action<T>? callback)
        where T : Asset =>
        StartRoutine(LoadSideBySide<T>([path], loaded =>
        {
            if (loaded.TryGetValue(path, out var resource))
                callback?.Invoke(resource);
            else
                Log.Error($"异步资源加载失败: {path}");
        }));

    /// <summary>A path that gives nothing is left out of the map, without a word.</summary>
    public void LoadMultipleResourcesAsync<T>(IEnumerable<string> paths, Action<Dictionary<string, T>>? callback)
        where T : Asset =>
        StartRoutine(LoadSideBySide(paths, callback));

    protected override void OnWake()
    {
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }

        InstanceSlot<ResourceManager>.Value = this;
        Object.KeepAcrossScenes();
    }

    private IEnumerable<Wait> LoadSideBySide<T>(IEnumerable<string> paths, Action<Dictionary<string, T>>? callback)
        where T : Asset
    {
        var loads = paths.Distinct().ToDictionary(path => path, World.Resources.LoadAsync<T>);
        var loaded = new Dictionary<string, T>();
        foreach (var (path, load) in loads)
        {
            yield return Wait.For(load);
            if (load.GetAwaiter().GetResult() is { } resource)
                loaded[path] = resource;
        }

        callback?.Invoke(loaded);
    }
}
