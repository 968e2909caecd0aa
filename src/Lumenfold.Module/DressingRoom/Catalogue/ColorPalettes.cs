/*
 * Supplies fixed lists of named colours for clothing slots and style tabs, plus one general list.
 * Each lookup is a switch whose arms build their entries through Swatch, so no entry is shared
 * between calls and a caller may change what it gets. The two lookups report a miss differently: a
 * clothing slot without a palette yields an empty list, a style tab without one yields null.
 * GetColorsForSubTab relies on that null to move on to the clothing configuration and then to
 * Default.
 */
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The built-in colour swatches; every call gives a new list.</summary>
internal static class ColorPalettes
{
    /// <summary>
    /// Top and Bottom share one arm, so an edit there changes both slots. A missing palette shows
    /// as a Count of 0, so a caller can loop over the result without a null test. Names repeat with
    /// different values: 蓝色 is 0.2, 0.3, 0.7 for Accessories but 0.2, 0.4, 0.8 for Scarf, so a name
    /// alone does not identify a colour.
    /// </summary>
    public static List<ColorConfig> For(ClothingSlot slot) => slot switch
    {
        ClothingSlot.Accessories =>
        [
            Swatch("银色", 0.8f, 0.8f, 0.85f), Swatch("金色", 0.9f, 0.75f, 0.4f), Swatch("玫瑰金", 0.9f, 0.7f, 0.6f),
            Swatch("黑色", 0.1f, 0.1f, 0.1f), Swatch("白色", 0.95f, 0.95f, 0.95f), Swatch("红色", 0.8f, 0.2f, 0.2f),
            Swatch("蓝色", 0.2f, 0.3f, 0.7f), Swatch("绿色", 0.3f, 0.6f, 0.4f),
        ],
        ClothingSlot.Top or ClothingSlot.Bottom =>
        [
            Swatch("白色", 1, 1, 1), Swatch("黑色", 0.1f, 0.1f, 0.1f), Swatch("灰色", 0.6f, 0.6f, 0.6f),
            Swatch("深蓝", 0.2f, 0.3f, 0.5f), Swatch("浅蓝", 0.6f, 0.8f, 1), Swatch("红色", 0.8f, 0.2f, 0.2f),
            Swatch("粉色", 1, 0.8f, 0.9f), Swatch("绿色", 0.4f, 0.7f, 0.5f), Swatch("黄色", 1, 1, 0.4f),
            Swatch("棕色", 0.5f, 0.35f, 0.2f),
        ],
        ClothingSlot.Outfit =>
        [
            Swatch("经典黑", 0.1f, 0.1f, 0.1f), Swatch("优雅白", 1, 1, 1), Swatch("海军蓝", 0.15f, 0.25f, 0.45f),
            Swatch("酒红色", 0.6f, 0.1f, 0.2f), Swatch("卡其色", 0.75f, 0.7f, 0.6f), Swatch("粉色", 1, 0.85f, 0.9f),
            Swatch("紫色", 0.5f, 0.3f, 0.6f), Swatch("青色", 0.3f, 0.7f, 0.8f),
        ],
        ClothingSlot.Scarf =>
        [
            Swatch("红色", 0.8f, 0.2f, 0.2f), Swatch("蓝色", 0.2f, 0.4f, 0.8f), Swatch("绿色", 0.3f, 0.7f, 0.5f),
            Swatch("黄色", 1, 0.95f, 0.4f), Swatch("紫色", 0.6f, 0.3f, 0.7f), Swatch("粉色", 1, 0.7f, 0.85f),
            Swatch("橙色", 1, 0.6f, 0.3f), Swatch("灰色", 0.6f, 0.6f, 0.6f),
        ],
        ClothingSlot.Head =>
        [
            Swatch("黑色", 0.1f, 0.1f, 0.1f), Swatch("白色", 1, 1, 1), Swatch("灰色", 0.6f, 0.6f, 0.6f),
            Swatch("棕色", 0.5f, 0.35f, 0.2f), Swatch("蓝色", 0.2f, 0.4f, 0.7f), Swatch("红色", 0.8f, 0.2f, 0.2f),
            Swatch("粉色", 1, 0.8f, 0.9f), Swatch("黄色", 1, 1, 0.5f),
        ],
        ClothingSlot.Face =>
        [
            Swatch("黑色", 0.1f, 0.1f, 0.1f), Swatch("棕色", 0.5f, 0.35f, 0.2f), Swatch("透明", 0.9f, 0.9f, 0.9f, 0.5f),
            Swatch("蓝色", 0.3f, 0.5f, 0.8f), Swatch("红色", 0.8f, 0.2f, 0.2f), Swatch("金色", 0.9f, 0.75f, 0.4f),
        ],
        _ => [],
    };

    /// <summary>Null for a tab that has no colours of its own.</summary>
    public static List<ColorConfig>? For(StyleSubTab tab) => tab switch
    {
        StyleSubTab.Hair =>
        [
            Swatch("自然黑", 0.1f, 0.1f, 0.1f), Swatch("深棕", 0.3f, 0.2f, 0.15f), Swatch("棕色", 0.5f, 0.35f, 0.2f),
            Swatch("浅棕", 0.7f, 0.5f, 0.3f), Swatch("金色", 0.9f, 0.75f, 0.4f), Swatch("浅金", 1, 0.9f, 0.6f),
            Swatch("红色", 0.8f, 0.2f, 0.2f), Swatch("酒红", 0.6f, 0.1f, 0.2f), Swatch("紫色", 0.5f, 0.2f, 0.6f),
            Swatch("蓝色", 0.2f, 0.3f, 0.7f),
        ],
        StyleSubTab.Cheeks =>
        [
            Swatch("自然", 1, 0.9f, 0.85f), Swatch("粉红", 1, 0.8f, 0.85f), Swatch("玫瑰", 1, 0.7f, 0.75f),
            Swatch("珊瑚", 1, 0.75f, 0.65f), Swatch("蜜桃", 1, 0.85f, 0.75f), Swatch("橙色", 1, 0.7f, 0.6f),
            Swatch("裸色", 0.95f, 0.9f, 0.85f), Swatch("淡紫", 0.95f, 0.85f, 0.95f), Swatch("豆沙", 0.9f, 0.75f, 0.7f),
            Swatch("橘红", 1, 0.65f, 0.55f),
        ],
        StyleSubTab.Eyes =>
        [
            Swatch("深棕", 0.3f, 0.2f, 0.1f), Swatch("棕色", 0.5f, 0.35f, 0.2f), Swatch("浅棕", 0.7f, 0.5f, 0.3f),
            Swatch("琥珀", 0.8f, 0.6f, 0.3f), Swatch("绿色", 0.3f, 0.6f, 0.4f), Swatch("浅绿", 0.5f, 0.7f, 0.5f),
            Swatch("蓝色", 0.3f, 0.5f, 0.8f), Swatch("浅蓝", 0.5f, 0.7f, 0.9f), Swatch("灰色", 0.6f, 0.6f, 0.65f),
            Swatch("紫色", 0.5f, 0.3f, 0.6f),
        ],
        _ => null,
    };

    /// <summary>
    /// Ends the fallback chain of GetColorsForCurrentTab, which gets here through
    /// CreateDefaultColorList when the clothing configuration is absent or holds no colours.
    /// </summary>
    public static List<ColorConfig> Default()
    {
        List<ColorConfig> colors =
        [
            Swatch("桃色", 1, 0.8f, 0.7f), Swatch("青绿", 0.2f, 0.7f, 0.7f), Swatch("浅蓝", 0.6f, 0.8f, 1),
            Swatch("亮黄", 1, 1, 0.4f), Swatch("中蓝", 0.4f, 0.6f, 1), Swatch("浅灰", 0.8f, 0.8f, 0.8f),
            Swatch("浅粉", 1, 0.9f, 0.9f), Swatch("淡紫", 0.9f, 0.8f, 1), Swatch("浅绿", 0.7f, 1, 0.7f),
            Swatch("浅红", 1, 0.6f, 0.6f), Swatch("淡蓝", 0.8f, 0.6f, 1), Swatch("米色", 1, 0.85f, 0.7f),
        ];
        // Set after the list is built because Swatch fills in just a name and a colour. The mark
        // goes by position, so putting another swatch before 桃色 moves it.
        colors[0].isDefault = true;
        return colors;
    }

    /// <summary>
    /// Channels are fractions of 1, not bytes. A swatch is opaque unless it passes an alpha, as the
    /// Face entry 透明 does with 0.5.
    /// </summary>
    private static ColorConfig Swatch(string name, float red, float green, float blue, float alpha = 1) =>
        new() { name = name, color = new Color(red, green, blue, alpha) };
}
