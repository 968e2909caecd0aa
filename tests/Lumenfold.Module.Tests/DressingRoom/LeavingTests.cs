/*
 * Follows what leaving the dressing room sends to the backend and what remains when part of that
 * fails. The tests enter the room, change something and leave by the back button, then count the
 * upload and save requests or look at oldStyleData, which holds the look last known to be saved.
 * LeaveRoom returns only once the closing event has been raised, so getting past it already shows
 * that the room closed.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class LeavingTests
{
    private const string Save = "POST /v2/aiagent/appearance";
    private const string Upload = "uploadDigitalImage";
    private const int StrawHat = 17002;

    [Fact]
    public void A_changed_look_is_saved_with_its_portrait_and_worn_after_a_restart()
    {
        using var folder = new TempFolder();
        // The first game is disposed before the second opens the same folder, so the hat can reach
        // the second only through what was stored.
        using (var game = Game.InDressingRoom(folder.Path))
        {
            var studio = new Studio(emptyRenders: 5);
            game.World.Graphics.Renderer = studio;
            game.OpenTab("头饰");

            // Leaving must wait for the item that is still on its way.
            game.Tap(game.CellOf(StrawHat));
            game.Tap("backButton");
            game.LeaveRoom();

            Assert.Equal((1, 1), (game.CountRequests(Upload), game.CountRequests(Save)));
            Assert.Equal((512, 887, LayerMask.Of(Layers.Player), Color.Clear), studio.LastShot);
            Assert.Single(game.Events, "1007 0");
            Assert.False(game.Shows("ScreenshotCamera"));
        }

        using var restarted = Game.OnPlanet(folder.Path);
        Assert.Equal(StrawHat, restarted.WornOn(SlotCodes.Head));
    }

    [Fact]
    public void No_change_saves_nothing_and_a_new_voice_is_saved_without_a_portrait()
    {
        using var game = Game.InDressingRoom();
        game.World.Graphics.Renderer = new Studio();
        game.LeaveRoom();
        // Counts from here on are compared with this baseline, so requests made by the first visit
        // do not matter.
        var before = (game.CountRequests(Upload), game.CountRequests(Save));

        game.EnterRoom();
        game.LeaveRoom();
        Assert.Equal(before, (game.CountRequests(Upload), game.CountRequests(Save)));

        game.EnterRoom();
        game.Choose("音色", 5002);
        game.LeaveRoom();
        // A voice does not show in a picture, so the save count rises by one while the upload
        // count stays.
        Assert.Equal((before.Item1, before.Item2 + 1), (game.CountRequests(Upload), game.CountRequests(Save)));
    }

    [Fact]
    public void A_failed_save_says_so_closes_the_room_and_is_tried_again_next_time()
    {
        using var game = Game.InDressingRoom();
        var broken = game.Server.Refuse("aiagent/appearance");
        game.Choose("头饰", StrawHat);

        game.LeaveRoom();
        Assert.Equal("保存失败", game.TextOf(RoomSteps.Toast));
        // oldStyleData takes the new look only after a successful save. That difference is what
        // makes the second visit, in which nothing is chosen, save the hat.
        Assert.NotEqual(StrawHat, game.Main.oldStyleData!.head);

        broken.Release();
        game.EnterRoom();
        game.LeaveRoom();
        Assert.Equal(StrawHat, game.Main.oldStyleData.head);
    }

    [Fact]
    public void A_save_that_throws_says_so_and_still_closes_the_room()
    {
        using var game = Game.OnPlanet();
        game.Server.Answer("materials/categories", """
            {"status":{"statuscode":"0"},"data":{"entities":[{"category":1001005,"name":"音色","materials":[
              {"materialId":5002,"category":1001005}]}]}}
            """);
        // An agent id that is not a number makes the save fail before a request goes out, which is
        // why the count below is 0 although the toast reports a failure.
        SysConfig.instance.agentId = "no number";
        game.EnterRoom();
        game.Choose("音色", 5002);

        game.LeaveRoom();

        Assert.Equal(("保存失败", 0), (game.TextOf(RoomSteps.Toast), game.CountRequests(Save)));
    }

    [Fact]
    public void An_upload_that_breaks_does_not_cost_the_look()
    {
        using var game = Game.InDressingRoom();
        game.World.Graphics.Renderer = new Studio();
        // This hold is not released, so the upload gets no answer while the room is being left.
        // The look must be saved without the portrait.
        game.Server.Hold(Upload);
        game.Choose("头饰", StrawHat);

        game.LeaveRoom();

        Assert.Equal(StrawHat, game.Main.oldStyleData!.head);
    }

    /// <summary>
    /// Status 404 says that the user has no look, so a change may be saved as the first one. Status
    /// 429 leaves the saved look unknown, and saving then could overwrite it, so the same change
    /// gives 0 saves.
    /// </summary>
    [Theory]
    [InlineData(404, false, 0)]
    [InlineData(404, true, 1)]
    [InlineData(429, true, 0)]
    public void Without_the_saved_look_a_change_is_saved_only_when_the_backend_has_none(int status, bool change, int saves)
    {
        using var game = new Game();
        var broken = game.Server.Refuse("aiagent/appearance", status);
        game.GoToPlanet();
        game.EnterRoom();
        // Lifted before leaving, because the rule matches the path of the save as well as that of
        // the fetch.
        broken.Release();
        if (change)
            game.Choose("头饰", StrawHat);

        game.LeaveRoom();

        Assert.Equal(saves, game.CountRequests(Save));
    }
}
