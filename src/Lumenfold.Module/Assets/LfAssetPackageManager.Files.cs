using System.Text;
using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Module.Assets;

public sealed partial class LfAssetPackageManager
{
    private const int MaxRetryCount = 3;
    private const int ParallelDownloads = 10;

    /// <summary>All callers of a location share one load, and a failure too, until it is released.</summary>
    public void LoadRawFileAsync(string location, Action<byte[]?>? callback)
    {
        if (ReadyPackage is not { } ready)
        {
            callback?.Invoke(null);
            return;
        }

        if (!_rawFileHandleCache.TryGetValue(RawFileKey(location), out var handle))
            handle = CacheRawFileHandle(location, ready.LoadRawFile(location));

        handle.WhenDone(() =>
        {
            if (!handle.Succeeded)
                log.Error($"加载原生文件失败：{location}");
            callback?.Invoke(handle.Bytes);
        });
    }

    /// <summary>An empty file gives null.</summary>
    public void LoadTextFileAsync(string location, Action<string?>? callback) =>
        LoadRawFileAsync(location, bytes => callback?.Invoke(bytes is { Length: > 0 } ? Encoding.UTF8.GetString(bytes) : null));

    /// <summary>A fresh attempt; an empty file gives empty text, and a failed load is not logged.</summary>
    public async Task<string?> LoadTextAsync(string filePath, CancellationToken cancellationToken = default)
    {
        if (RequirePackage() is not { } ready)
            return null;

        try
        {
            var handle = CacheRawFileHandle(filePath, ready.LoadRawFile(filePath));
            return await IsStillWanted(handle, cancellationToken) && handle.Bytes is { } bytes
                ? Encoding.UTF8.GetString(bytes)
                : null;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            log.Error($"文本加载失败：{filePath}, {failure.Message}");
            return null;
        }
    }

    /// <summary>A downloader, not yet started, for all files that the cache lacks.</summary>
    public PackageDownloader? CreateResourceDownloader(
        int downloadingMaxNumber = ParallelDownloads, int failedTryAgain = MaxRetryCount) =>
        ReadyPackage?.CreateDownloader(downloadingMaxNumber, failedTryAgain);

    public long GetDownloadTotalSize() => CreateResourceDownloader()?.TotalBytes ?? 0;

    public float GetDownloadProgress(PackageDownloader? downloader) =>
        downloader is { TotalBytes: > 0 } ? (float)downloader.DownloadedBytes / downloader.TotalBytes : 1;
}
