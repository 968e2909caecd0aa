using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Assets;

// Pictures from the network, through the disk cache. A texture that is handed out belongs to whoever gets it.
public sealed partial class LfResManager
{
    /// <summary>
    /// Calls back once, with null on failure. The picture is shrunk to fit the size, unless a side of that is 0.
    /// </summary>
    public static IEnumerable<Wait> LoadNetTexture(
        string url,
        Action<Texture?>? callback,
        int width = 0,
        int height = 0,
        string? prefix = null,
        int cacheType = ImageCacheType.Disk) =>
        Deliver(token => new NetImage(url, width, height).LoadAsync(prefix, cacheType, token), callback);

    /// <summary>
    /// On success only, shows the picture and calls back; an earlier picture with the same prefix is destroyed.
    /// </summary>
    public static IEnumerable<Wait> LoadNetSprite(
        Image image,
        string url,
        int width = 0,
        int height = 0,
        Vector4 boarder = default,
        string? prefix = null,
        Action? callback = null,
        bool isCrop = false,
        bool isShowImg = true)
    {
        return LoadNetTexture(url, Show, width, height, prefix);

        void Show(Texture? texture)
        {
            if (texture is null || !image.IsAlive)
            {
                texture?.Destroy();
                return;
            }

            DestroyEarlierPicture(image, prefix);
            image.Sprite = isCrop
                ? LFSpriteUtils.CropSprite(image.Object.RectTransform.Rect, texture)
                : LFSpriteUtils.GetSpriteWithBoarder(texture, boarder);
            if (isShowImg)
                image.Object.SetActive(true);
            callback?.Invoke();
        }
    }

    /// <summary>Fetches a picture into the disk cache.</summary>
    public static IEnumerable<Wait> DownloadImageOnly(string url, int width = 0, int height = 0, string? prefix = null) =>
        LoadNetTexture(url, callback: null, width, height, prefix);

    public static IEnumerable<Wait> LoadTextureCoroutine(string url, Action<Texture?>? callback, int width = 0, int height = 0) =>
        Deliver(token => GetLocalTextureCache(url, width, height, token), callback);

    /// <summary>The cache's entry for just that size; null when there is none or the token is cancelled.</summary>
    public static async Task<Texture?> GetLocalTextureCache(
        string url, int width, int height, CancellationToken cancellationToken = default) =>
        NetImage.UnlessCancelled(await new NetImage(url, width, height).ReadCacheAsync(), cancellationToken);

    /// <summary>Null on failure and when the token is cancelled.</summary>
    public static Task<Texture?> LoadNetTextureAsync(
        string url, int width = 0, int height = 0, string? prefix = null, CancellationToken cancellationToken = default) =>
        new NetImage(url, width, height).LoadAsync(prefix, ImageCacheType.Disk, cancellationToken);

    /// <summary>From the network when "http" stands anywhere in the URI, and else from the built-in resources.</summary>
    public static Task<Texture?> LoadTextureURI(
        string uri, int width = 0, int height = 0, string? prefix = null, CancellationToken cancellationToken = default) =>
        uri.Contains("http")
            ? LoadNetTextureAsync(uri, width, height, prefix, cancellationToken)
            : LoadLocalTexture(uri, cancellationToken);

    public static Task<Texture?> LoadLocalTexture(string path, CancellationToken cancellationToken = default) =>
        World.Current.Resources.LoadAsync<Texture>(path).WaitAsync(cancellationToken);

    /// <summary>Makes a picture an element's background, past the cache; a failure changes nothing.</summary>
    public static IEnumerable<Wait> LoadUIToolKitImg(Image element, string url) =>
        Deliver(token => NetImage.DownloadAsync(url, token), texture =>
        {
            texture?.Name = $"LoadUIToolKitImg {url}";
            if (texture is not null && element.IsAlive)
                element.Sprite = LFSpriteUtils.GetSprite(texture);
            else
                texture?.Destroy();
        });

    public static bool IsCacheType(int cacheType, int tested) =>
        tested == (cacheType & ImageCacheType.DiskOrigin) || tested == (cacheType & ImageCacheType.Memory)
        || tested == (cacheType & ImageCacheType.DiskResize) || tested == (cacheType & ImageCacheType.None);

    private static void DestroyEarlierPicture(Image image, string? prefix)
    {
        // Every name contains the empty prefix, also that of a placeholder which the whole game shares.
        if (prefix is null || image.Texture is not { } earlier || !earlier.Name.Contains(prefix is "" ? "://" : prefix))
            return;

        earlier.Destroy();
        image.Sprite!.Destroy();
    }

    /// <summary>Runs a load as a routine. A texture that reaches nobody, because the routine was stopped, is destroyed.</summary>
    private static IEnumerable<Wait> Deliver(Func<CancellationToken, Task<Texture?>> start, Action<Texture?>? callback)
    {
        using var stop = new CancellationTokenSource();
        var load = start(stop.Token);
        var isDelivered = false;
        try
        {
            yield return Wait.For(load);
            isDelivered = callback is not null;
            callback?.Invoke(load.GetAwaiter().GetResult());
        }
        finally
        {
            stop.Cancel();
            if (!isDelivered)
                DiscardAsync(load).Forget();
        }

        static async Task DiscardAsync(Task<Texture?> unwanted) => (await unwanted)?.Destroy();
    }
}
