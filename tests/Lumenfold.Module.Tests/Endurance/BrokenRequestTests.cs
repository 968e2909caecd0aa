/*
 * Breaks one backend request in one way while a user dresses, buys and leaves, then lets the same
 * user try again on a healthy server. Each case reads the stored look and coins three times
 * through Stored: before the fault is set, after it is released, and after the second visit.
 * DressBuyAndLeave plays both visits, so it has to cope with a room, a tab or a purchase that
 * never comes. A second test plays the single case of a lost order reply.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Tests.DressingRoom;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Tests.Endurance;

public sealed class BrokenRequestTests
{
    private const int FreeTop = 12001;
    private const int PricedTop = 12003;
    private const int Price = 150;

    // Longer than any request is waited for.
    private const float LongestWait = 65;

    private static readonly string[] Requests =
    [
        "/info", "materials/cache", "GET /v2/aiagent/appearance", "materials/categories", "icons/top003", "top/top003",
        "materials/precheck", "aiagent/orders", "uploadDigitalImage", "POST /v2/aiagent/appearance",
    ];

    /// <summary>
    /// The theory is handed only the key, as the rule itself can be made only once a game and its
    /// server exist.
    /// </summary>
    private static readonly Dictionary<string, Func<GameServer, string, GameServer.Rule>> Faults = new()
    {
        ["refused"] = (server, request) => server.Refuse(request),
        ["garbled"] = (server, request) => server.Garble(request),
        ["cut short"] = (server, request) => server.Cut(request),
        ["left hanging"] = (server, request) => server.Hold(request),
        ["done but unanswered"] = (server, request) => server.HoldReply(request),
    };

    /// <summary>
    /// Ten requests with four faults each, and the fifth fault for just two of them, make 42 cases.
    /// </summary>
    public static IEnumerable<object[]> Cases =>
        from request in Requests
        from fault in Faults.Keys
        where fault != "done but unanswered" || request is "aiagent/orders" or "POST /v2/aiagent/appearance"
        select new[] { request, fault };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_request_costs_no_coin_and_no_look_and_the_next_try_works(string request, string fault)
    {
        using var game = new Game();
        game.World.Graphics.Renderer = new Studio();
        game.Step();
        game.Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), game.UserJson("player"));
        var (oldLook, coins) = Stored(game);
        var rule = Faults[fault](game.Server, request);
        game.GoToPlanet();

        DressBuyAndLeave(game);
        // Without this a case would pass untested if the visit never made the request that its
        // fault is set on.
        Assert.Contains(game.Server.Requests, made => made.Contains(request));
        // Stored asks for the appearance and the user's info, which may be the very requests that
        // are broken, so the rule must go first.
        rule.Release();
        var afterFault = Stored(game);

        game.AssertUsable();
        DressBuyAndLeave(game);
        game.Rest();
        var (newLook, coinsLeft) = Stored(game);

        // The price is taken once over both visits, whichever of them got the order through.
        Assert.Equal(coins - Price, coinsLeft);
        Assert.Equal($"{coinsLeft}", TopViewController.Instance!.corn.Text);
        Assert.Equal(oldLook.Replace($"{FreeTop}", $"{PricedTop}"), newLook);
        // The broken visit may have failed or succeeded, but nothing in between: a look that
        // matches neither state fails.
        Assert.Contains(afterFault.Look, new[] { oldLook, newLook });
    }

    [Fact]
    public void An_order_whose_reply_was_lost_does_not_bar_the_way_out()
    {
        using var game = Game.InDressingRoom();
        game.Server.Cut("aiagent/orders");
        game.Choose("上衣", PricedTop);
        game.Press("purchaseButton");
        game.Press("BeginBuyButton");

        game.TapBesidePanel();
        game.Press("backButton");
        game.LeaveRoom();

        Assert.Contains($"{PricedTop}", Stored(game).Look);
    }

    private static (string Look, int Coins) Stored(Game game)
    {
        // Slots without an item are left out, and the rest keep the order of the slot lists, so
        // two looks can be compared as text.
        var look = game.Await(AppearanceAPI.GetAppearance()).Data!.GetStyleData()!;
        var userRoute = $"/du/lumenfold/users/{SysConfig.instance.loginUid}/info";
        var user = game.Await(NetworkUtility.Instance.sendGetRequest<JObject>(userRoute));
        var items = SlotCodes.Style.Concat(SlotCodes.Clothing).Select(slot => look[slot]).Where(id => id > 0);
        return (string.Join(' ', items), (int)user.Data!.SelectToken("..goldCoinNum")!);
    }

    // A user who goes as far as the game lets them, and presses "buy" again when it fails.
    private static void DressBuyAndLeave(Game game)
    {
        game.EnterRoom();
        WaitOut(game);
        // With a broken request the room may not open at all; on the second visit that would show
        // as coins not spent.
        if (game.Main.changeClothUI is null)
            return;

        game.Press("apparelTabButton");
        WaitOut(game);
        // Nothing can be chosen from a tab that stayed empty, and a top bought on the first visit
        // must not be bought again.
        if (game.Room.tabContainer!.Children.Length > 0 && game.WornOn(SlotCodes.Top) != PricedTop)
        {
            game.Choose("上衣", PricedTop);
            WaitOut(game);
            game.Press("purchaseButton");
            WaitOut(game);
        }

        // Ends as soon as the panel is gone, so a purchase that works at once is not repeated.
        for (var tries = 0; tries < 2 && game.Shows(RoomSteps.PanelName); tries++)
        {
            game.Press(game.PanelRow(0).Find("PriceContainer")!.Transform.GetChild(1).Object);
            game.Press("BeginBuyButton");
            WaitOut(game);
        }

        // Still unpaid after both tries, so the free top goes back on before leaving.
        if (game.CanBuy)
        {
            game.TapBesidePanel();
            game.Choose("上衣", FreeTop);
        }

        game.LeaveRoom();
    }

    /// <summary>
    /// Unlike Rest, which counts held requests as quiet, this waits until they too have ended, so a
    /// hanging one has to be given up by the game.
    /// </summary>
    private static void WaitOut(Game game) => game.Until(() => game.World.Background.Running == 0, LongestWait);
}
