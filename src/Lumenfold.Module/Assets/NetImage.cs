using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Assets;

/// <summary>
/// One picture's road from its URL, or the disk cache, to a texture; files and codecs stay off the main thread.
/// </summary>
internal sealed class NetImage(string url, int width, int height)
{
    private static BackgroundWork Background => World.Current.Background;

    /// <summary>Null when the server gives no picture.</summary>
    public static async Task<Texture?> DownloadAsync(string url, CancellationToken cancellation)
    {
        try
        {
            var reply = await World.Current.Web.GetAsync(url, cancellation);
            return reply.IsSuccess ? await Background.Run(() => Texture.Decode(reply.Bytes, url)) : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or OperationCanceledException)
        {
            return null;
        }
    }

    public static Texture? UnlessCancelled(Texture? texture, CancellationToken cancellation)
    {
        if (!cancellation.IsCancellationRequested)
            return texture;

        texture?.Destroy();
        return null;
    }

    public async Task<Texture?> LoadAsync(string? prefix, int cacheType, CancellationToken cancellation)
    {
        var texture = await ReadCacheAsync() ?? await FetchAsync(cacheType, cancellation);
        texture?.Name = prefix + url;
        return UnlessCancelled(texture, cancellation);
    }

    /// <summary>Null when there is no entry, or when it is no picture.</summary>
    public Task<Texture?> ReadCacheAsync() => Background.Run(() =>
    {
        Texture? texture = null;
        TryOnDisk(() =>
        {
            var path = LFFileUtils.GetImgFilePath(url, width, height);
            try
            {
                texture = LFFileUtils.ReadFileBytes(path) is { } bytes ? Texture.Decode(bytes, url) : null;
            }
            catch (InvalidDataException)
            {
                // It stays, as entries are never rewritten, so every load of it downloads again.
            }
            catch (Exception failure) when (failure.IsFileFailure)
            {
                LFFileUtils.DestroyFile(path);
            }
        });
        return texture;
    });

    private async Task<Texture?> FetchAsync(int cacheType, CancellationToken cancellation)
    {
        if (await DownloadAsync(url, cancellation) is not { } full)
            return null;

        if (LfResManager.IsCacheType(cacheType, ImageCacheType.DiskOrigin))
            await SaveAsync(full, 0, 0);

        var fitted = (await LFTextureUtils.ResizeAndCompressTextureAsync(full, width, height))!;
        if (LfResManager.IsCacheType(cacheType, ImageCacheType.DiskResize))
            await SaveAsync(fitted, width, height);
        if (fitted != full)
            full.Destroy();
        return fitted;
    }

    private Task SaveAsync(Texture texture, int entryWidth, int entryHeight) =>
        Background.Run(() => TryOnDisk(() => LFFileUtils.SaveTextureToLocalFile(texture, url, entryWidth, entryHeight)));

    // The picture is shown even when it cannot be kept.
    private static void TryOnDisk(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            Log.Warning($"图片缓存不可用: {failure.Message}");
        }
    }
}
