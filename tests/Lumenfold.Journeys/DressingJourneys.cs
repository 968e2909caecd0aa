namespace Lumenfold.Journeys;

public sealed class DressingJourneys
{
    // The sailor blouse, third on the shelf of tops, which the player does not own yet.
    private const string SailorBlouse = "contentContainer/@2";
    private const string ItsPrice = $"{SailorBlouse}/TextBg/moneyNum";
    private const int Price = 300;

    private const string Precheck = "POST /v2/aiagent/materials/precheck";
    private const string Order = "POST /v2/aiagent/orders";
    private const string Panel = "CharacterPurchaseationUI(Clone)";

    // Above the purchase panel's sheet, on its dimmed background.
    private const string BesideThePanel = "tap 270 20";

    [Fact]
    public void A_bought_top_costs_its_price_is_saved_on_leaving_and_worn_after_a_restart()
    {
        using var data = new TempFolder();
        int coinsLeft;
        using (var game = new Journey(data.Path).ReachPlanetAndCloseDailyCards())
        {
            var coins = game.Coins;
            game.OpenDressingRoom().Do("tap apparelTabButton");
            game.Until(() => game.Dump("tabContainer/@0/Text").Text == "上衣");
            game.Do($"until {ItsPrice}");
            Assert.Equal($"{Price}", game.Dump(ItsPrice).Text);

            game.Do($"tap {SailorBlouse}");
            game.Until(() => game.Parts.Contains("top003"));
            game.Do("tap purchaseButton", "until BeginBuyButton");
            Assert.Equal($" {Price}", game.Dump("totalNumText").Text);
            game.Do("tap BeginBuyButton", "until ToastText", "gone CharacterPurchaseationUI(Clone)");
            Assert.Equal("购买成功", game.Dump("ToastText").Text);
            game.Until(() => game.Dump(ItsPrice).Text == "已拥有");

            // Once the room has closed, the top bar shows what the server says is left.
            game.LeaveDressingRoom();
            game.Until(() => game.Coins == coins - Price);
            coinsLeft = game.Coins;
            Assert.Contains("top003", game.Parts);
            game.Finish();
        }

        using var restarted = new Journey(data.Path).ReachPlanet();
        restarted.Until(() => restarted.Parts.Contains("top003"));
        Assert.DoesNotContain("top001", restarted.Parts);
        restarted.Until(() => restarted.Coins == coinsLeft);
        restarted.OpenDressingRoom().Do("tap apparelTabButton", $"until {ItsPrice}");
        Assert.Equal("已拥有", restarted.Dump(ItsPrice).Text);
        restarted.Finish();
    }

    [Fact]
    public void An_order_under_way_is_not_sent_again_from_a_panel_opened_after_it_and_its_reply_still_counts()
    {
        using var data = new TempFolder();
        using var server = new GameProcess(["serve", "--data", data.Path]);
        using var relay = new StallingRelay(server.ReadLine(), Order, bytesLetThrough: 0);
        using var game = new Journey(data.Path, ["--server", relay.Origin]).ReachPlanetAndCloseDailyCards();
        var coins = game.Coins;
        game.OpenDressingRoom().Do("tap apparelTabButton");
        game.Until(() => game.Dump("tabContainer/@0/Text").Text == "上衣");
        game.Do($"until {ItsPrice}", $"tap {SailorBlouse}");
        game.Until(() => game.Parts.Contains("top003"));
        game.Do("tap purchaseButton", "until BeginBuyButton", "tap BeginBuyButton");
        game.Until(() => relay.HasStalled);

        // The server has taken the order, and its answer is on the way.
        game.Do(BesideThePanel, $"gone {Panel}", "tap purchaseButton", "wait 0.5", $"gone {Panel}");
        Assert.Equal((1, 1), (relay.Count(Precheck), relay.Count(Order)));
        relay.Release();

        game.Do("until ToastText");
        Assert.Equal("购买成功", game.Dump("ToastText").Text);
        game.Until(() => game.Dump(ItsPrice).Text == "已拥有");
        game.LeaveDressingRoom();
        game.Until(() => game.Coins == coins - Price);
        Assert.Equal((1, 1), (relay.Count(Precheck), relay.Count(Order)));
        game.Finish();
    }
}
