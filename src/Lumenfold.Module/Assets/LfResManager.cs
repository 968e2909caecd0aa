using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>The facade for remote assets and network images.</summary>
public sealed class LfResManager : Singleton<LfResManager>
{
    public void LoadRemoteAssetAsync<T>(string location, Action<T?> callback) where T : Asset { }

    public IEnumerable<Wait> LoadNetSprite(Image image, string url, bool isShowImg = true) => [];
}
