using System.Collections.Concurrent;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Core;

/// <summary>The paths, caches and small file operations under the persistent data folder; file errors reach the caller.</summary>
public static partial class LFFileUtils
{
    // With the digest and a size before it, a name stays well within what file systems allow.
    private const int LongestExtension = 64;

    public delegate void OnGetLocalTextureEnd2(byte[]? bytes);

    public static Dictionary<Material, Texture> imageCache => World.Current.State<Dictionary<Material, Texture>>();

    /// <summary>The folder of all caches and logs; left empty, it becomes the persistent data folder on first need.</summary>
    public static string? baseFilePath
    {
        get => World.Current.State<BaseFolder>().Path;
        set => World.Current.State<BaseFolder>().Path = value;
    }

    public static string imagePath => GetBaseFilePath() + "/ImageCache";

    /// <summary>The image writes under way on any thread, by the digest of their URL; one that failed stays until restart.</summary>
    private static ConcurrentDictionary<string, Texture> downloadTextures => World.Current.State<ImageWrites>();

    public static string GetBaseFilePath() => baseFilePath is [_, ..] known ? known : baseFilePath = World.Current.DataFolder;

    public static void CheckAndCreateDir(string? folder)
    {
        if (!folder.IsEmpty())
            Directory.CreateDirectory(folder);
    }

    /// <summary>The image cache's file for a URL at a size, or at its full size when a side is 0.</summary>
    public static string GetImgFilePath(string url, int width, int height)
    {
        CheckAndCreateDir(imagePath);
        string size = width != 0 && height != 0 ? $"_{width}_{height}" : "";
        return $"{imagePath}/{MD5Utility.MD5Encrypt32(url)}{size}{SafeExtensionOf(url)}";
    }

    /// <summary>
    /// Writes a texture into the image cache as PNG, unless its entry exists or a write for its URL, at any size, is under
    /// way or has failed before.
    /// </summary>
    public static void SaveTextureToLocalFile(Texture texture, string url, int width, int height)
    {
        string key = MD5Utility.MD5Encrypt32(url);
        string path = GetImgFilePath(url, width, height);
        if (File.Exists(path) || !downloadTextures.TryAdd(key, texture))
            return;

        SaveByteToFile(path, texture.EncodePng());
        downloadTextures.TryRemove(key, out _);
    }

    /// <summary>Calls back on the main thread with the cached image's bytes, or null; never for an empty URL.</summary>
    public static void GetLocalImageCacheAsync2(string? url, int width, int height, OnGetLocalTextureEnd2 callback)
    {
        if (!url.IsEmpty())
            Read(url).Forget();

        async Task Read(string source) =>
            callback(await World.Current.Background.Run(() => LoadImageData(source, width, height)));
    }

    public static void ClearImageCache() => imageCache.Clear();

    public static string GetAudioFileByUrl(string url) => $"{CacheFolder("/AudioCache")}/{MD5Utility.MD5Encrypt32(url)}.mp3";

    public static string GetLocalVideoCache() => CacheFolder("/VideoCache");

    public static byte[]? ReadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static string? ReadTextFile(string path)
    {
        if (File.Exists(path))
            return File.ReadAllText(path);

        Log.Error($"File not found at {path}");
        return null;
    }

    public static void AppendFile(string _filePath, string _data) => File.AppendAllText(_filePath, _data);

    public static void DestroyFile(string _filePath) => ExtensionUtils.DeleteFileIfExist(_filePath);

    public static long GetFileLength(string _filePath) => new FileInfo(_filePath) is { Exists: true } file ? file.Length : 0;

    public static bool FileExists(string _filePath) => File.Exists(_filePath);

    private static void SaveByteToFile(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    private static byte[]? LoadImageData(string url, int width, int height) =>
        ReadFileBytes(GetImgFilePath(url, width, height)) ?? ReadFileBytes(GetImgFilePath(url, 0, 0));

    private static string CacheFolder(string name) => Directory.CreateDirectory(GetBaseFilePath() + name).FullName;

    private static string SafeExtensionOf(string url)
    {
        int dot = url.LastIndexOf('.');
        if (dot <= url.LastIndexOf('/') || dot == url.Length - 1)
            return "";

        var extension = url[dot..].Take(LongestExtension);
        return string.Concat(extension.Select(character => SafePath.IsAllowedInName(character) ? character : '_'));
    }

    private sealed class ImageWrites : ConcurrentDictionary<string, Texture>;

    private sealed class BaseFolder
    {
        public string? Path;
    }
}
