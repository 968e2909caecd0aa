using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Colors;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing;

/// <summary>Gives the avatar a colour: one texture each for its body, its head and its hair.</summary>
public sealed class StyleTextureService : Component
{
    private static readonly string[] LocalFolders = ["agent/Style/color/", "agent/color/", "color/", ""];

    /// <summary>The shared one is used unless a scene sets another.</summary>
    public AssetBundleDownloadService? downloadService;

    [Authored]
    private bool enableDebugLogs = false;

    private readonly BundleShelf bundles = new();
    private AppliedColor? applied;
    private int latestRequest;

    private PrefixedLog log => new("[StyleTextureService] ", enableDebugLogs);

    // The colour goes with its avatar: the next one starts in its own, and has to be painted again.
    private AppliedColor? Current => applied is { Avatar.IsAlive: true } ? applied : null;

    /// <summary>The suffix of the colour that the avatar shows, such as "003"; null before one is applied.</summary>
    public string? GetCurrentColorSuffix() => Current?.Suffix;

    /// <summary>
    /// True when the avatar shows the colour. Failures are logged; of overlapping calls the last one made wins.
    /// </summary>
    /// <param name="bundleUrl">Without one, the bundle is looked for on the device.</param>
    /// <param name="isStillWanted">Asked once the textures are loaded.</param>
    public async Task<bool> ApplyColorTexturesAsync(
        SceneObject? character, string? colorBundleName, string? bundleUrl, Func<bool>? isStillWanted = null)
    {
        if (!character.IsAlive)
            return Refuse("角色对象为空");
        if (string.IsNullOrEmpty(colorBundleName) || ExtractColorSuffix(colorBundleName) is not { Length: > 0 } suffix)
            return Refuse($"无法从颜色名称提取后缀: {colorBundleName}");
        if (isStillWanted?.Invoke() == false)
            return false;

        var request = ++latestRequest;
        if (Current is { } shown && shown.Avatar == character && shown.Name == colorBundleName)
        {
            log.Debug($"已是当前颜色，跳过: {colorBundleName}");
            return true;
        }

        // A bundle that opened but held none of the textures has said so already.
        var reader = new ColorBundleReader(colorBundleName, suffix, log);
        if (await LoadColorBundleAsync(colorBundleName, bundleUrl, reader) is not { } textures)
            return reader.HasFoundBundle ? false : Refuse($"无法加载颜色AB包: {colorBundleName}");
        if (request != latestRequest || !character.IsAlive || isStillWanted?.Invoke() == false)
            return false;

        new ColorPainter(textures, log).ApplyTexturesToCharacter(character);
        applied = new AppliedColor(character, colorBundleName, suffix, textures);
        log.Debug($"颜色贴图应用完成: {colorBundleName} (后缀: {suffix})");
        return true;
    }

    /// <summary>Gives the current colour to the worn hair, cheeks, eyes and brows.</summary>
    public void UpdateModelTextures(IReadOnlyDictionary<int, SceneObject>? models)
    {
        if (models is not { Count: > 0 })
            return;

        if (Current is not { } color)
        {
            log.DebugWarning("当前没有颜色贴图，跳过模型贴图更新");
            return;
        }

        var painter = new ColorPainter(color.Textures, log);
        foreach (var (slot, model) in models.Where(entry => entry.Value.IsAlive))
            painter.UpdateModelTextureRecursive(slot, model);
    }

    private static string ExtractColorSuffix(string colorName) =>
        ItemNames.ExtractColorSuffixFromBundleName(colorName) ?? ItemNames.ExtractPrefabNameFromBundleName(colorName);

    private Task<Dictionary<TextureType, Texture>?> LoadColorBundleAsync(string colorName, string? url, ColorBundleReader reader) =>
        bundles.Read(
            SourceOf(colorName, url),
            reader.LoadTexturesFromBundleAsync,
            downloadService.IfAlive,
            new PrefixedLog("[StyleTextureService] 颜色AB包", enableDebugLogs));

    private BundleSource SourceOf(string colorName, string? url)
    {
        if (!string.IsNullOrEmpty(url))
            return new BundleSource(colorName, url);

        var hasExtension = colorName.EndsWith(ItemNames.BundleExtension, StringComparison.OrdinalIgnoreCase);
        var fileName = hasExtension ? colorName : colorName + ItemNames.BundleExtension;
        var path = ItemFilePaths.FindLocal(World, [.. LocalFolders.Select(folder => folder + fileName)]);
        if (path is null)
            log.DebugWarning($"颜色AB包不存在于本地: {colorName}");
        return new BundleSource(colorName, Path: path);
    }

    private bool Refuse(string reason)
    {
        log.Error(reason);
        return false;
    }

    private sealed record AppliedColor(SceneObject Avatar, string Name, string Suffix, Dictionary<TextureType, Texture> Textures);
}
