/*
 * Plays through the dressing room in the real program, from trying on and buying to saving and
 * restarting. The journeys steer the game by script commands and wait for its objects, worn parts
 * and coins to change, since server replies arrive at their own pace. Two of them put a relay
 * between game and server to hold back an order's reply or to refuse a fetch. Results that must
 * outlast the game are read from a second start on the same data folder or from the server's
 * database.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Lumenfold.Journeys;

public sealed class DressingJourneys
{
    /// <summary>
    /// The relay sends this with HTTP status 200, so the refusal lies only in the statuscode of the
    /// body. The message says that the login is no longer valid.
    /// </summary>
    private const string RefusedLogin = """{"status":{"statuscode":1001,"message":"登录已失效"},"data":null}""";
    /// <summary>
    /// The number after @ counts from 0, so this is the third tab.
    /// </summary>
    private const string CheeksTab = "tabContainer/@2";

    // The second blush on its shelf, free for everyone.
    private const string ShyCheeks = "contentContainer/@1";

    // The sailor blouse, third on the shelf of tops, which the player does not own yet.
    private const string SailorBlouse = "contentContainer/@2";
    /// <summary>
    /// Shows the price until the top is bought, and then "已拥有" (owned) in its place.
    /// </summary>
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
        // The block ends the first game before a second one opens the same data folder.
        using (var game = new Journey(data.Path).ReachPlanetAndCloseDailyCards())
        {
            var coins = game.Coins;
            game.OpenDressingRoom().Do("tap apparelTabButton");
            // The room already shows a shelf when it opens. Waiting for the first tab to read "上衣"
            // (tops) keeps the next steps from finding an item on that earlier shelf.
            game.Until(() => game.Dump("tabContainer/@0/Text").Text == "上衣");
            game.Do($"until {ItsPrice}");
            Assert.Equal($"{Price}", game.Dump(ItsPrice).Text);

            game.Do($"tap {SailorBlouse}");
            // The top is worn as soon as it is tapped, before it is paid for.
            game.Until(() => game.Parts.Contains("top003"));
            game.Do("tap purchaseButton", "until BeginBuyButton");
            // The total is compared with its leading space, unlike the price on the shelf.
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
        // The saved look may arrive after the planet does, so this waits. Once top003 is on, the
        // former top must be gone and not worn beneath it.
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
        // The server prints its address as its first line. With 0 bytes let through, the game sees
        // nothing of the order's reply until Release.
        using var relay = new StallingRelay(server.ReadLine(), Order, bytesLetThrough: 0);
        using var game = new Journey(data.Path, ["--server", relay.Origin]).ReachPlanetAndCloseDailyCards();
        var coins = game.Coins;
        game.OpenDressingRoom().Do("tap apparelTabButton");
        game.Until(() => game.Dump("tabContainer/@0/Text").Text == "上衣");
        game.Do($"until {ItsPrice}", $"tap {SailorBlouse}");
        game.Until(() => game.Parts.Contains("top003"));
        game.Do("tap purchaseButton", "until BeginBuyButton", "tap BeginBuyButton");
        // From here the order is pending. The panel is closed and the purchase button tapped
        // again, with half a second for a panel to appear if one were going to.
        game.Until(() => relay.HasStalled);

        // The server has taken the order, and its answer is on the way.
        game.Do(BesideThePanel, $"gone {Panel}", "tap purchaseButton", "wait 0.5", $"gone {Panel}");
        // Still one precheck and one order: the second tap on the purchase button sent neither.
        Assert.Equal((1, 1), (relay.Count(Precheck), relay.Count(Order)));
        relay.Release();

        // The panel that sent the order is closed by now, yet its reply must still bring the
        // toast, the ownership and the new balance.
        game.Do("until ToastText");
        Assert.Equal("购买成功", game.Dump("ToastText").Text);
        game.Until(() => game.Dump(ItsPrice).Text == "已拥有");
        game.LeaveDressingRoom();
        game.Until(() => game.Coins == coins - Price);
        // Counted again because the released reply could itself have set off a late repeat.
        Assert.Equal((1, 1), (relay.Count(Precheck), relay.Count(Order)));
        game.Finish();
    }

    [Fact]
    public void A_change_after_a_refused_look_fetch_is_saved_with_the_rest_of_the_saved_look()
    {
        using var data = new TempFolder();
        // Disposal runs in reverse order: game, relay, server. All three have ended before the
        // database is read below.
        using (var server = new GameProcess(["serve", "--data", data.Path]))
        using (var relay = new AnsweringRelay(server.ReadLine(), "GET /v2/aiagent/appearance/", RefusedLogin))
        using (var game = new Journey(data.Path, ["--server", relay.Origin]).ReachPlanetAndCloseDailyCards())
        {
            // Proves that the refusal hit the fetch made for the planet, and so explains why the
            // saved hat is missing there. The relay answers only once, so the dressing room's own
            // fetch reaches the server.
            Assert.True(relay.HasAnswered);
            Assert.DoesNotContain("hat001", game.Parts);

            // The room fetches the look that the planet could not have, and opens on it.
            game.OpenDressingRoom();
            Assert.Contains("hat001", game.Parts);
            game.Until(() => game.Dump($"{CheeksTab}/Text").Text == "脸颊");
            game.Do($"tap {CheeksTab}", $"until {ShyCheeks}", $"tap {ShyCheeks}");
            game.Until(() => game.Parts.Contains("cheek002"));
            game.LeaveDressingRoom();
            game.Finish(errorsExpected: true);
            // The refusal must be logged as an error, so errors are allowed, but only those about
            // failing to fetch the look.
            Assert.All(game.Log.Where(line => line.StartsWith("error:")), line => Assert.Contains("获取搭配数据失败", line));
        }

        var saved = SavedLookOf(data.Path, "player");
        // Only the cheeks were changed here. The other ten slots must keep their saved values,
        // which would be lost if the game saved a look built without the fetched one.
        Assert.Equal(
            (2001, 1006, 3002, 4001, 5001, 6101),
            (Id(saved, "color"), Id(saved, "hair"), Id(saved, "cheeks"), Id(saved, "eyes"), Id(saved, "voice"), Id(saved, "brow")));
        Assert.Equal(
            (11001, 12001, 13001, 16001, 17001),
            (Id(saved, "accessories"), Id(saved, "top"), Id(saved, "bottom"), Id(saved, "shoes"), Id(saved, "head")));

        // A missing slot gives null, so it shows up as a difference in the comparison and not as
        // an exception.
        static int? Id(JsonNode look, string slot) => (int?)look[slot];
    }

    /// <summary>The look that the local server keeps for a user, from its database.</summary>
    private static JsonNode SavedLookOf(string dataFolder, string user)
    {
        // The host's text carries the uid as a string; it is parsed below to be bound as a number.
        var uid = (string)JsonNode.Parse(HostUser.Json(user))!["uid"]!;
        // Read-only mode makes a missing database fail instead of creating an empty one. Without
        // pooling, closing the connection releases the file, so the temporary folder can be
        // deleted.
        var file = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, "server", "lumenfold.db"),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var database = new SqliteConnection(file.ToString());
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT config FROM looks WHERE uid = $uid";
        query.Parameters.AddWithValue("$uid", long.Parse(uid, CultureInfo.InvariantCulture));
        // With no row for the user, Parse receives null and throws, which fails the test here.
        return JsonNode.Parse((string)query.ExecuteScalar()!)!;
    }
}
