/*
 * Checks that the dressing room, whether it is entered twice, cut short or left through another
 * view or scene type, gives the camera back as the planet uses it: perspective, all layers, the
 * sky behind. The tests drive a Game fixture through buttons, direct calls and host messages, let
 * time run between them because views change over several frames, and share AssertPlanetCamera for
 * the end state.
 */
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Tests.Flow;

public sealed class ChangeClothModeTests
{
    [Fact]
    public void Entering_twice_still_leads_back_to_the_planets_camera()
    {
        using var game = Game.InDressingRoom();
        Assert.Equal((true, LayerMask.Of(Layers.Player)), (game.Camera.Orthographic, game.Camera.CullingMask));
        Assert.False(PlaysMusic(game) || game.Main.isCanShowRewardCard);

        // The room is already open here. If this second entry stored the current camera as the one
        // to restore, the exit below would bring back an orthographic view of the player's layer
        // alone.
        game.Main.OnChangeClothBtnClicked();
        game.Run(2);
        game.Scene.ExitAvatarCloseUpMode();
        game.Step(10);

        AssertPlanetCamera(game);
    }

    [Fact]
    public void An_entry_that_the_host_cuts_short_is_undone()
    {
        using var game = Game.OnPlanet();

        game.Main.OnChangeClothBtnClicked();
        // Half a second leaves the entry still under way, so the host's view interrupts it. That
        // "1007 1" is missing below shows the opening was not announced.
        game.Run(0.5f);
        game.Scene.SetAvatarCloseUpMode("ChatMode");
        game.Run(2);

        AssertPlanetCamera(game);
        Assert.True(PlaysMusic(game));
        Assert.DoesNotContain("1007 1", game.Events);
    }

    [Theory]
    [InlineData("ChatMode")]
    [InlineData("MidBig")]
    public void A_view_that_the_host_asks_for_in_the_dressing_room_leaves_no_room_camera_behind(string view)
    {
        using var game = Game.InDressingRoom();

        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), view);
        game.Run(1.5f);
        game.Tap("backButton");
        game.Until(() => game.Events.Contains("1007 0"));
        game.Run(1);

        AssertPlanetCamera(game);
    }

    [Fact]
    public void Another_scene_type_closes_the_room_and_tells_the_host()
    {
        using var game = Game.InDressingRoom();

        game.Show(SceneLoadingType.PersonalityTest);
        game.Step();
        game.Show(SceneLoadingType.PlanetExploration);
        game.Rest();

        AssertPlanetCamera(game);
        Assert.Contains("1007 0", game.Events);
        // Both parts must be false: the room's UI is gone and the top view no longer counts as
        // changing clothes.
        Assert.False(game.Shows("CharacterCustomizationUI") || TopViewController.Instance!.isChangeCloth);
        Assert.False(game.Main.isFollowMode);
        Assert.Empty(game.Errors);
    }

    private static bool PlaysMusic(Game game) => game.Scene.currentPlanet!.Get<AudioSource>()!.IsPlaying;

    private static void AssertPlanetCamera(Game game)
    {
        var camera = game.Camera;
        Assert.Equal((false, LayerMask.All, ClearMode.Sky), (camera.Orthographic, camera.CullingMask, camera.ClearMode));
        Assert.True(game.Main.isCanShowRewardCard);
    }
}
