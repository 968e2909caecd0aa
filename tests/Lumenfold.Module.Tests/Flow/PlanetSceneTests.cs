/*
 * Plays through the planet scene as a user would: walking by tap, wandering, follow mode, the
 * house view, toasts and guides. Each test starts a Game, mostly already on the planet, acts
 * through taps or the main controller, and lets frames pass before it looks at the avatar, the
 * camera or the events sent to the host. Most of the care goes into timing: what happens during a
 * movement, just before a limit, or before the planet exists.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Tests.Planet;

namespace Lumenfold.Module.Tests.Flow;

public sealed class PlanetSceneTests
{
    /// <summary>
    /// A point on the screen, not in the world; the avatar's position is projected to the screen
    /// before the two are compared.
    /// </summary>
    private static readonly Vector2 OnTheLake = new(270, 420);

    [Fact]
    public void A_tap_walks_the_avatar_there_and_the_end_is_announced_only_after_the_walk()
    {
        using var game = Game.OnPlanet();
        var announcements = 0;

        game.Tap(OnTheLake);
        game.Main.onPlayerEndMove += () => announcements++;
        game.Until(() => !game.Main.isPlayerMoving);
        Assert.Equal(0, announcements);
        game.Step(3);

        // Three steps bring three announcements: the event is raised in each frame after the walk,
        // not once at its end, so a subscriber has to cope with repeats.
        Assert.Equal(3, announcements);
        Assert.InRange(Vector2.Distance(OnTheLake, game.OnScreen(game.Player.Transform.Position)), 0, 10);
    }

    [Fact]
    public void A_press_on_a_button_does_not_reach_the_planet_behind_it()
    {
        using var game = Game.OnPlanet();
        var button = game.Find("btnShare");
        // Moves the button by the distance between its place on the canvas and the tap point, so
        // that one tap hits both the button and the planet behind it.
        button.Transform.Position += new Vector3(OnTheLake - button.PositionOnCanvas!.Value, 0);
        game.Step();

        game.Tap(OnTheLake);

        Assert.Contains("1016", game.Events);
        Assert.False(game.Player.IsMoving());
    }

    [Fact]
    public void The_avatar_wanders_off_after_three_seconds_of_standing()
    {
        using var game = Game.OnPlanet();
        game.Main.SetEnableAutoMovement(true);

        // The two runs add up to 3.05 seconds, so the checks lie just before and just after the
        // three-second limit.
        game.Run(2.9f);
        Assert.False(game.Main.isPlayerMoving);
        game.Run(0.15f);

        Assert.True(game.Main.isPlayerMoving);
    }

    [Fact]
    public void Follow_mode_chases_from_behind_and_its_button_leads_back_to_the_whole_planet()
    {
        using var game = Game.OnPlanet();
        var (camera, avatar) = (game.Camera.Transform, game.Player.Transform);

        game.Main.OnFollowButtonClickedInner();
        game.Run(3);
        var offset = camera.Position - avatar.Position;
        // Measured along the avatar's own axes, the camera is 8 units behind and 2.644 above,
        // wherever on the planet the avatar has walked.
        Assert.Equal(-8, Vector3.Dot(offset, avatar.Forward), 0.05f);
        Assert.Equal(2.644f, Vector3.Dot(offset, avatar.Up), 0.05f);

        game.Main.OnFollowButtonClickedInner();
        game.Step(10);
        // This third press falls into the move back, ten frames after it began, and has no effect:
        // no further 1015 event follows, and the camera still arrives 60 units from the centre.
        game.Main.OnFollowButtonClickedInner();
        game.Run(1.5f);

        Assert.Equal(["1015 1", "1015 0"], game.Events.Where(text => text.StartsWith("1015")));
        Assert.Equal(0, Vector3.Distance(camera.Position, new Vector3(0, 0, -60)), 0.1f);
        Assert.True(game.Main.cameraController!.Enabled);
    }

    [Fact]
    public void Follow_mode_asked_for_during_the_move_back_to_the_whole_planet_keeps_the_camera_on_the_avatar()
    {
        using var game = Game.OnPlanet();
        game.Main.OnFollowButtonClickedInner();
        game.Run(1);
        game.Main.OnFollowButtonClickedInner();
        game.Run(0.3f);

        // Unlike OnFollowButtonClickedInner, whose press is ignored during the move back, this
        // method takes effect at once, and the chase must then be the camera's one owner.
        game.Main.OnFollowButtonClicked();
        game.Run(2);

        Assert.Equal("chase", game.CameraOwners);
        Assert.InRange(Vector3.Distance(game.Camera.Transform.Position, game.Player.Transform.Position), 0, 10);
    }

    [Fact]
    public void An_avatar_that_stands_at_the_diary_does_not_wander_off_on_the_spot()
    {
        using var game = Game.OnPlanet();
        game.Main.SetEnableAutoMovement(true);
        // Most of the three seconds of standing are used up before the tap. A wander timer that
        // ran on at the diary would therefore go off there.
        game.Run(2.5f);

        game.TapBuilding(PlanetPlay.Diary);
        game.Until(() => !game.Player.Enabled, seconds: 20);
        var states = new List<string>();
        // The condition also takes the samples: each time it is evaluated it notes the animator's
        // state, until the player is enabled again.
        game.Until(() =>
        {
            states.Add(CharacterAnimatorController.Instance!.animator!.CurrentState.Name);
            return game.Player.Enabled;
        }, seconds: 5);

        Assert.DoesNotContain("Walk", states);
        Assert.True(game.IsAvatarAt($"{PlanetPlay.Diary}/PlayerPos"));
    }

    [Fact]
    public void Following_the_avatar_stores_no_preference()
    {
        using var game = Game.OnPlanet();
        var keys = game.World.Preferences.Keys;

        game.Main.OnFollowButtonClickedInner();
        game.Run(1);

        Assert.True(game.Main.isFollowMode);
        Assert.Equal(keys, game.World.Preferences.Keys);
    }

    [Theory]
    [InlineData(nameof(MainController.OnFollowButtonClicked))]
    [InlineData(nameof(MainController.OnFollowButtonClickedInner))]
    public void A_follow_button_before_the_planet_is_built_tells_the_host_and_the_camera_follows_on_it(string button)
    {
        using var game = new Game();
        game.Until(() => game.Events.Contains("1003"));
        game.Show(SceneLoadingType.FirstEntry);

        game.Send(nameof(MainController), button);
        // The host hears of follow mode at once, although there is no avatar to follow yet; the
        // wish has to last until the planet is built.
        Assert.Equal("1015 1", game.Events[^1]);
        game.GoToPlanet();
        game.Run(3);

        var offset = game.Camera.Transform.Position - game.Player.Transform.Position;
        Assert.Equal(-8, Vector3.Dot(offset, game.Player.Transform.Forward), 0.05f);
        Assert.False(game.Main.cameraController!.Enabled);
    }

    [Fact]
    public void Follow_mode_ends_when_the_zoom_level_is_low()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();

        // The level is set directly, without a gesture, and a single frame has to notice it, end
        // follow mode and give the camera back to the orbit.
        game.Scene.cameraZoomLevel = 0.79f;
        game.Step();

        Assert.Equal("1015 0", game.Events[^1]);
        Assert.True(game.Main.cameraController!.Enabled && game.Scene.externalOrbitControlled);
    }

    [Fact]
    public void The_house_view_holds_camera_and_taps_until_it_is_released()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();

        game.Main.ChangeToMushroomType();
        game.Tap(OnTheLake);
        // Any one of the three being true fails the check: following must have ended, the orbit
        // must be off, and the tap must not have set the avatar walking.
        Assert.False(game.Main.isFollowMode || game.Main.cameraController!.Enabled || game.Player.IsMoving());
        game.Main.RelaseActionType();

        Assert.True(game.Main.cameraController!.Enabled);
    }

    [Fact]
    public void A_new_toast_starts_the_time_afresh_and_an_empty_one_changes_nothing()
    {
        using var game = new Game();

        game.Main.ShowMiddleToastTip("first");
        game.Run(1.5f);
        game.Main.ShowMiddleToastTip("second");
        game.Run(1.5f);
        // By now 3 seconds have passed since the first toast but only 1.5 since the second, which
        // is still shown. At 2.1 seconds it is gone, so the empty text neither replaced it nor
        // restarted its time.
        game.Main.ShowMiddleToastTip("");
        Assert.Equal("second", game.TextOf("MiddleToastView"));
        game.Run(0.6f);

        Assert.False(game.Shows("MiddleToastView"));
    }

    [Fact]
    public void The_guide_of_the_close_view_is_shown_until_that_view_was_left_once()
    {
        using var game = new Game();
        var guide = LFPlanetGuideMgr.Instance!;

        // Hiding a guide that was not shown yet does not count as leaving the view, so the check
        // after it still brings the guide up. The same pair of calls further down comes after a
        // real showing and must bring up nothing.
        guide.HideMiddleBigGuide();
        guide.CheckMiddleBigGuide();
        game.Step();
        game.Tap("ClickGuide/Circle");
        Assert.Equal((false, true), (game.Shows("ClickGuide"), game.Shows("BigGuide")));
        guide.HideMiddleBigGuide();
        guide.CheckMiddleBigGuide();
        game.Step();

        Assert.False(game.Shows("MiddleBigGuide"));
    }
}
