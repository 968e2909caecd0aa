using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Assets;

/// <summary>Assets are named by "/"-separated relative paths, and asked for without their extension.</summary>
public static class AssetName
{
    public const string TemplateExtension = ".glb";

    public static bool IsSafe(string name) => name.Split('/').All(SafePath.IsName);

    public static string WithoutExtension(string name) => name[..^Path.GetExtension(name).Length];
}
