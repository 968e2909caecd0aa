namespace Lumenfold.Journeys;

public sealed class DressingJourneys
{
    // The sailor blouse, third on the shelf of tops, which the player does not own yet.
    private const string SailorBlouse = "contentContainer/@2";
    private const string ItsPrice = $"{SailorBlouse}/TextBg/moneyNum";
    private const int Price = 300;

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
}
