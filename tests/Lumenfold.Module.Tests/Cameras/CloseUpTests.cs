/*
 * Drives the close-up camera by pinches, taps, host messages and direct calls, then checks where
 * the camera stands, what the avatar plays and what is given back on leaving. Each test opens its
 * own Game and moves time on with Run, since the views arrive by flight. Expected camera places
 * are written in the avatar's space and carried into the world with TransformPoint, so they hold
 * wherever the avatar stands. View and PinchIn wait long enough for a flight to land before the
 * test reads the camera.
 */
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Tests.Planet;

namespace Lumenfold.Module.Tests.Cameras;

public sealed class CloseUpTests
{
    [Fact]
    public void A_pinch_enters_the_close_view_only_from_near_and_leaves_it_into_follow_mode()
    {
        using var game = Game.OnPlanet();
        var views = game.Scene.avatarCloseUpCameraController!;
        // The same pinch opens the view later in this test, so it is the distance that refuses it
        // here and not the size of the gesture.
        game.Pinch(50);
        Assert.False(views.isCloseUpModeActive);

        PinchIn(game);
        Near.Equal(
            game.Player.currentCharacter!.Transform.TransformPoint(new Vector3(0, 1.2f, 2.8f)), game.Camera.Transform.Position);

        game.Pinch(-50);
        Assert.False(views.isCloseUpModeActive);
        Assert.True(game.Main.IsFollowMode());
    }

    /// <summary>
    /// Body answers by the number of taps: one plays a clip without a sound, two play neither, and
    /// three play another clip with its sound.
    /// </summary>
    [Theory]
    [InlineData("Hair", 1, "NA_act_hou_tui", "clip_back")]
    [InlineData("Head", 1, "NA_act_mo_lian", "clip_touch_face")]
    [InlineData("LeftLeg", 1, "NA_act_mo_you_jiao_02", "clip_touch_left_leg")]
    [InlineData("RightLeg", 1, "NA_act_mo_zuo_jiao_01", "clip_touch_right_leg")]
    [InlineData("Body", 1, "NA_act_peng_du_pi", null)]
    [InlineData("Body", 2, null, null)]
    [InlineData("Body", 3, "NA_act_shua_lai", "clip_act_shamelessly")]
    public void Each_part_answers_its_taps(string part, int taps, string? clip, string? sound)
    {
        using var game = Game.OnPlanet();
        game.World.Preferences.SetString("IsShowMiddleBigGuide", "1");
        PinchIn(game);
        var target = game.Find($"PlayerTriggers/{part}").Get<Engine.Physics.BoxCollider>()!;

        // The collider's centre is projected to the screen anew for each tap, so the tap still
        // lands if the avatar or the camera has moved since the last one.
        for (int tap = 0; tap < taps; tap++)
            game.Tap(game.OnScreen(target.Transform.TransformPoint(target.Center)));
        game.Run(0.4f);

        Assert.Equal(clip, CharacterAnimatorController.Instance!.GetCurrentPlayableClip()?.Name);
        Assert.Equal(sound, LFActionAudioMgr.Instance!.Get<AudioSource>()!.Clip?.Name);
    }

    [Fact]
    public void A_new_view_right_after_the_dressing_room_still_gets_the_camera_back()
    {
        using var game = Game.InDressingRoom();
        game.Tap("backButton");
        game.Until(() => game.Events.Contains("1007 0"));

        // The room is closed, so the host may ask for a view, and does so before the camera had its look back.
        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), "ChatMode");
        // Proves that the request came while the camera still had the dressing room's look.
        // Without this check the test could pass with the look already restored, and the overlap
        // would go untested.
        Assert.True(game.Camera.Orthographic);
        game.Run(0.5f);

        Assert.True(game.Scene.avatarCloseUpCameraController!.isCloseUpModeActive);
        Assert.Equal((false, LayerMask.All), (game.Camera.Orthographic, game.Camera.CullingMask));
    }

    [Fact]
    public void A_view_asked_for_during_a_camera_move_has_the_camera_to_itself()
    {
        using var game = Game.OnPlanet();
        // This move lasts 1 second and the view is asked for after 0.3, so 0.7 seconds of it are
        // left to compete for the camera.
        CameraUtils.StartCameraTransition(Vector3.Up * 40, Quaternion.Identity, 1);
        game.Run(0.3f);

        View(game, "ChatMode");
        // Together with the wait in View this outlasts the first move, which would otherwise have
        // drawn the camera to 40 units above the origin.
        game.Run(1);

        Assert.Equal("close-up", game.CameraOwners);
        Near.Equal(
            game.Player.currentCharacter!.Transform.TransformPoint(new Vector3(0, 1.35f, 5.95f)), game.Camera.Transform.Position);
    }

    [Fact]
    public void The_chat_views_float_the_avatar_in_the_wind_and_the_next_view_moves_on_from_there()
    {
        using var game = Game.OnPlanet();
        var (views, model, wind) = (game.Scene.avatarCloseUpCameraController!, game.Player.currentCharacter!, game.Main.clothWindZone!);
        var animator = CharacterAnimatorController.Instance!.animator!;

        View(game, "ChatMode");
        Near.Equal(model.Transform.TransformPoint(new Vector3(0, 1.35f, 5.95f)), game.Camera.Transform.Position);
        Assert.True(wind.IsActiveSelf && animator.GetBool("isFloat"));
        // The light is looked up as the camera's first child, so another child put before it would
        // break this test and the other one that reads it.
        var light = game.Camera.Transform.GetChild(0);
        Assert.NotNull(light.Object.Get<Light>());
        Assert.Equal(0, Quaternion.Angle(Quaternion.Euler(new Vector3(6.5f, -15, 0)), light.LocalRotation), 0.1f);
        View(game, "ChatUnloadKB");
        // Only the height differs from ChatMode, 1 in place of 1.35; the distance stays at 5.95.
        Near.Equal(model.Transform.TransformPoint(new Vector3(0, 1, 5.95f)), game.Camera.Transform.Position);
        View(game, "MidBig");

        Near.Equal(model.Transform.TransformPoint(new Vector3(0, 1.2f, 2.8f)), game.Camera.Transform.Position);
        Assert.Equal((true, AvatarIdelTransType.MidBig), (views.isCloseUpModeActive, views.currentType));
        // The wind stops with the chat views, but isFloat stays set, so the two must not be tied
        // together.
        Assert.False(wind.IsActiveSelf);
        Assert.True(animator.GetBool("isFloat"));
    }

    [Fact]
    public void A_view_outside_the_planet_is_refused_at_once_but_still_calms_the_wind()
    {
        using var game = Game.OnPlanet();
        game.Show(SceneLoadingType.PersonalityTest);
        var wind = game.Main.clothWindZone!;
        // Switched on by hand, so that the refused call has a wind to calm.
        wind.SetActive(true);
        var arrived = false;

        game.Scene.SetAvatarCloseUpMode(nameof(AvatarIdelTransType.ChangeCloth), () => arrived = true);

        // No time is run after the call: a refused view must report its arrival before it returns,
        // or a caller waiting for it would hang.
        Assert.True(arrived);
        Assert.False(wind.IsActiveSelf);
        Assert.Contains(game.Entries, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("当前不在星球探索模式"));
    }

    [Fact]
    public void A_view_left_in_mid_flight_gives_back_the_light()
    {
        using var game = Game.OnPlanet();
        var light = game.Camera.Transform.GetChild(0);
        var before = light.LocalRotation;

        game.Scene.SetAvatarCloseUpMode(nameof(AvatarIdelTransType.ChatMode));
        // Half a second is within the flight, when the light may already have been turned. Leaving
        // now must restore the rotation read before the view began.
        game.Run(0.5f);
        game.Scene.ExitAvatarCloseUpMode();
        game.Run(1);

        Assert.Equal(before, light.LocalRotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_view_flies_the_camera_free_of_its_parent_and_gives_it_back(bool leftInMidFlight)
    {
        using var game = Game.OnPlanet();
        var camera = game.Camera.Transform;
        // A parent of the test's own, so that the last check can tell the very same parent from a
        // mere lack of one.
        var rig = new SceneObject("CameraRig").Transform;
        camera.SetParent(rig);

        game.Scene.SetAvatarCloseUpMode(nameof(AvatarIdelTransType.ChatMode));
        game.Run(0.5f);
        Assert.Null(camera.Parent);
        if (leftInMidFlight)
            game.Scene.ExitAvatarCloseUpMode();
        // With the half second before, this passes the 1.1 seconds that View allows for a landing,
        // so the parent is checked after an ended flight as well as a broken one.
        game.Run(1);

        Assert.Same(rig, camera.Parent);
    }

    /// <summary>
    /// Asks for a view by message, as the host does, and returns once the camera has landed.
    /// </summary>
    private static void View(Game game, string view)
    {
        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), view);
        game.Run(1.1f);
    }

    /// <summary>
    /// Follow mode gets 2 seconds to bring the camera near the avatar, because a pinch from the
    /// planet view is refused. The last wait covers the flight into the close view.
    /// </summary>
    private static void PinchIn(Game game)
    {
        game.Main.EnableFollowMode();
        game.Run(2);
        game.Pinch(50);
        game.Run(1.2f);
    }
}
