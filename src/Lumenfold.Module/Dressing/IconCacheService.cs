/*
 * Serves icon textures from a PNG cache on disk, or else from the web. LoadIconAsync maps the URL
 * to a cache path, then tries ReadCached in the background and, if that yields null, Download,
 * which also saves the icon. IsIconCached and GetCachedIconPath go by the file's existence alone
 * and do not check that it decodes.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing;

/// <summary>Loads item icons, and keeps them as PNG files so that each is downloaded once.</summary>
public sealed class IconCacheService : Component
{
    [Authored]
    private bool enableDebugLogs = false;

    public static IconCacheService Instance => SceneServices.Made<IconCacheService>(keepAcrossScenes: true);

    private PrefixedLog log => new("[IconCacheService] ", enableDebugLogs);

    /// <summary>Yields a new texture, which the caller owns, or null; whatever fails, the callback hears of it.</summary>
    public async Task<Texture?> LoadIconAsync(string? url, Action<Texture?>? onComplete = null)
    {
        Texture? icon = null;
        try
        {
            // A null or empty URL has no path, so no work is started and the result is null.
            icon = GetIconCachePath(url) is { } path
                ? await World.Background.Run(async () => ReadCached(path) ?? await Download(ItemNames.PrimaryUrl(url!), path))
                : null;
        }
        catch (Exception failure)
        {
            // Exceptions are reported only with debug logs on; otherwise the caller just sees
            // null.
            if (enableDebugLogs)
                log.Error($"加载图标异常: {url}, 异常: {failure.Message}");
        }

        // Stands outside the try, so it also runs after a failure, with null. An exception thrown
        // by the callback itself goes to the awaiting caller.
        onComplete?.Invoke(icon);
        return icon;
    }

    public bool IsIconCached(string? url) => GetCachedIconPath(url) is not null;

    public string? GetCachedIconPath(string? url) => GetIconCachePath(url) is { } path && File.Exists(path) ? path : null;

    private string? GetIconCachePath(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;

        // A parse failure is only logged. ForIcon still returns a path for such a URL, made from
        // its digest.
        if (ItemFilePaths.ParseFailure(url) is { } failure)
            log.DebugWarning($"解析图标URL路径失败: {failure}, URL: {url}");
        return ItemFilePaths.ForIcon(World.DataFolder, ItemNames.PrimaryUrl(url));
    }

    private Texture? ReadCached(string path)
    {
        if (!File.Exists(path))
            return null;

        try
        {
            var icon = Texture.Decode(File.ReadAllBytes(path), Path.GetFileName(path));
            log.Debug($"从本地缓存加载图标: {path}");
            return icon;
        }
        catch (Exception failure)
        {
            // A damaged file counts as absent: null sends LoadIconAsync on to Download, whose save
            // targets the same path.
            log.DebugWarning($"从本地缓存加载图标失败: {path}, 错误: {failure.Message}，尝试从网络下载");
            return null;
        }
    }

    private async Task<Texture?> Download(string url, string path)
    {
        var reply = await World.Web.SendAsync(new WebRequest(url) { StallTimeout = AssetBundleDownloadService.StallLimit });
        if (!reply.IsSuccess)
        {
            log.DebugWarning($"下载图标失败: {url}, 错误: {reply.Error}");
            return null;
        }

        try
        {
            // Decoding comes before saving, so a reply that is not an image never reaches the
            // cache.
            var icon = Texture.Decode(reply.Bytes, Path.GetFileName(path));
            SaveIconToCache(icon, path);
            log.Debug($"图标下载并缓存成功: {url} -> {path}");
            return icon;
        }
        catch (InvalidDataException failure)
        {
            // Other exceptions pass through to the catch in LoadIconAsync.
            log.DebugWarning($"加载图标异常: {url}, 异常: {failure.Message}");
            return null;
        }
    }

    private void SaveIconToCache(Texture icon, string cachePath)
    {
        try
        {
            if (Path.GetDirectoryName(cachePath) is var folder && !Directory.Exists(folder))
                log.Debug($"创建缓存目录: {folder}");
            // Encoded anew, so the file is a PNG, as its extension says, whatever format was
            // downloaded.
            AtomicFile.Write(cachePath, icon.EncodePng());
            log.Debug($"图标已保存到缓存: {cachePath}");
        }
        catch (Exception failure)
        {
            // A failed save does not cost the caller the icon; without a cached file, the next
            // load downloads it again.
            log.DebugWarning($"保存图标到缓存失败: {cachePath}, 错误: {failure.Message}");
        }
    }
}
