/*
 * Picks a colour's body, hair and head textures out of a bundle by asset name.
 * LoadTexturesFromBundleAsync starts one load for each kind, and each load finds its path through
 * FindTextureInBundle. A texture that is missing or damaged drops only its own kind.
 * HasFoundBundle stays set once true, so a null result can still be told apart from never having
 * read a bundle with assets.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing.Colors;

/// <summary>Finds and loads a colour's textures in its bundle.</summary>
internal sealed class ColorBundleReader(string colorName, string suffix, PrefixedLog log)
{
    private const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    private static readonly TextureType[] Kinds = [TextureType.Body, TextureType.Hair, TextureType.Head];

    /// <summary>A bundle with assets has been read, whether or not it held any of the textures.</summary>
    public bool HasFoundBundle { get; private set; }

    /// <summary>Those of the three textures that the bundle has; null when it has none.</summary>
    public async Task<Dictionary<TextureType, Texture>?> LoadTexturesFromBundleAsync(Bundle bundle)
    {
        if (bundle.AssetNames.Count == 0)
            return null;

        HasFoundBundle = true;
        log.Debug($"开始加载贴图，查找: {string.Join(", ", Kinds.Select(TextureName))}");
        log.Debug($"AB包中的所有资源 ({bundle.AssetNames.Count}个):");
        foreach (var assetName in bundle.AssetNames)
            log.Debug($"  - {assetName}");

        var loaded = await Task.WhenAll(Kinds.Select(kind => LoadTextureFromBundleAsync(bundle, kind)));
        // Task.WhenAll returns results in the order of Kinds, whichever load ends first, so Zip
        // pairs each texture with its own kind.
        var textures = Kinds.Zip(loaded)
            .Where(pair => pair.Second is not null)
            .ToDictionary(pair => pair.First, pair => pair.Second!);
        if (textures.Count > 0)
            return textures;

        ReportNoTextures(bundle.AssetNames);
        return null;
    }

    /// <summary>
    /// Suffix "003" and Body give "buddy003_body_color". The enum member's name is part of the
    /// result, so renaming a member changes which asset is sought.
    /// </summary>
    private string TextureName(TextureType kind) => $"buddy{suffix}_{kind.ToString().ToLowerInvariant()}_color";

    private async Task<Texture?> LoadTextureFromBundleAsync(Bundle bundle, TextureType kind)
    {
        if (FindTextureInBundle(bundle.AssetNames, TextureName(kind)) is not { } path)
        {
            log.Warning($"未找到{kind}贴图: {TextureName(kind)}");
            return null;
        }

        Texture? texture;
        try
        {
            // Damage arrives as InvalidDataException and costs only this kind; another exception
            // type would fail the whole load through WhenAll. A null result is handled separately
            // below.
            texture = await bundle.LoadAsync<Texture>(path, throwIfDamaged: true);
        }
        catch (InvalidDataException failure)
        {
            log.Error($"加载贴图异常: {path}, 错误: {failure.Message}");
            return null;
        }

        if (texture is null)
            log.Warning($"贴图加载失败: {path}");
        else
            log.Debug($"{kind}贴图加载成功: {TextureName(kind)}");
        return texture;
    }

    private string? FindTextureInBundle(IReadOnlyList<string> assetNames, string textureName)
    {
        var exact = assetNames.FirstOrDefault(path => Path.GetFileNameWithoutExtension(path).Equals(textureName, AnyCase));
        // Without an exact file name, the first path containing the name anywhere is taken,
        // folders included: "buddy003_body_color_v2.png" matches only here.
        var found = exact ?? assetNames.FirstOrDefault(path => path.Contains(textureName, AnyCase));
        if (found is null)
        {
            log.DebugWarning($"未找到贴图: {textureName}");
            return null;
        }

        var match = exact is not null ? "精确" : Path.GetFileName(found).Contains(textureName, AnyCase) ? "包含" : "路径";
        log.Debug($"{match}匹配找到贴图: {found} (查找: {textureName})");
        return found;
    }

    /// <summary>
    /// Reached when no kind loaded, which includes textures that were found by name but failed to
    /// load.
    /// </summary>
    private void ReportNoTextures(IReadOnlyList<string> assetNames)
    {
        log.Error($"无法从AB包加载贴图: {colorName} (后缀: {suffix})");
        log.Error("请检查AB包中是否包含以下贴图:");
        foreach (var kind in Kinds)
            log.Error($"  - {TextureName(kind)}");
        log.Error(assetNames.Count > 0 ? "AB包中的资源列表:" : "AB包中没有资源");
        foreach (var assetName in assetNames)
            log.Error($"  - {assetName}");
    }
}
