/*
 * Guards the saved look against being lost or overwritten when fetches, item downloads or a switch
 * of user get in the way. Most tests set a server rule first, since the look is fetched on the way
 * to the planet, then ask for the room, change one item and leave. They compare oldStyleData, the
 * worn items or the number of saves. A look that is unknown must not be saved over, whereas a user
 * known to have none is free to save one.
 */
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class LookSafetyTests
{
    private const string Save = "POST /v2/aiagent/appearance";
    private const string LookFetch = "GET /v2/aiagent/appearance/";
    /// <summary>
    /// The failure is told only by the status inside the body. Its null data must not be read as a
    /// user without a look, which is what null data with status 0 means.
    /// </summary>
    private const string RefusedLogin = """{"status":{"statuscode":1001,"message":"登录已失效"},"data":null}""";
    private const int ShyCheeks = 3002;
    private const int OwnedTop = 12002;
    private const int PricedTop = 12003;
    private const int Outfit = 14001;
    private const int SavedHat = 17001;
    private const int StrawHat = 17002;

    [Fact]
    public void A_saved_item_that_cannot_be_fetched_at_start_outlasts_the_next_save()
    {
        using var folder = new TempFolder();
        using (var first = Game.InDressingRoom(folder.Path))
        {
            first.Choose("套装", Outfit);
            first.LeaveRoom();
        }

        Directory.Delete(Path.Combine(folder.Path, "agent"), recursive: true);
        using var game = new Game(folder.Path);
        // Refused before the planet is reached, because the saved look is put on the avatar on the
        // way there.
        game.Server.Refuse("outfit001");
        game.GoToPlanet();
        var before = game.Main.oldStyleData!;
        AskForRoom(game);
        AwaitRoom(game);
        game.Choose("头饰", StrawHat);
        game.LeaveRoom();

        var saved = game.Main.oldStyleData!;
        Assert.Equal((StrawHat, Outfit), (saved.head, saved.outfit));
        // Both fields must outlast the save along with the outfit they go with. The avatar itself
        // is not wearing that outfit, so its body must be showing.
        Assert.Equal((before.exclusion, before.hiddenbody), (saved.exclusion, saved.hiddenbody));
        Assert.True(game.Shows("geo/body1"));
    }

    [Theory]
    [InlineData("发型", SlotCodes.Hair, 1003, 1002)]
    [InlineData("眼睛", SlotCodes.Eyes, 4005, 4002)]
    public void A_saved_item_that_cannot_be_put_back_stays_in_the_look(string tab, int slot, int unpaid, int saved)
    {
        using var game = Game.InDressingRoom();
        // Changes the saved look underneath the room, so that the item to go back to is not the
        // one worn so far. Its bundle is refused before anything asks for it.
        game.Main.oldStyleData![slot] = saved;
        game.Server.Refuse(ItemNames.ExtractPrefabNameFromBundleName(MaterialCacheManager.Instance.GetAssetBundleName(saved)!));
        game.Choose("头饰", StrawHat);
        game.Choose(tab, unpaid);
        game.Press("purchaseButton");

        // Turning down the unpaid item makes the room go back to the saved one, which fails to
        // load. The slot must then keep the saved id, neither the unpaid one nor an empty value.
        game.Press("selectBtn");
        game.Press("backButton");
        game.LeaveRoom();

        Assert.Equal((StrawHat, saved), (game.Main.oldStyleData.head, game.Main.oldStyleData[slot]));
    }

    [Theory]
    [InlineData(LookRefusal.ServerError)]
    [InlineData(LookRefusal.ErrorEnvelope)]
    [InlineData(LookRefusal.Garbled)]
    [InlineData(LookRefusal.Empty)]
    [InlineData(LookRefusal.Silence)]
    public void A_look_that_could_not_be_fetched_at_start_is_fetched_on_the_way_into_the_room(LookRefusal refusal)
    {
        using var game = new Game();
        var broken = Refuse(game, refusal);
        game.GoToPlanet();
        // Lifted after the first fetch has failed and before the room is asked for, so that the
        // second fetch succeeds. For Silence this lets go of a reply that was held until now.
        broken.Release();

        AskForRoom(game);
        AwaitRoom(game);

        Assert.Equal(SavedHat, game.WornOn(SlotCodes.Head));
    }

    [Fact]
    public void A_change_made_after_a_refused_look_fetch_is_saved_with_the_rest_of_the_saved_look()
    {
        using var folder = new TempFolder();
        using (var game = new Game(folder.Path))
        {
            var broken = Refuse(game, LookRefusal.ErrorEnvelope);
            game.GoToPlanet();
            broken.Release();
            AskForRoom(game);
            AwaitRoom(game);
            game.Choose("脸颊", ShyCheeks);
            game.LeaveRoom();
        }

        using var restarted = Game.OnPlanet(folder.Path);
        var saved = restarted.Main.oldStyleData!;
        // Only the cheeks were chosen in the room. The other values come from the saved look, so a
        // default among them would mean that the save was built on an incomplete look.
        Assert.Equal(
            (2001, 1006, ShyCheeks, 4001, 5001, 6101),
            (saved.color, saved.hair, saved.cheeks, saved.eyes, saved.voice, saved.brow));
        Assert.Equal(
            (11001, 12001, 13001, 16001, SavedHat),
            (saved.accessories, saved.top, saved.bottom, saved.shoes, saved.head));
    }

    [Theory]
    [InlineData(LookRefusal.ServerError)]
    [InlineData(LookRefusal.ErrorEnvelope)]
    [InlineData(LookRefusal.Garbled)]
    [InlineData(LookRefusal.Empty)]
    public void A_look_that_cannot_be_fetched_is_not_saved_over_from_the_room(LookRefusal refusal)
    {
        using var game = new Game();
        Refuse(game, refusal);
        game.GoToPlanet();
        AskForRoom(game);
        AwaitRoom(game);
        game.Choose("脸颊", ShyCheeks);

        game.LeaveRoom();

        // One fetch on the way to the planet and one on the way into the room. The rule stays in
        // force, so both fail and the change has no known look to be added to.
        Assert.Equal(2, game.CountRequests(LookFetch));
        Assert.Equal(("保存失败", 0), (game.TextOf(RoomSteps.Toast), game.CountRequests(Save)));
    }

    [Fact]
    public void The_last_users_look_is_not_taken_for_the_saved_one_of_a_user_whose_look_cannot_be_fetched()
    {
        using var game = Game.OnPlanet();
        game.Visit("neighbour");
        // The neighbour is recognised by the priced top. Being dressed is not enough, as the
        // avatar may still be wearing the previous user's look.
        game.Until(() => game.Player.IsDressed && game.WornOn(SlotCodes.Top) == PricedTop);
        game.Server.Answer(LookFetch, RefusedLogin);
        game.Visit("player");
        // The avatar still counts as dressed for the neighbour just after the switch. Without
        // first waiting for that to end, the next wait would pass at once.
        game.Until(() => !game.Player.IsDressed);
        game.Until(() => game.Player.IsDressed);
        AskForRoom(game);
        AwaitRoom(game);
        game.Choose("脸颊", ShyCheeks);

        game.LeaveRoom();

        Assert.Equal(("保存失败", 0), (game.TextOf(RoomSteps.Toast), game.CountRequests(Save)));
    }

    /// <summary>
    /// Two ways of saying that there is no look: status 404, and a successful envelope with null
    /// data. Both are final answers, so the count stays at 1, against 2 after a failed fetch.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"status":{"statuscode":0},"data":null}""")]
    public void A_user_with_no_saved_look_is_not_fetched_again_on_the_way_into_the_room(string? reply)
    {
        using var game = new Game();
        if (reply is null)
            game.Server.Refuse("aiagent/appearance", status: 404);
        else
            game.Server.Answer("aiagent/appearance", reply);
        game.GoToPlanet();

        AskForRoom(game);
        AwaitRoom(game);

        Assert.Equal(1, game.CountRequests("GET /v2/aiagent/appearance"));
    }

    [Fact]
    public void An_unpaid_item_is_not_saved_when_the_choice_after_it_fails_to_load()
    {
        using var game = Game.InDressingRoom();
        // The second choice, 12002, fails to load, so the unpaid 12003 stays on the avatar. Going
        // back must judge by what is worn, and so bring up the purchase panel instead of saving.
        game.Server.Refuse("top002");
        game.Choose("上衣", PricedTop);
        game.Choose("上衣", OwnedTop);

        game.Press("backButton");

        Assert.True(game.Shows(RoomSteps.PanelName));
        Assert.Equal(0, game.CountRequests(Save));
    }

    /// <summary>
    /// Without a tap on the back button the straw hat is dropped and 17001 is worn at home. With it
    /// the save has begun and must finish for the first user, so 17002 is worn.
    /// </summary>
    [Theory]
    [InlineData(false, SavedHat)]
    [InlineData(true, StrawHat)]
    public void A_switch_of_user_closes_the_room_and_lets_a_begun_save_finish_first(bool isLeaving, int hatAtHome)
    {
        using var game = Game.InDressingRoom();
        game.Choose("头饰", StrawHat);
        if (isLeaving)
            game.Tap("backButton");

        game.Visit("neighbour");
        game.Until(() => game.Player.IsDressed && game.WornOn(SlotCodes.Top) == PricedTop);
        // Leaves time for a second closing event, which the check for a single one would catch.
        game.Run(2);
        Assert.Single(game.Events, "1007 0");
        Assert.False(game.Main.isChangeClothModeActive);

        game.Visit("player");
        game.Until(() => game.Player.IsDressed && game.WornOn(SlotCodes.Top) != PricedTop);
        Assert.Equal(hatAtHome, game.WornOn(SlotCodes.Head));
    }

    /// <summary>
    /// The request for the room waits a limited time for the avatar to be dressed. A delay of 2
    /// seconds is within that time and one of 6 is beyond it.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(6, false)]
    public void The_room_opens_only_on_a_fully_dressed_avatar(float secondsLate, bool opens)
    {
        using var game = Game.OnPlanet();
        var slow = game.Server.Hold("top003");
        game.Visit("neighbour");
        // The seconds count from when the top is being held, so the avatar is certain to be
        // incomplete when the room is asked for.
        game.Until(() => slow.Holding > 0);

        AskForRoom(game);
        game.Run(secondsLate);
        Assert.Null(game.Main.changeClothUI);
        slow.Release();
        game.Until(() => game.Player.IsDressed);
        game.Run(3);

        // A request that was given up must also let reward cards show again, so the two values are
        // opposites.
        Assert.Equal((opens, !opens), (game.Main.changeClothUI is not null, game.Main.isCanShowRewardCard));
    }

    /// <summary>The ways in which a backend can fail to say what look is saved.</summary>
    public enum LookRefusal
    {
        ServerError,
        ErrorEnvelope,
        Garbled,
        Empty,
        Silence,
    }

    /// <summary>
    /// The returned rule stays in force until it is released, which lets a test choose how many
    /// fetches fail. Silence falls to the last arm, where the request is held without an answer.
    /// </summary>
    private static GameServer.Rule Refuse(Game game, LookRefusal refusal) => refusal switch
    {
        LookRefusal.ServerError => game.Server.Refuse(LookFetch),
        LookRefusal.ErrorEnvelope => game.Server.Answer(LookFetch, RefusedLogin),
        LookRefusal.Garbled => game.Server.Garble(LookFetch),
        LookRefusal.Empty => game.Server.Answer(LookFetch, ""),
        _ => game.Server.Hold(LookFetch),
    };

    /// <summary>
    /// Kept apart from AwaitRoom so that a test can act, or check that nothing has opened, between
    /// asking and entering.
    /// </summary>
    private static void AskForRoom(Game game) =>
        game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));

    private static void AwaitRoom(Game game)
    {
        game.Until(() => game.Main.changeClothUI is not null);
        game.Send(nameof(TopViewController), nameof(TopViewController.ControlTopViewShow), "0");
        game.Rest();
    }
}
