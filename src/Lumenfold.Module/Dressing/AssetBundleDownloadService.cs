using Lumenfold.Engine.Storage;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing;

/// <summary>
/// Keeps the items' bundles and voices on the device, in folders that mirror their URLs, and downloads each once.
/// </summary>
/// <remarks>Every operation takes comma-separated URLs, of which the first counts.</remarks>
public sealed class AssetBundleDownloadService : Component
{
    internal static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(30);

    [Authored]
    private bool enableDebugLogs = true;

    // By local path: files of one name can lie in different folders.
    private readonly Dictionary<string, Task<string?>> downloadingTasks = [];

    internal static AssetBundleDownloadService Shared =>
        SceneServices.Registered<AssetBundleDownloadService>(keepAcrossScenes: true);

    private PrefixedLog log => new("[AssetBundleDownloadService] ", enableDebugLogs);

    /// <summary>Where a URL's file belongs, with no platform mark added; null when the URL allows no safe place.</summary>
    public string? GetLocalPath(string? bundleUrl)
    {
        if (string.IsNullOrEmpty(bundleUrl))
            return null;

        if (ItemFilePaths.ParseFailure(bundleUrl) is { } failure)
            log.DebugWarning($"解析URL路径失败: {failure}, URL: {bundleUrl}");
        return ItemFilePaths.ForItem(World.DataFolder, ItemNames.PrimaryUrl(bundleUrl));
    }

    /// <summary>The path of this platform's build, when it has been downloaded.</summary>
    public string? GetDownloadedPath(string? bundleUrl) =>
        GetLocalPath(AddPlatformSuffix(bundleUrl, shouldLog: false)) is { } path && File.Exists(path) ? path : null;

    public bool IsAssetBundleDownloaded(string? bundleUrl) =>
        File.Exists(GetLocalPath(AddPlatformSuffix(bundleUrl, shouldLog: true)));

    /// <summary>Yields the file's path once it is there, or null. A failed transfer leaves nothing behind.</summary>
    public async Task<string?> DownloadAssetBundleAsync(string? bundleUrl)
    {
        if (string.IsNullOrEmpty(bundleUrl))
            return Refuse("Bundle URL为空");

        var url = AddPlatformSuffix(bundleUrl, shouldLog: true);
        if (url.Length == 0)
            return Refuse($"无法从URL提取Bundle名称: {bundleUrl}");
        if (GetLocalPath(url) is not { } path)
            return Refuse($"无法生成本地路径: {url}");

        if (downloadingTasks.TryGetValue(path, out var running) && !running.IsCompleted)
        {
            log.Debug($"Bundle正在下载中，等待完成: {Path.GetFileName(path)}");
            return await running;
        }

        if (File.Exists(path))
        {
            log.Debug($"Bundle已存在，跳过下载: {path}");
            return path;
        }

        log.Debug($"开始下载Bundle: {url} -> {path}");
        try
        {
            return await (downloadingTasks[path] = DownloadFileAsync(url, path));
        }
        finally
        {
            downloadingTasks.Remove(path);
        }
    }

    /// <summary>The file's path, from the device when it is there and else from the server; null when it cannot be had.</summary>
    internal async Task<string?> GetOrDownloadAsync(string url) => GetDownloadedPath(url) ?? await DownloadAssetBundleAsync(url);

    /// <summary>Deletes a download that turned out to be damaged, so that the next request fetches it again.</summary>
    internal void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            log.Error($"无法删除损坏的文件: {failure.Message}");
        }
    }

    private async Task<string?> DownloadFileAsync(string url, string localPath)
    {
        if (Path.GetDirectoryName(localPath) is var folder && !Directory.Exists(folder))
            log.Debug($"创建目录: {folder}");

        var reply = await World.Web.SendAsync(new WebRequest(url) { SaveTo = localPath, StallTimeout = StallLimit });
        if (!reply.IsSuccess)
            return Refuse($"下载失败: {reply.Error}, URL: {url}");

        log.Debug($"下载成功: {localPath}");
        return localPath;
    }

    private string AddPlatformSuffix(string? urls, bool shouldLog)
    {
        var url = ItemNames.PrimaryUrl(urls ?? "");
        var marked = ItemFilePaths.AddPlatformSuffix(url);
        if (shouldLog && marked != url)
            log.Debug($"添加平台后缀: {url} -> {marked}");
        return marked;
    }

    private string? Refuse(string reason)
    {
        log.Error(reason);
        return null;
    }
}
