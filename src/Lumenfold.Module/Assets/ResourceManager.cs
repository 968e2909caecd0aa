using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>Loads built-in resources.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public static ResourceManager Instance => instance;

    public void LoadResource<T>(string path, Action<T> callback) where T : Asset
    {
        if (World.Current.Resources.Load<T>(path) is { } asset)
            callback(asset);
        else
            Log.Error($"资源加载失败: {path}");
    }
}
