/*
 * Checks the change between scene types and what may outlive it: shadows, objects, names, camera
 * controllers and camera state. The scene controller stays while planets and main controllers come
 * and go, so these tests switch types or reload and then look for remains of the earlier scene.
 * Several of them look both right after a switch and again once the game has come to rest, because
 * objects are removed and bound later than the call. The last test checks the zoom alone, in a
 * bare world.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Input;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;
using static Lumenfold.Module.Flow.SceneLoadingType;

namespace Lumenfold.Module.Tests.Flow;

public sealed class SceneTypeTests
{
    [Fact]
    public void Switching_scene_types_swaps_the_shadows_and_leaves_nothing_behind_but_the_camera_controllers_it_kept()
    {
        using var game = Game.OnPlanet();
        var light = game.Camera.Object.GetInChildren<Light>()!;
        var objectsAtFirst = CountObjectsInFirstEntry();
        // The count above has itself switched to the first entry, so these values belong to that
        // type and not to the planet.
        Assert.Equal((ShadowMode.None, false), (light.Shadows, game.World.Graphics.AmbientOcclusion));

        // Several switches share a frame, in which the doomed objects still exist.
        foreach (var type in new[] { PlanetExploration, PersonalityTest, FirstEntry, PersonalityTest, PlanetExploration })
            game.Show(type);
        game.Rest();

        Assert.Equal((ShadowMode.Soft, true), (light.Shadows, game.World.Graphics.AmbientOcclusion));
        Assert.Same(game.Camera, Assert.Single(game.World.Scenes.FindComponents<Camera>()));
        Assert.Equal(objectsAtFirst, CountObjectsInFirstEntry());
        string[] kept = [.. game.Scene.Object.SelfAndDescendants().Skip(1).Select(child => child.Name)];
        // The order follows the scene types built: the planet at the start and again first in the
        // loop, then the personality test twice, then the planet once more. The first entry adds
        // no controller.
        Assert.Equal(["AvatarCloseUpCameraController", "AvatarCloseUpCameraController", "PersonalityTestCameraController",
            "PersonalityTestCameraController", "AvatarCloseUpCameraController"], kept);
        Assert.Empty(game.Errors);

        // The controller's own children are the camera controllers of earlier scene types, which each build adds to.
        int CountObjectsInFirstEntry()
        {
            game.Show(FirstEntry);
            game.Rest();
            // The controller's own tree is left out because it grows with each build and would
            // make the two counts differ.
            return game.World.Scenes.AllObjects.Count() - game.Scene.Object.SelfAndDescendants().Count();
        }
    }

    /// <summary>
    /// The name is matched with regard to case, and a number is not taken for an enum value, though
    /// Enum.Parse would accept "2".
    /// </summary>
    [Theory]
    [InlineData("PlanetExploration", true)]
    [InlineData("planetexploration", false)]
    [InlineData("2", false)]
    public void Only_the_exact_name_keeps_the_planet_and_any_other_text_is_the_first_entry(string name, bool keepsPlanet)
    {
        using var game = Game.OnPlanet();
        var planet = game.Scene.currentPlanet;

        game.Scene.SetLoadingType(name);
        game.Step();

        Assert.Equal((keepsPlanet, !keepsPlanet), (planet.IsAlive, game.Shows("LoadingPlanet(Clone)")));
        Assert.True(game.World.Graphics.AmbientOcclusion);
    }

    [Fact]
    public void The_scene_names_the_default_character_until_a_main_controller_that_names_none_is_bound_and_builds_no_model()
    {
        using var game = new Game();
        game.Main.characterName = "";

        // There is no use in waiting for a dressed avatar here, since an empty name builds no
        // model.
        game.GoToPlanet(untilDressed: false);
        var player = game.Scene.currentPlayer!.Get<PlayerController>()!;

        // Before the binding the player has the default name and the main controller knows no
        // player; the binding then sets both, and the empty name replaces the default.
        Assert.Equal((MainController.DefaultCharacterName, null), (player.characterName, game.Main.playerController));

        game.Rest();

        Assert.Equal(("", player), (player.characterName, game.Main.playerController));
        Assert.False(player.currentCharacter.IsAlive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_close_view_controller_kept_from_an_earlier_planet_leaves_the_next_planets_views_alone()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();
        game.Run(2);
        // This pinch opens the close view, so the controller that is kept through the next
        // switches is one whose view was active.
        game.Pinch(50);
        game.Run(1.2f);
        Assert.True(game.Scene.avatarCloseUpCameraController!.isCloseUpModeActive);

        game.Show(PersonalityTest);
        game.Step();
        game.GoToPlanet();
        game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), "ChatMode");
        game.Run(1.1f);
        // The opposite pinch is one that the kept controller might still answer; the view the host
        // has asked for on the new planet must stay open.
        game.Pinch(-50);

        Assert.True(game.Scene.avatarCloseUpCameraController!.isCloseUpModeActive);
        Assert.Empty(game.Errors);
    }

    // The scene controller outlives the reload, and would otherwise carry the old planet's camera state to the new one.
    [Theory]
    [InlineData("")]
    [InlineData("follow")]
    [InlineData("ChatMode")]
    public void The_reload_key_starts_the_scene_afresh_under_the_same_root_with_the_orbit_camera_in_charge(string camera)
    {
        using var game = Game.OnPlanet();
        var (root, firstMain) = (GameRoot.Instance, game.Main);
        if (camera == "follow")
            game.Main.EnableFollowMode();
        else if (camera != "")
            game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), camera);
        game.Run(2);
        // Events of the first start must not be mistaken for those of the reload.
        game.Events.Clear();

        game.World.Input.Queue.PressKey(Key.G);
        game.World.Input.Queue.ReleaseKey(Key.G);
        game.GoToPlanet();

        // A new main controller proves that the reload took place, while the root must be the same
        // object and the only one.
        Assert.NotSame(firstMain, game.Main);
        Assert.Same(root, Assert.Single(game.World.Scenes.FindComponents<GameRoot>()));
        Assert.True(game.Main.Get<UIMgr>()!.isInit);
        Assert.True(game.Main.cameraController!.IsActiveAndEnabled);
        Assert.Equal((false, false, false), (game.Scene.isFollowMode, game.Main.IsFollowMode(), IsInCloseView()));
        Assert.Empty(game.Errors);

        bool IsInCloseView() => game.Scene.avatarCloseUpCameraController!.isCloseUpModeActive;
    }

    /// <summary>
    /// The points lie on a straight line from (0, 0, -200) at level 0 to (0, 15, -8). Level 0.5
    /// gives the middle, with z = (-200 - 8) / 2 = -104, and level 3 stops at the near end instead
    /// of running past it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -200)]
    [InlineData(0.5f, 7.5f, -104)]
    [InlineData(3, 15, -8)]
    public void The_zoom_level_picks_a_point_between_far_and_near(float level, float y, float z)
    {
        using var test = new TestWorld();
        var camera = new SceneObject("Camera").Add<Camera>();
        // Without smooth following the camera is placed within the call, so the position can be
        // read without a step.
        var scene = new SceneObject("Scene").Add(new SceneLoadingController { mainCamera = camera, useSmoothFollow = false });

        scene.SetCameraZoom(level);

        Assert.Equal(new Vector3(0, y, z), camera.Transform.Position);
    }
}
