/*
 * Fills the grid with plain colours from the built-in palettes or the clothing configuration
 * instead of catalogue items. The colour loaders choose a list and pass it to AppendSwatches,
 * which creates one cell per colour and marks the first cell; tapping such a cell just logs a
 * warning. Other members forward to the room's collaborators or do no more than log.
 */
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

// The ways of filling the grid from before the backend's catalogue. Nothing on today's screen is bound to them.
public sealed partial class CharacterStyleCustomizationUI
{
    private const float MaterialSaturation = 0.7f;
    private const float MaterialValue = 0.9f;

    public static List<ColorConfig> GetClothingColorsForSlot(ClothingSlot slot) => ColorPalettes.For(slot);

    public static List<ColorConfig> CreateDefaultColorList() => ColorPalettes.Default();

    /// <summary>
    /// The hue comes from the id alone: 1006 % 360 is 286, and 286 / 360 is about 0.79. Ids 360
    /// apart share a colour. The divisor is a float because integer division would turn the hue
    /// into 0.
    /// </summary>
    public static Color ParseColorFromMaterial(MaterialInfo material) =>
        Color.FromHsv(material.materialId % 360 / 360f, MaterialSaturation, MaterialValue);

    /// <summary>
    /// The cast goes by number, so Hair, Cheeks and Eyes need the same values in both enums. Voice
    /// and Other fall back to Color.
    /// </summary>
    public static StyleSlot ConvertSubTabToStyleSlot(StyleSubTab tab) =>
        tab is StyleSubTab.Hair or StyleSubTab.Cheeks or StyleSubTab.Eyes ? (StyleSlot)tab : StyleSlot.Color;

    public List<ColorConfig> GetColorsForCurrentTab() =>
        clothingConfig?.GetAllColors().ToList() is { Count: > 0 } configured ? configured : CreateDefaultColorList();

    /// <summary>
    /// A built-in palette wins over the configured colours. Voice, for example, has no palette and
    /// gets the current tab's list.
    /// </summary>
    public List<ColorConfig> GetColorsForSubTab(StyleSubTab tab) => ColorPalettes.For(tab) ?? GetColorsForCurrentTab();

    public void LoadColorContent() => AppendSwatches(GetColorsForCurrentTab());

    public void LoadColorSwatchContent(StyleSubTab tab) => AppendSwatches(GetColorsForSubTab(tab));

    public void CreateColorSwatch(ColorConfig colorConfig, int index) =>
        Grid.CreateCell()?.Setup(colorConfig.color, index, OnColorSwatchClicked);

    public void CreateUnloadItem(int index) => Grid.CreateCell()?.SetupUnload(index, _ => Fitting.OnUnloadClicked());

    public void LoadVoiceContent() => Log.Info("加载声音选项内容");

    public void ScrollToTab(int index) => Tabs.ScrollToTab(index);

    /// <summary>Tries a bundle on by its file name, past the basket.</summary>
    public async Task ApplyClothingFromBundle(string bundleName, int slotCategory)
    {
        // Reach logs and gives null when the avatar or the engine is missing; the pattern then
        // fails and nothing is loaded.
        if (Fitting.Reach("无法应用换装") is var (avatar, engine))
            await engine.LoadAndApplyClothingAsync(avatar, bundleName, slotCategory);
    }

    public void AddTab(StyleSubTab tabType, string tabName) => log.Warning("AddTab方法已废弃，标签从API获取");

    public void CreateStyleItem(StyleItem styleItem, int index) => log.Warning("CreateStyleItem已废弃，使用CreateItemUI");

    public void OnColorSwatchClicked(int index) => log.Warning("OnColorSwatchClicked已废弃，使用OnItemClicked");

    public void OnStyleItemSelected(StyleItem styleItem) => log.Warning("OnStyleItemSelected已废弃，使用ApplyItem");

    /// <summary>Retired: colours are catalogue items now.</summary>
    public void ApplyColor(ColorConfig colorConfig)
    {
    }

    public void ApplyClothing(ClothingSlot slot, ColorConfig? clothingConfig)
    {
        if (clothingConfig is not null && characterManager.IsAlive)
            Log.Info($"应用服饰: {slot} - {clothingConfig.name}");
    }

    private void AppendSwatches(List<ColorConfig> colors)
    {
        if (styleItemPrefab is null || contentContainer is null)
            return;

        foreach (var (index, color) in colors.Index())
            CreateColorSwatch(color, index);
        // Marks the first cell without applying its colour. The grid is not cleared here, so that
        // cell is an earlier one if the grid already had some.
        if (Grid.CellCount > 0)
            Grid.SelectContentItem(0);
    }
}
