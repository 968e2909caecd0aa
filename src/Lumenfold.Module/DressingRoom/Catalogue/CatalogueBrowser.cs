using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Knows which main tab and sub-tab are current, and loads what they show.</summary>
internal sealed class CatalogueBrowser(CharacterStyleCustomizationUI room)
{
    private readonly MainTab style = new(MaterialCategoryAPI.CATEGORY_STYLE, "风格");
    private readonly MainTab clothing = new(MaterialCategoryAPI.CATEGORY_CLOTHING, "服饰");
    private bool isStyleMode = true;

    // Rises with every change of tab, so that a reply can tell that nobody waits for it any more.
    private int tabChanges;

    private static PrefixedLog log => CharacterStyleCustomizationUI.log;

    private MainTab Current => isStyleMode ? style : clothing;

    public MaterialCategoryEntity? GetCurrentCategory() => Current.SubCategories.ElementAtOrDefault(Current.SubTabIndex);

    public int GetCurrentSlotCategory() => GetCurrentCategory()?.category ?? 0;

    public void Open()
    {
        UpdateMainTabButtons();
        LoadCategoriesFromNetwork(style).Forget();
    }

    public void OnMainTabClicked(bool isStyle)
    {
        isStyleMode = isStyle;
        tabChanges++;
        UpdateMainTabButtons();
        room.Grid.ClearContentItems();
        room.Engine?.UnloadPendingBundlesOnly();

        // The clothing list is asked for until it came once; the style list is asked for only when the room opens.
        if (!isStyle && !clothing.IsLoaded)
        {
            LoadCategoriesFromNetwork(clothing).Forget();
            return;
        }

        CreateTabButtons();
        LoadCurrentTabContent().Forget();
    }

    private void OnSubTabClicked(MainTab tab, int index)
    {
        if (tab != Current || index == tab.SubTabIndex || room.Exit.HasBegun)
            return;

        if (tab == style)
            room.Engine?.UnloadPendingBundlesOnly();
        tab.SubTabIndex = index;
        tabChanges++;
        room.Tabs.UpdateTabButtons(index);
        LoadCurrentTabContent().Forget();
    }

    private async Task LoadCategoriesFromNetwork(MainTab tab)
    {
        // One list at a time, and none while the room is being left: a tab tapped meanwhile asks nothing.
        if (room.isLoadingData)
            return;

        room.isLoadingData = true;
        try
        {
            var reply = await MaterialCategoryAPI.GetCategories(tab.Category);
            if (reply is not { IsResponseOK: true, Data.entities: { } entities })
            {
                log.Error($"加载{tab.Title}分类失败: {reply.Message}");
                return;
            }

            tab.SubCategories = entities;
            tab.IsLoaded = true;
            if (!room.IsAlive)
                return;

            // The bar is that of the tab now current, which may be the other one; the items only go to their own tab.
            CreateTabButtons();
            if (tab == Current)
                await LoadCurrentTabContent();
        }
        catch (Exception failure)
        {
            log.Error($"加载{tab.Title}分类异常: {failure.Message}");
        }
        finally
        {
            room.isLoadingData = false;
        }
    }

    private async Task LoadCurrentTabContent()
    {
        if (GetCurrentCategory() is not { } category)
            return;

        if (category.materials is { Count: > 0 } carried)
            room.Grid.LoadItemsToUI(carried);
        else
            await LoadItemsForCategory(category.category);
    }

    private async Task LoadItemsForCategory(int categoryId)
    {
        // The cells of the last tab must not be tapped under the name of this one.
        room.Grid.ClearContentItems();
        var asked = tabChanges;
        var items = await CategoryItems.Fetch(categoryId);
        if (asked == tabChanges && room.IsAlive)
            room.Grid.LoadItemsToUI(items);
    }

    private void CreateTabButtons()
    {
        var tab = Current;
        room.Tabs.CreateTabButtons(tab.SubCategories.Select(category => category.name), index => OnSubTabClicked(tab, index));
        room.Tabs.UpdateTabButtons(tab.SubTabIndex);
    }

    private void UpdateMainTabButtons()
    {
        room.styleTabButton?.Get<Image>()?.Color = Color.White.WithAlpha(isStyleMode ? 1 : 0);
        room.apparelTabButton?.Get<Image>()?.Color = Color.White.WithAlpha(isStyleMode ? 0 : 1);
    }

    private sealed class MainTab(int category, string title)
    {
        public int Category => category;

        public string Title => title;

        public List<MaterialCategoryEntity> SubCategories { get; set; } = [];

        public int SubTabIndex { get; set; }

        public bool IsLoaded { get; set; }
    }
}
