/*
 * Builds one cell per catalogue item, marks the one the avatar wears and turns taps into fitting
 * requests. Cells and items live in two lists matched by position, and the selected index points
 * into both, so LoadItemsToUI replaces them together: it clears, stores the new items, creates
 * cells in the same order and then selects. A tap reaches OnItemClicked, which moves the selection
 * and hands the item to Fitting; Fitting in turn sets the selection here when it takes something
 * off or restores it.
 */
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The cells of the current sub-tab, of which at most one is selected.</summary>
internal sealed class ItemGrid(CharacterStyleCustomizationUI room)
{
    private const string OwnedText = "已拥有";

    private readonly List<StyleItemUI> currentContentItems = [];
    private List<MaterialInfo> currentItems = [];

    /// <summary>-1 while no cell is selected.</summary>
    public int selectedContentIndex { get; private set; } = -1;

    public MaterialInfo? SelectedItem => currentItems.ElementAtOrDefault(selectedContentIndex);

    public int CellCount => currentContentItems.Count;

    private static PrefixedLog log => CharacterStyleCustomizationUI.log;

    /// <summary>
    /// Gives -1 for null or for an id that is not on this sub-tab, and SelectContentItem takes -1
    /// as selecting nothing.
    /// </summary>
    public int IndexOf(int? materialId) => currentItems.FindIndex(item => item.materialId == materialId);

    public void LoadItemsToUI(List<MaterialInfo> items)
    {
        room.Engine?.UnloadPendingBundlesOnly();
        // Has to come before the new items are stored, because clearing also empties currentItems.
        ClearContentItems();
        currentItems = items;
        room.contentContainer ??= room.contentScrollRect?.Content?.Transform;
        if (room.contentContainer is null)
            return;

        if (room.contentScrollRect is { } view)
        {
            view.Horizontal = false;
            view.Vertical = true;
        }

        foreach (var (index, item) in items.Index())
            CreateItemUI(item, index);

        var worn = FindCurrentMaterialIndex();
        log.Info($"LoadItemsToUI_Internal: FindCurrentMaterialIndex返回={worn}");
        SelectContentItem(worn);
        if (worn >= 0)
            log.Info($"LoadItemsToUI_Internal: 已选中index={worn}");
    }

    /// <summary>Appends a cell that is yet to be set up; null without a template or a container.</summary>
    public StyleItemUI? CreateCell()
    {
        if (room.styleItemPrefab is null || room.contentContainer is null)
            return null;

        var cell = room.styleItemPrefab.Instantiate(room.contentContainer).GetOrAdd<StyleItemUI>();
        cell.SetSelected(false);
        currentContentItems.Add(cell);
        return cell;
    }

    public void ClearContentItems()
    {
        currentContentItems.ForEach(cell => cell.Cleanup());
        ListEntries.Clear(currentContentItems);
        // A new list instead of a Clear call, because the old one was passed in by the caller of
        // LoadItemsToUI and would be emptied there too.
        currentItems = [];
        selectedContentIndex = -1;
    }

    /// <summary>
    /// Moves the highlight and nothing more; putting the item on is left to the caller. An index
    /// without a cell, such as -1, turns every border off.
    /// </summary>
    public void SelectContentItem(int index)
    {
        selectedContentIndex = index;
        foreach (var (position, cell) in currentContentItems.Index())
            cell.SetSelected(position == index);
    }

    public void UpdatePrices()
    {
        // Zip stops at the shorter list, so swatch cells with no catalogue item behind them are
        // skipped.
        foreach (var (cell, item) in currentContentItems.Zip(currentItems))
            ShowPrice(cell, item);
    }

    private void CreateItemUI(MaterialInfo item, int index)
    {
        if (CreateCell() is not { } cell)
            return;

        if (item.icon.IsEmpty())
            cell.SetupEmpty(index, OnItemClicked);
        else
            cell.SetupWithIcon(item.icon, index, OnItemClicked);
        ShowPrice(cell, item);
        cell.SetItemNewimage(item.isNewArrival);
        cell.SetItemVipImage(item.memberExclusive);
    }

    private void ShowPrice(StyleItemUI cell, MaterialInfo item)
    {
        // The first price entry decides, and a null or empty list hides the price area. An item
        // bought through the basket reads as owned even if its ownership data does not say so yet.
        // Expired ownership shows the price again, so a goldPrice of 30 appears as 30.
        if (item.priceInfos is not [var price, ..])
            cell.SetItemPriceText("", isown: false, isNoBuy: true);
        else if (room.Basket.WasBought(item) || item.ownershipInfo is { owned: true, expired: false })
            cell.SetItemPriceText(OwnedText, isown: true, isNoBuy: false);
        else
            cell.SetItemPriceText($"{price.goldPrice}", isown: false, isNoBuy: false);
    }

    private void OnItemClicked(int index)
    {
        if (room.Exit.HasBegun)
            return;

        // A tap on the selected cell asks to take the item off. TakeOffSelected does that where
        // allowUnequip is 1; elsewhere the tap changes nothing.
        if (index == selectedContentIndex)
        {
            room.Fitting.TakeOffSelected();
            return;
        }

        SelectContentItem(index);
        if (SelectedItem is { } item)
            room.Fitting.ApplyItem(item);
    }

    // What the avatar wears, not what the basket holds: the basket's choice may have failed to load.
    private int FindCurrentMaterialIndex()
    {
        var slot = room.Browser.GetCurrentSlotCategory();
        if (slot <= 0 || room.GetCurrentCharacter() is not { } avatar)
            return -1;

        return IndexOf(room.GetCurrentMaterialId(slot, avatar));
    }
}
