/*
 * Walks through the tabs and the item grid of the dressing room and checks what they show and what
 * they ask of the server. A test usually enters the room through Game, opens a tab and then reads
 * the cells or counts requests. Where timing matters, a route is held, the tab is changed while
 * the reply is outstanding, and the reply is then released. Other tests replace or refuse a reply
 * before the room asks for it, so that order has to be kept.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class BrowsingTests
{
    [Fact]
    public void Cells_show_ownership_prices_and_badges()
    {
        using var game = Game.InDressingRoom();

        game.OpenTab("上衣");

        // An item that is owned shows that word in the place where others show their price.
        Assert.Equal("已拥有", game.PriceOf(12002));
        Assert.Equal("300", game.PriceOf(12003));
        Assert.Equal("260", game.PriceOf(12004));
        Assert.True(game.CellOf(12005).Find("newIcon")!.IsActiveSelf);
        Assert.NotNull(game.CellOf(12001).Find("Icon")!.Get<Image>()!.Texture);
    }

    [Fact]
    public void A_reply_for_a_tab_that_was_left_is_dropped()
    {
        using var game = InRoomWithUnlistedTops();
        var slow = game.Server.Hold("materials/subcategory");

        game.Tap("apparelTabButton");
        // The request has to reach the server before the tab is left; otherwise there would be no
        // late reply to drop.
        game.Until(() => slow.Holding == 1);
        game.Press("styleTabButton");
        slow.Release();
        game.Rest();

        // IndexOf gives -1 for an item that is absent. The style tab's first item stays in front
        // and the late top was not added to the grid.
        Assert.Equal(0, game.Room.Grid.IndexOf(2001));
        Assert.Equal(-1, game.Room.Grid.IndexOf(12001));
    }

    [Fact]
    public void The_apparel_tab_tapped_while_the_style_tab_still_loads_asks_nothing_until_it_is_tapped_again()
    {
        using var game = Game.OnPlanet();
        var slow = game.Server.Hold("materials/categories");
        // The click is sent directly because the style list is held: the room opens, but its first
        // content cannot arrive yet.
        game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
        game.Until(() => game.Main.changeClothUI is not null && slow.Holding == 1);

        game.Tap("apparelTabButton");
        slow.Release();
        game.Rest();
        // Neither list may be drawn: the style reply belongs to a tab that was left, and the
        // apparel tap made no request of its own. Both containers therefore stay empty until the
        // next press.
        Assert.Equal(1, game.CountRequests("materials/categories"));
        Assert.Equal((0, 0), (game.Room.tabContainer!.ChildCount, game.Room.contentContainer!.ChildCount));

        game.Press("apparelTabButton");
        Assert.Equal(2, game.CountRequests("materials/categories"));
        Assert.NotEqual(-1, game.Room.Grid.IndexOf(12001));
    }

    [Theory]
    [InlineData("styleTabButton")]
    [InlineData("apparelTabButton")]
    public void A_tab_pressed_again_leaves_the_bar_and_the_grid_where_they_were_scrolled(string tab)
    {
        using var game = Game.InDressingRoom();
        var (bar, grid) = (game.Room.tabScrollRect!, game.Room.contentScrollRect!);
        game.Press(tab);
        game.Room.ScrollToTab(game.Room.tabContainer!.ChildCount - 1);
        grid.NormalizedPosition = Vector2.Zero;
        var scrolled = (bar.NormalizedPosition, grid.NormalizedPosition);

        game.Press(tab);

        // Guards against an empty success: if neither the bar nor the grid had moved from its
        // start, the comparison below would hold without proving anything.
        Assert.True(scrolled.Item1.X == 1 || scrolled.Item2.Y == 0, "Neither the bar nor the grid is long enough to scroll.");
        Assert.Equal(scrolled, (bar.NormalizedPosition, grid.NormalizedPosition));
    }

    [Fact]
    public void Scrolling_to_a_tab_brings_its_middle_to_the_middle_of_the_bar_as_far_as_the_bar_goes()
    {
        using var game = Game.InDressingRoom();
        game.Press("apparelTabButton");
        var (bar, tabs) = (game.Room.tabScrollRect!, game.Room.tabContainer!);
        var middle = tabs.ChildCount / 2;

        game.Room.ScrollToTab(middle);
        game.Step();

        Assert.Equal(bar.RectTransform.WorldCenter.X, tabs.GetChild(middle).Object.RectTransform.WorldCenter.X, 1f);
        // The first and last tabs cannot reach the middle of the bar, so the scroll stops at its
        // ends, 0 and 1.
        game.Room.ScrollToTab(0);
        Assert.Equal(0, bar.NormalizedPosition.X);
        game.Room.ScrollToTab(tabs.ChildCount - 1);
        Assert.Equal(1, bar.NormalizedPosition.X);
    }

    [Fact]
    public void A_style_list_that_failed_is_not_asked_for_again()
    {
        using var game = Game.OnPlanet();
        game.Server.Refuse("materials/categories");
        game.EnterRoom();

        game.Press("apparelTabButton");
        game.Press("styleTabButton");

        // Entering the room makes one request and the apparel tab the second. Going back to the
        // style tab adds none, although its list had failed.
        Assert.Equal(2, game.CountRequests("materials/categories"));
        Assert.Equal(0, game.Room.tabContainer!.ChildCount);
    }

    /// <summary>
    /// Row one is grouped, and its second group counts even without a category, giving two cells.
    /// Row two lists an item directly, giving one. An empty group and a null list both give an
    /// empty grid rather than an error.
    /// </summary>
    [Theory]
    [InlineData("""[{"category":2001002,"materials":[{"materialId":7}]},{"materials":[{"materialId":8}]}]""", 2)]
    [InlineData("""[{"materialId":7,"priceInfos":[{"goldPrice":5}]}]""", 1)]
    [InlineData("""[{"category":2001002,"materials":[]}]""", 0)]
    [InlineData("null", 0)]
    public void Items_are_read_from_either_shape_of_reply(string entities, int cells)
    {
        using var game = InRoomWithUnlistedTops();
        // With three dollar signs it takes three braces to insert a value, so the single and
        // double braces of the JSON stay literal.
        game.Server.Answer("materials/subcategory", $$$"""{"status":{"statuscode":"0"},"data":{"entities":{{{entities}}}}}""");

        game.OpenTab("上衣");

        Assert.Equal(cells, game.Room.contentContainer!.ChildCount);
    }

    [Fact]
    public void Icons_go_with_their_cells_even_when_they_arrive_late()
    {
        using var game = Game.InDressingRoom();
        var before = game.World.LiveAssets.Count<Engine.Graphics.Texture>();

        game.OpenTab("脸颊");
        // The hairstyle icons are still on their way when that tab is left. They must be disposed
        // of on arrival, because the cells that would have owned them are gone; the texture count
        // therefore returns to its start.
        var slow = game.Server.Hold(".png");
        game.OpenTab("发型");
        slow.Release();
        game.OpenTab("颜色");

        Assert.Equal(before, game.World.LiveAssets.Count<Engine.Graphics.Texture>());
    }

    [Fact]
    public void Swatches_are_appended_to_the_grid()
    {
        using var game = Game.InDressingRoom();
        var items = game.Room.contentContainer!.ChildCount;

        game.Room.LoadColorSwatchContent(StyleSubTab.Hair);

        // Ten swatches join the items already there instead of replacing them, and the selection
        // stays on the first cell.
        Assert.Equal(items + 10, game.Room.contentContainer!.ChildCount);
        Assert.Equal(0, game.SelectedCell);
        var green = CharacterStyleCustomizationUI.ParseColorFromMaterial(new MaterialInfo { materialId = 480 });
        Assert.True(Vector4.Distance(new Vector4(0.27f, 0.9f, 0.27f, 1), green.ToVector()) < 0.001f);

        var voiceColors = game.Room.GetColorsForSubTab(StyleSubTab.Voice);
        Assert.Equal((12, "桃色", true), (voiceColors.Count, voiceColors[0].name, voiceColors[0].isDefault));
        // The voice tab maps to the colour slot and not to a voice slot, while the eyes tab maps
        // to its own.
        Assert.Equal(
            [StyleSlot.Color, StyleSlot.Eyes],
            new[] { StyleSubTab.Voice, StyleSubTab.Eyes }.Select(CharacterStyleCustomizationUI.ConvertSubTabToStyleSlot));
    }

    [Fact]
    public void The_take_off_cell_empties_the_current_slot()
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", 12003);

        game.Room.CreateUnloadItem(0);
        // The new cell is appended, so it is found at the end of the grid.
        var cell = game.Room.contentContainer!.Children.ToArray()[^1].Object;
        Assert.Equal((true, false), (cell.Find("Unload")!.IsActiveSelf, cell.Find("Icon")!.IsActiveSelf));
        game.Press(cell);

        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, game.WornOn(SlotCodes.Top));
        Assert.False(game.CanBuy);
    }

    // The clothing tab's only sub-category then comes without its items.
    private static Game InRoomWithUnlistedTops()
    {
        var game = Game.InDressingRoom();
        // The answer is replaced after the room has been entered, so the style tab has already
        // loaded from the usual list. Opening the clothing tab then needs a second request for its
        // items, which a test can hold or answer.
        game.Server.Answer("materials/categories", """
            {"status":{"statuscode":"0"},"data":{"entities":[{"category":2001002,"name":"上衣"}]}}
            """);
        return game;
    }
}
