/*
 * Keeps one piece per style slot under this object's transform, loaded by name from a single asset
 * bundle. ChangeStyle looks the name up in clothingConfig and starts a routine; Wear finishes the
 * change when the template arrives, so the new piece may not be there when ChangeStyle returns.
 * Colours take a separate path that works at once.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Prototype;

/// <summary>Puts hair, cheeks, eyes and brows from a bundle on its own object, and colours them.</summary>
public sealed class StyleManager : Component
{
    public string styleBundleName = "styles";
    public ClothingConfig? clothingConfig;
    public bool enableDebugLogs;

    private readonly Dictionary<StyleSlot, SceneObject> currentStyles = [];
    /// <summary>
    /// Holds what ChangeColor last set, even for a slot with no piece. Wear neither reads it nor
    /// writes a style's custom colour to it.
    /// </summary>
    private readonly Dictionary<StyleSlot, Color> currentColors = [];

    public event Action<StyleSlot, SceneObject>? OnStyleChanged;

    public event Action<StyleSlot, Color>? OnColorChanged;

    private AssetBundleManager bundleManager => Object.GetOrAdd<AssetBundleManager>();
    private PrefixedLog log => new("", enableDebugLogs);

    public SceneObject? GetCurrentStyle(StyleSlot slot) => currentStyles.GetValueOrDefault(slot);

    public Color GetCurrentColor(StyleSlot slot) => currentColors.GetValueOrDefault(slot, Color.White);

    /// <summary>Of several changes to a slot, the one that finishes last holds.</summary>
    public void ChangeStyle(string? styleName)
    {
        log.Debug($"开始更换风格: {styleName}");
        if (styleName is null || clothingConfig?.GetStyleItem(styleName) is not { } style)
        {
            log.Error($"找不到风格配置: {styleName}");
            return;
        }

        // The style found now is captured for Wear, so a later edit of the configuration's list
        // does not change which slot is filled.
        StartRoutine(bundleManager.LoadAssetAsync<Template>(
            styleBundleName, styleName, template => Wear(styleName, style, template)));
    }

    public void ChangeColor(string colorName)
    {
        // An unknown colour name is ignored without a log entry or an event.
        if (clothingConfig?.GetColorConfig(colorName) is { } swatch)
            ChangeColor(StyleSlot.Color, swatch.color);
    }

    public void ChangeColor(StyleSlot slot, Color color)
    {
        // Recorded before the search for a piece, so an empty slot also keeps the colour and
        // raises OnColorChanged.
        currentColors[slot] = color;
        if (GetCurrentStyle(slot) is { } piece)
            Pieces.Tint(piece, color);
        log.Debug($"更换颜色: {slot} -> {color}");
        OnColorChanged?.Invoke(slot, color);
    }

    public void RemoveStyle(StyleSlot slot)
    {
        if (!currentStyles.Remove(slot, out var piece))
            return;

        piece.Destroy();
        log.Debug($"移除风格: {slot}");
    }

    protected override void OnStart()
    {
        // Color is a slot for a colour alone, so the loop below leaves it out.
        ChangeColor(StyleSlot.Color, Color.White);
        foreach (var slot in Enum.GetValues<StyleSlot>().Where(slot => slot != StyleSlot.Color))
        {
            // The first default in the configuration's order wins; a slot without one starts
            // empty.
            if (clothingConfig?.GetStyleBySlot(slot).Find(style => style.isDefault) is { } first)
                ChangeStyle(first.name);
        }
    }

    private void Wear(string name, StyleItem style, Template? template)
    {
        // The old piece is still on at this point, so a failed load leaves the slot as it was.
        if (template is null)
        {
            log.Error($"风格加载失败: {name}");
            return;
        }

        // Must come before the new piece is stored, or it would remove that one and leave the old
        // piece in the scene without a record.
        RemoveStyle(style.slot);
        var piece = currentStyles[style.slot] = Pieces.Attach(template, Transform, name);
        // Without a custom colour the piece keeps the colour of its template.
        if (style.useCustomColor)
            Pieces.Tint(piece, style.color);
        log.Debug($"风格更换完成: {name} -> {style.slot}");
        OnStyleChanged?.Invoke(style.slot, piece);
    }
}
