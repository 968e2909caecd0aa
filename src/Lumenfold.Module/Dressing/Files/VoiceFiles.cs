namespace Lumenfold.Module.Dressing.Files;

/// <summary>Fetches voice samples. An MP3 that was cut short still plays, so only its remembered size gives it away.</summary>
internal static class VoiceFiles
{
    private const string SizeKeyPrefix = "VoiceFileSize:";

    /// <summary>The path of the whole file, or null.</summary>
    public static async Task<string?> Fetch(string url)
    {
        var (downloads, sizes) = (AssetBundleDownloadService.Shared, World.Current.Preferences);
        if (downloads.GetDownloadedPath(url) is { } cached && SizeOf(cached) != sizes.GetString(KeyOf(cached)))
            downloads.Discard(cached);

        var path = await downloads.DownloadAssetBundleAsync(url);
        if (path is not null)
            sizes.SetString(KeyOf(path), SizeOf(path));
        return path;
    }

    private static string KeyOf(string path) => SizeKeyPrefix + Path.GetRelativePath(World.Current.DataFolder, path);

    private static string SizeOf(string path) => new FileInfo(path) is { Exists: true } file ? $"{file.Length}" : "none";
}
