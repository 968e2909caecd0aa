using System.Diagnostics.CodeAnalysis;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Module.Core;

/// <summary>Small tolerant helpers for texts, files and scene objects.</summary>
public static class ExtensionUtils
{
    public delegate bool RemoveFilter(Transform trans, object? extra);

    public static bool IsEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    public static bool IsStringEmpty([NotNullWhen(false)] this string? s) => s.IsEmpty();

    public static string Desc(this Exception? exception) =>
        exception is null ? "" : $"{exception.Message}\n{exception.Source}\n{exception.StackTrace}";

    public static bool IsInteger(object? obj) => int.TryParse(obj?.ToString(), out _);

    public static int ParseInt(object? obj) => int.TryParse(obj?.ToString(), out int number) ? number : 0;

    public static long ParseLong(object? obj) => long.TryParse(obj?.ToString(), out long number) ? number : 0;

    public static bool ParseBool(object? obj) => obj?.ToString()?.ToLowerInvariant() is "true" or "yes" or "1";

    public static void CreateDirOrNot(string path) => Directory.CreateDirectory(path);

    public static void CreateFileOrNot(string path)
    {
        try
        {
            File.Open(path, FileMode.CreateNew).Dispose();
        }
        catch (Exception failure) when (failure.IsFileFailure || failure is ArgumentException)
        {
            // It is there already, or cannot be: either is fine by the caller.
        }
    }

    public static void DeleteFileIfExist(string filePath)
    {
        if (File.Exists(filePath))
            File.Delete(filePath);
    }

    public static void DeleteDirIfExist(string dirPath)
    {
        if (Directory.Exists(dirPath))
            Directory.Delete(dirPath, recursive: true);
    }

    /// <summary>Does nothing: the scene has no file browser to show a path in.</summary>
    public static void OpenDirOrFile(string path)
    {
    }

    /// <summary>Destroys the direct children that pass the filter; they stay countable until the frame ends.</summary>
    public static void RemoveChildsFromParent(this Transform? parent, RemoveFilter? filter = null)
    {
        if (!parent.IsAlive)
            return;

        foreach (var child in Array.FindAll(parent.Children.ToArray(), child => filter?.Invoke(child, null) ?? true))
            child.Object.Destroy();
    }

    public static void SetScaleHidden(this Transform? trans, bool hide) => trans?.LocalScale = hide ? Vector3.Zero : Vector3.One;

    public static Vector3 ToGroundRotation(this Vector3 rot) => new(0, rot.Y, 0);

    public static bool IsValid(this Vector3 vec) => vec.IsAllFinite;
}
