/*
 * Drives the top bar of a running game with taps and host messages, and checks which parts show,
 * which codes reach the host and what late server answers do. Each test builds its own Game, while
 * Bar reads the static TopViewController.Instance and so needs a game that has already brought the
 * bar up. To make an answer late, a test holds a route, waits until a request hangs on it, changes
 * the state and then releases it.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Flow;

public sealed class TopBarTests
{
    private static TopViewController Bar => TopViewController.Instance!;

    [Fact]
    public void Each_button_reaches_the_host_and_a_visitor_gets_close_in_place_of_coins_and_cards()
    {
        using var game = Game.OnPlanet();
        var ownName = game.TextOf("nickName");
        // Codes sent while the planet loaded would otherwise stand in the list that is compared
        // exactly below.
        game.Events.Clear();

        foreach (var button in new[] { "btnAvatar", "btnCornInfo", "btnShare", "btnSearch" })
            game.Tap(button);
        Assert.False(game.Shows("btnClose"));
        game.Visit("neighbour");
        game.Rest();
        game.Tap("btnClose");

        // The comparison is exact and ordered: five taps leave five entries, so a stray code sent
        // during the visit would fail it.
        Assert.Equal(["1006", "1013", "1016", "1018", "1019"], game.Events);
        Assert.False(game.Shows("btnCornInfo") || game.Shows("btnTopReward"));
        Assert.NotEqual(ownName, game.TextOf("nickName"));
    }

    [Fact]
    public void A_card_is_laid_out_to_fit_but_does_not_bring_up_a_hidden_bar()
    {
        using var game = Game.OnPlanet();
        game.Server.Answer("/info", """
            {"status":{"statuscode":0},
             "data":{"uid":"1","nickname":"一个很长的名字","level":"3","goldCoinNum":56789,"isMember":true}}
            """);

        Bar.ControlTopViewShow("0");
        Bar.ReGetUserInfo();
        game.Rest();
        Assert.False(game.Shows("btnCornInfo") || game.Shows("VIP") || game.Shows("avatarFrame"));
        Bar.ControlTopViewShow("1");

        // 56789 is 5.6789 ten-thousands, and the text is cut, not rounded, to two decimals: 5.67
        // and not 5.68.
        Assert.Equal(("5.67万", "Lv.3"), (game.TextOf("corn"), game.TextOf("prosperity")));
        Assert.Equal(Bar.corn.PreferredWidth + 84, Bar.btnCornInfo.RectTransform.Width, 0.01f);
        Assert.True(Bar.avatarViewCtr.nickName.RectTransform.Width >= Bar.avatarViewCtr.nickName.PreferredWidth);
        Assert.True(game.Shows("VIP") && SysConfig.instance.isVipMember);
    }

    [Fact]
    public void The_coins_show_on_the_own_planet_before_the_host_has_said_anything_of_the_bar()
    {
        using var game = new Game();
        game.Until(() => game.Events.Contains("1003"));
        game.Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), game.UserJson("player"));
        // The planet is shown only after this reply, and the test never calls ControlTopViewShow,
        // so the coins must show by default.
        game.Until(() => game.Events.Contains("1009 0"));

        game.Show(SceneLoadingType.PlanetExploration);
        game.Rest();

        Assert.True(game.Shows("btnCornInfo"));
        Assert.Equal(Bar.corn.PreferredWidth + 84, Bar.btnCornInfo.RectTransform.Width, 0.01f);
    }

    [Fact]
    public void A_card_that_arrives_after_the_user_was_switched_is_dropped()
    {
        using var game = Game.OnPlanet();
        var (ownName, ownUid) = (game.TextOf("nickName"), SysConfig.instance.sceneUid);
        var slow = game.Server.Hold("100000002/info");

        game.Visit("neighbour");
        // The neighbour's request has to be under way before the user changes back, or nothing
        // would arrive late.
        game.Until(() => slow.Holding == 1);
        game.Visit("player");
        game.Rest();
        slow.Release();
        game.Rest();

        Assert.Equal((ownName, ownUid), (game.TextOf("nickName"), SysConfig.instance.sceneUid));
    }

    [Fact]
    public void A_slow_avatar_frame_stays_hidden_once_the_host_has_taken_it_off()
    {
        using var game = Game.OnPlanet();
        var frame = Bar.avatarFrame!.Object.Get<CanvasGroup>()!;
        Assert.Equal(1, frame.Alpha);
        var slow = game.Server.Hold("stars.json");

        Bar.ChangeAvatarFrame($"{game.Server.Origin}/pictures/frames/stars.json");
        game.Until(() => slow.Holding == 1);
        // This call comes while the picture of the first is still held, so the release completes a
        // load that is no longer wanted.
        Bar.ChangeAvatarFrame("");
        slow.Release();
        game.Rest();

        Assert.Equal(0, frame.Alpha);
    }
}
