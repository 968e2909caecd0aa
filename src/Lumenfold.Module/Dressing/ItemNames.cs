namespace Lumenfold.Module.Dressing;

/// <summary>
/// The names that follow from an item's URL: of its file, its model, its colour and the parts that it replaces.
/// </summary>
public static class ItemNames
{
    public const string BundleExtension = ".assetbundle";

    private const string ColorPrefix = "color";

    private static readonly string[] PartKeywords =
        ["cheek", "eye", "hair", "top", "bottom", "accessory", "scarf", "face", "hat"];

    /// <summary>The first of some comma-separated URLs.</summary>
    public static string PrimaryUrl(string urls) => urls.Split(',')[0].Trim();

    /// <summary>The text after the last slash; the whole URL when there is none.</summary>
    public static string FileName(string url) => url.EndsWith('/') ? url : url[(url.LastIndexOf('/') + 1)..];

    /// <summary>A bundle's file name without its extension and platform mark: "hair002_a.assetbundle" gives "hair002".</summary>
    public static string ExtractPrefabNameFromBundleName(string bundleName)
    {
        var name = bundleName.EndsWith(BundleExtension, StringComparison.OrdinalIgnoreCase)
            ? bundleName[..^BundleExtension.Length]
            : bundleName;
        return name is [.., '_', 'i' or 'a'] ? name[..^2] : name;
    }

    /// <summary>What follows "color" in a bundle's model name; null when it does not begin so.</summary>
    public static string? ExtractColorSuffixFromBundleName(string bundleName) =>
        bundleName.StartsWith(ColorPrefix, StringComparison.OrdinalIgnoreCase)
            ? ExtractPrefabNameFromBundleName(bundleName)[ColorPrefix.Length..]
            : null;

    /// <summary>
    /// The word shared by the avatar's parts that a model replaces: a known keyword, or its name less its number.
    /// </summary>
    public static string ExtractPartNameFromAssetName(string assetPath)
    {
        var name = Path.GetFileNameWithoutExtension(assetPath).ToLowerInvariant();
        var unnumbered = name.TrimEnd("0123456789".ToCharArray());
        return Array.Find(PartKeywords, name.Contains) ?? (unnumbered.Length > 0 ? unnumbered : name);
    }
}
