using Lumenfold.Engine.Storage;
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Dressing.Files;

/// <summary>
/// Where the files behind the catalogue's URLs are kept. No URL can lead out of a folder or onto another file of
/// ours.
/// </summary>
internal static class ItemFilePaths
{
    private const string AgentFolder = "agent";
    private const string IconFolder = "Cache";
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    // Outside "agent", downloads lie among the files and folders that the game keeps at the top of the data folder.
    private static readonly string[] OwnPlaces =
    [
        IconFolder, "preferences.json", "AssetPackages", "server", "ImageCache", "AudioCache", "VideoCache", "LottieCache",
        "LFLog", "CharacterScreenshots",
    ];

    /// <summary>Asks for this platform's build of a bundle whose URL names none.</summary>
    public static string AddPlatformSuffix(string url) => url.Contains("_i.assetbundle") || url.Contains("_a.assetbundle")
        ? url
        : url.Replace(ItemNames.BundleExtension, "_a" + ItemNames.BundleExtension);

    /// <summary>The place of a bundle, a voice or any other item file; null when the URL allows no safe one.</summary>
    public static string? ForItem(string dataFolder, string url)
    {
        var name = ItemNames.FileName(url.Split('?', '#')[0]);
        string[] steps = [.. (ExtractRelativePath(url) ?? "").Split('/')[..^1], name];

        // Compared as a file system that ignores case and trailing dots would see it. A file named "agent" would stand
        // where every later item goes.
        var top = steps[0].TrimEnd('.', ' ');
        var isOurs = OwnPlaces.Any(place => place.Equals(top, AnyCase))
            || (steps.Length == 1 && top.Equals(AgentFolder, AnyCase));
        return !isOurs && SafePath.IsName(name) ? SafePath.Inside(dataFolder, string.Join('/', steps)) : null;
    }

    /// <summary>The place of an icon. A URL that cannot be mirrored safely is kept under its digest.</summary>
    public static string ForIcon(string dataFolder, string url)
    {
        var folder = Path.Combine(dataFolder, IconFolder);
        var mirrored = ExtractRelativePath(url) is { } path ? SafePath.Inside(folder, path) : null;
        if (mirrored is null)
            return Path.Combine(folder, "Icons", MD5Utility.MD5Encrypt32(url) + ".png");
        return mirrored.EndsWith(".png", AnyCase) ? mirrored : Path.ChangeExtension(mirrored, ".png");
    }

    /// <summary>The first of some relative paths that is a file in the data folder, or else in the content folder.</summary>
    public static string? FindLocal(World world, string[] relativePaths) =>
        new[] { world.DataFolder, world.ContentFolder }
            .SelectMany(root => relativePaths.Select(path => SafePath.Inside(root, path)))
            .FirstOrDefault(File.Exists);

    /// <summary>Why the first of some URLs has no path to mirror; null when it has one.</summary>
    public static string? ParseFailure(string urls) =>
        Uri.TryCreate(ItemNames.PrimaryUrl(urls), UriKind.Absolute, out _) ? null : "Not an absolute URL";

    /// <summary>A URL's path from its "agent" folder on, or else from after its "operation" folder.</summary>
    private static string? ExtractRelativePath(string url)
    {
        const string Operation = "/operation/";
        var path = Uri.TryCreate(url, UriKind.Absolute, out var parsed) ? parsed.AbsolutePath : "";
        if (path.IndexOf($"/{AgentFolder}/", AnyCase) is >= 0 and var agent)
            return path[(agent + 1)..];
        return path.IndexOf(Operation, AnyCase) is >= 0 and var operation ? path[(operation + Operation.Length)..] : null;
    }
}
