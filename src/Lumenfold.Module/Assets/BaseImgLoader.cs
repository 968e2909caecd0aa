using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Assets;

/// <summary>Loads a picture from the network as a sprite, or null; the sprite and its texture belong to the caller.</summary>
public static class BaseImgLoader
{
    public static IEnumerable<Wait> LoadImage(
        string url, Action<Sprite?>? callback, string? ext = "", int resizeWidth = 0, int resizeHeight = 0) =>
        LfResManager.LoadNetTexture(
            url, callback is null ? null : texture => callback(LFSpriteUtils.GetSprite(texture)), resizeWidth, resizeHeight, ext);

    /// <summary>Runs the load on a component, and so ends with it.</summary>
    public static Routine? LoadImage(Component? host, string url, Action<Sprite?>? callback) =>
        host.IfAlive?.StartRoutine(LoadImage(url, callback));

    public static IEnumerable<Wait> LoadImage_1(string url, Action<Sprite?>? callback) => LoadImage(url, callback, "GameInvite ");

    /// <summary>The live sprite that was stored for the URL.</summary>
    internal static Sprite? GetImageFromCache(string? url)
    {
        if (string.IsNullOrEmpty(url) || !spriteMemoryCache.TryGetValue(url, out var sprite))
            return null;

        if (!sprite.IsAlive)
            spriteMemoryCache.Remove(url);
        return sprite.IfAlive;
    }

    /// <summary>Stores a sprite, unless a live one is stored for the URL.</summary>
    internal static void CacheImage(string? url, Sprite? sprite)
    {
        if (!string.IsNullOrEmpty(url) && sprite.IsAlive && GetImageFromCache(url) is null)
            spriteMemoryCache[url] = sprite;
    }

    private static Dictionary<string, Sprite> spriteMemoryCache => World.Current.State<SpritesByUrl>();

    private sealed class SpritesByUrl : Dictionary<string, Sprite>;
}
