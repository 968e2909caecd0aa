/*
 * Holds authored arrays of clothes, styles and colours and answers lookups by name or slot with
 * linear scans, treating an array left null as empty.
 */
namespace Lumenfold.Module.Dressing;

/// <summary>An authored list of clothes, styles and colours; the catalogue-driven dressing does not read it.</summary>
public sealed class ClothingConfig : Asset
{
    public ClothingItem[]? clothingItems;
    public StyleItem[]? styleItems;
    public ColorConfig[]? colorConfigs;

    /// <summary>
    /// The first entry wins when names repeat, and case must match.
    /// </summary>
    public ClothingItem? GetClothingItem(string? clothingName) =>
        clothingItems?.FirstOrDefault(item => item.name == clothingName);

    /// <summary>
    /// The list is new, but its items are the asset's own, so editing one changes the config.
    /// </summary>
    public List<ClothingItem> GetClothingBySlot(ClothingSlot slot) => [.. (clothingItems ?? []).Where(item => item.slot == slot)];

    public StyleItem? GetStyleItem(string? styleName) => styleItems?.FirstOrDefault(item => item.name == styleName);

    public List<StyleItem> GetStyleBySlot(StyleSlot slot) => [.. (styleItems ?? []).Where(item => item.slot == slot)];

    public ColorConfig? GetColorConfig(string? colorName) => colorConfigs?.FirstOrDefault(item => item.name == colorName);

    public List<ColorConfig> GetAllColors() => [.. colorConfigs ?? []];
}
