/*
 * Follows a purchase in the dressing room from choosing an item, through the precheck that fills
 * the panel, to the order and the ownership shown afterwards. Tests hold or replace the replies of
 * those two requests to see what taps, closing the panel or leaving the room do meanwhile.
 * Unticking a panel row also changes what the character wears, so several tests check the slot and
 * the body along with the price. Two tests build a panel row by itself, without a game, to check
 * how it picks and paints its price options.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class BuyingTests
{
    private const string Precheck = "materials/precheck";
    private const string Orders = "aiagent/orders";
    /// <summary>
    /// The grid lists this top at 300, and the second option in its panel row costs 150, which
    /// makes a change of option visible in the total.
    /// </summary>
    private const int PricedTop = 12003;

    [Fact]
    public void Fast_taps_make_one_precheck_one_panel_and_one_order_and_the_item_stays_owned()
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", PricedTop);

        // The back button is among the taps because, with an unpaid item on, it leads to the same
        // precheck as the purchase button. Three taps must still end in one request.
        TapWhileHeld(game, Precheck, "purchaseButton", "backButton", "purchaseButton");
        // Child 1 is the second price option, and choosing it brings the total down to 150.
        game.Press(game.PanelRow(0).Find("PriceContainer")!.Transform.GetChild(1).Object);
        Assert.Equal(" 150", game.TextOf("totalNumText"));
        TapWhileHeld(game, Orders, "BeginBuyButton", "BeginBuyButton", "backButton");

        Assert.Equal((1, 1), (game.CountRequests(Precheck), game.CountRequests(Orders)));
        Assert.Equal("购买成功", game.TextOf(RoomSteps.Toast));
        Assert.False(game.Shows(RoomSteps.PanelName));
        game.Press("apparelTabButton");
        Assert.Equal("已拥有", game.PriceOf(PricedTop));
        // Another top is worn in between, so that the bought one is chosen afresh and its
        // ownership has to come from the record and not from the current selection.
        game.Choose("上衣", 12002);
        game.Choose("上衣", PricedTop);
        Assert.False(game.CanBuy);
    }

    [Fact]
    public void Too_few_coins_reach_the_host_and_leave_the_panel_open()
    {
        using var game = Game.InDressingRoom();
        game.Choose("头饰", 17006);

        // Leaving with an unpaid item opens the purchase panel instead of the way out.
        game.Press("backButton");
        game.Press("BeginBuyButton");

        // The shortage is passed on to the host as an event, so the room shows no toast of its
        // own.
        Assert.Contains("1012", game.Events);
        Assert.True(game.Shows(RoomSteps.PanelName));
        Assert.False(game.Shows(RoomSteps.Toast));
    }

    [Theory]
    [InlineData(Precheck)]
    [InlineData(Orders)]
    public void A_request_that_times_out_shows_nothing_and_leaves_the_panel_as_it_was(string route)
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", PricedTop);
        var slow = game.Server.Hold(route);

        game.Press("purchaseButton");
        // A held precheck never opens the panel, so there is a buy button to tap just in the order
        // case.
        if (route == Orders)
            game.Tap("BeginBuyButton");
        // The hold is not released here. Holding falls back to 0 when the request gives up by
        // itself, and the idle background shows that nothing is left running.
        game.Until(() => slow.Holding == 0 && game.World.Background.Running == 0);
        game.Rest();

        Assert.False(game.Shows(RoomSteps.Toast));
        Assert.Equal(route == Orders, game.Shows(RoomSteps.PanelName));
        Assert.True(game.CanBuy);
    }

    [Fact]
    public void While_an_order_is_under_way_the_rows_and_the_background_still_answer_and_what_was_ordered_is_owned()
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", PricedTop);
        game.Press("purchaseButton");
        var slow = game.Server.HoldReply(Orders);
        game.Tap("BeginBuyButton");
        game.Until(() => slow.Holding == 1);

        // The total follows the new option although the order has already gone out; the count at
        // the end shows that this sends no second order.
        game.Press(game.PanelRow(0).Find("PriceContainer")!.Transform.GetChild(1).Object);
        Assert.Equal(" 150", game.TextOf("totalNumText"));
        game.Press("selectBtn");
        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, game.WornOn(SlotCodes.Top));
        game.TapBesidePanel();
        game.Rest();
        Assert.False(game.Shows(RoomSteps.PanelName));
        slow.Release();
        game.Rest();

        Assert.Equal("购买成功", game.TextOf(RoomSteps.Toast));
        // Ownership follows what was ordered. By the time the reply comes, the row is unticked,
        // the top is off and the panel is closed, and the item is still marked as owned.
        Assert.Equal("已拥有", game.PriceOf(PricedTop));
        Assert.Equal(1, game.CountRequests(Orders));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_an_order_is_under_way_no_panel_of_this_visit_or_the_next_asks_or_orders_again(bool visitsAgain)
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", PricedTop);
        game.Press("purchaseButton");
        var slow = game.Server.Hold(Orders);
        game.Tap("BeginBuyButton");
        // The order must be at the server before the panel is closed, or there would be nothing
        // under way to protect.
        game.Until(() => slow.Holding == 1);

        if (visitsAgain)
        {
            // Unticked, the top no longer bars the way out; then straight back in, well within the order's time.
            game.Press("selectBtn");
            game.TapBesidePanel();
            game.LeaveRoom();
            game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
            game.Until(() => game.Main.changeClothUI is not null);
            game.Rest();
            game.Choose("上衣", PricedTop);
        }
        else
        {
            game.TapBesidePanel();
            game.Rest();
        }

        game.Press("purchaseButton");
        // Should a panel open after all, its buy button is pressed too, so that a repeated order
        // would show up in the counts below.
        if (game.Shows(RoomSteps.PanelName))
            game.Press("BeginBuyButton");
        Assert.Equal(1, slow.Holding);
        Assert.False(game.Shows(RoomSteps.PanelName));
        slow.Release();
        game.Rest();

        // The single precheck is the one from before the order. Even a new visit to the room must
        // know that the order is still open.
        Assert.Equal((1, 1), (game.CountRequests(Precheck), game.CountRequests(Orders)));
        Assert.Equal("购买成功", game.TextOf(RoomSteps.Toast));
        Assert.Equal("已拥有", game.PriceOf(PricedTop));
        Assert.False(game.CanBuy);
    }

    [Fact]
    public void Unticking_a_row_takes_its_item_off_and_shows_the_body_again()
    {
        using var game = Game.InDressingRoom();
        var body = game.Main.GetCurrentCharacter()!.Find("Geometry/geo/body1")!;
        game.Choose("套装", 14002);
        game.Press("purchaseButton");

        game.Press("selectBtn");
        game.Press("BeginBuyButton");
        Assert.True(body.IsActiveSelf);
        // With its one row unticked the panel has nothing to charge: the total is 0, and pressing
        // buy gives a message instead of an order.
        Assert.Equal(" 0", game.TextOf("totalNumText"));
        Assert.Equal("没有有效的购买项", game.TextOf(RoomSteps.Toast));

        // Ticking the row again puts the outfit back on and makes it payable once more.
        game.Press("selectBtn");
        Assert.Equal(14002, game.WornOn(SlotCodes.Outfit));
        Assert.True(game.CanBuy);
    }

    [Theory]
    [InlineData("颜色", SlotCodes.Color, 2006, 2001)]
    [InlineData("发型", SlotCodes.Hair, 1003, 1006)]
    [InlineData("眼睛", SlotCodes.Eyes, 4005, 4001)]
    public void An_unticked_style_item_gives_way_to_the_saved_or_the_default_one(string tab, int slot, int item, int kept)
    {
        using var game = Game.InDressingRoom();
        // Just the eyes are given a saved value here. An unticked eye item therefore falls back to
        // the saved 4001, while colour and hair fall back to 2001 and 1006.
        game.Main.oldStyleData = new CharacterStyleData { eyes = 4001 };
        game.Choose(tab, item);
        game.Press("purchaseButton");

        game.Press("selectBtn");
        game.Press("backButton");
        game.LeaveRoom();

        Assert.Equal(kept, game.Main.oldStyleData[slot]);
    }

    [Fact]
    public void A_row_has_one_chosen_option_and_a_row_with_none_stays_unpaid()
    {
        using var game = Game.InDressingRoom();
        game.Choose("上衣", PricedTop);
        game.Choose("发型", 1003);
        game.Server.Answer(Orders, """{"status":{"statuscode":"0"},"data":{}}""");
        // Both options of the top claim to be the default, and the later one wins, so the total is
        // 60 and neither 300 nor 360. The hair's single option makes no such claim, so it is not
        // chosen and adds nothing.
        game.Server.Answer(Precheck, """
            {"status":{"statuscode":"0"},"data":{"entities":[
              {"materialId":12003,"products":[{"id":1,"goldPrice":300,"showDefault":1},{"id":2,"goldPrice":60,"showDefault":1}]},
              {"materialId":1003,"products":[{"id":3,"goldPrice":260}]}]}}
            """);

        game.Press("purchaseButton");
        Assert.Equal(" 60", game.TextOf("totalNumText"));
        game.Press("BeginBuyButton");

        // The order succeeds for the top alone. The hair keeps its price and can still be bought.
        Assert.Equal("260", game.PriceOf(1003));
        Assert.True(game.CanBuy);
    }

    /// <summary>
    /// Without an option template the text shows 300, the first option's price, although the second
    /// is marked as default. Without a price text no buttons are made even though the template is
    /// there. In neither case does an option end up selected.
    /// </summary>
    [Theory]
    [InlineData(false, true, "300", 0)]
    [InlineData(true, false, null, 0)]
    public void A_row_with_no_option_template_or_no_price_text_chooses_no_option(
        bool hasOptionTemplate, bool hasPriceText, string? price, int buttons)
    {
        using var world = new TestWorld();
        var row = new SceneObject("row").Add(new PurchaCellController
        {
            moneyNum = hasPriceText ? new SceneObject("moneyNum").Add<Label>() : null,
            selectPricePrefab = hasOptionTemplate ? new Template(SceneObject.Detached("option")) : null,
            PriceContainer = new SceneObject("PriceContainer").Transform,
        });
        PriceInfo[] options = [new() { id = 1, goldPrice = 300 }, new() { id = 2, goldPrice = 60, showDefault = 1 }];

        row.SetMaterialData(new MaterialInfo { materialId = PricedTop, products = [.. options] });

        Assert.Equal((price, buttons), (row.moneyNum?.Text, row.PriceContainer!.Children.Length));
        Assert.DoesNotContain(options, option => option.isSelected);
    }

    [Fact]
    public void A_filled_row_paints_its_options_up_to_the_default_and_keeps_the_tick_box_of_its_template()
    {
        using var world = new TestWorld();
        var option = SceneObject.Detached("option");
        // Red is a colour the row does not use itself, so a button left unpainted can be told from
        // a painted one.
        option.Add(new Image { Color = Color.Red });
        var ticked = new Sprite(new Texture(1, 1));
        var row = new SceneObject("row").Add(new PurchaCellController
        {
            moneyNum = new SceneObject("moneyNum").Add<Label>(),
            selectIcon = new SceneObject("selectIcon").Add(new Image { Sprite = ticked }),
            selectPricePrefab = new Template(option),
            PriceContainer = new SceneObject("PriceContainer").Transform,
        });
        PriceInfo[] options = [new() { id = 1, goldPrice = 300 }, new() { id = 2, goldPrice = 60, showDefault = 1 }, new() { id = 3 }];

        row.SetMaterialData(new MaterialInfo { materialId = PricedTop, products = [.. options] });

        Assert.Equal(
            [Color.Hex(0xEDEDE7), Color.Hex(0x292A3B), Color.Red],
            row.PriceContainer!.Children.ToArray().Select(button => button.Object.Get<Image>()!.Color));
        Assert.Equal("60", row.moneyNum!.Text);
        // The same sprite object must still be there, since filling a row leaves its tick box
        // alone.
        Assert.Same(ticked, row.selectIcon!.Sprite);
    }

    private static void TapWhileHeld(Game game, string route, params string[] buttons)
    {
        // The hold has to be in place before the first tap, so that the later taps fall while that
        // request is unanswered. Rest then lets the released reply take effect before the caller
        // checks anything.
        var slow = game.Server.Hold(route);
        foreach (var button in buttons)
            game.Tap(button);
        slow.Release();
        game.Rest();
    }
}
