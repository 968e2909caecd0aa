/*
 * Checks how the planet camera answers drags, wheel and pinch, and how it passes to and from
 * follow mode, house views and scripted transitions. Each test opens a Game on the planet, queues
 * input, advances time by Step or Run and compares the camera before and after. The planet's
 * centre is the world origin, so the length of a position is the camera's distance, and the angle
 * between two positions is the turn made round the planet. The helper Wheel lets a zoom settle,
 * and SeesPlanet tells whether any ground is on screen.
 */
using Lumenfold.Engine.Physics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Planet;

namespace Lumenfold.Module.Tests.Cameras;

public sealed class OrbitTests
{
    /// <summary>
    /// Near a screen corner and clear of the buttons, since a drag that starts on a button does not
    /// turn the planet.
    /// </summary>
    private static readonly Vector2 Sky = new(60, 60);

    [Fact]
    public void A_drag_goes_over_the_pole_and_coasts_to_a_stop_still_looking_at_the_planet()
    {
        using var game = Game.OnPlanet();
        var camera = game.Camera.Transform;
        float distance = camera.Position.Length();

        game.Drag(Sky, Sky + new Vector2(0, 600), frames: 60);
        // More than 90 degrees from straight back means that the camera has passed the pole; a
        // tilt stopped there would fail.
        Assert.InRange(Vector3.Angle(Vector3.Back, camera.Position), 120, 123);
        var released = camera.Position;
        game.Run(3);
        var rested = camera.Position;
        game.Run(1);

        // The first check wants a real coast after release, the second a full stop within 3
        // seconds. The third covers aim and distance at once, as it holds only if the camera faces
        // the origin from as far away as at the start.
        Assert.True(Vector3.Angle(released, rested) > 20);
        Near.Equal(rested, camera.Position);
        Near.Equal(-camera.Forward * distance, camera.Position, 0.05f);
    }

    [Fact]
    public void A_spin_is_paused_while_the_orbit_is_switched_off_and_goes_on_when_it_is_back()
    {
        using var game = Game.OnPlanet();
        var (camera, orbit) = (game.Camera.Transform, game.Main.cameraController!);
        // A fast drag, 300 pixels in 5 frames, so that the planet is still spinning when the orbit
        // is switched off.
        game.Drag(Sky, Sky + new Vector2(300, 0), frames: 5);

        orbit.Enabled = false;
        var paused = camera.Position;
        game.Run(1);
        Near.Equal(paused, camera.Position);

        orbit.Enabled = true;
        game.Run(1);
        // The spin has to outlive the pause: if switching off cleared it, the camera would stay
        // where it was.
        Assert.True(Vector3.Angle(paused, camera.Position) > 10);
    }

    [Fact]
    public void A_press_on_a_button_does_not_turn_the_planet()
    {
        using var game = Game.OnPlanet();
        var before = game.Camera.Transform.Position;
        var button = game.World.Scenes.FindComponent<Button>()!.Object.PositionOnCanvas!.Value;

        // The drag ends on open sky, so the place of the press decides and not that of the
        // release.
        game.Drag(button, Sky);

        Near.Equal(before, game.Camera.Transform.Position);
    }

    [Fact]
    public void The_wheel_leads_down_to_the_ground_and_even_one_great_turn_back_recentres()
    {
        using var game = Game.OnPlanet();
        var camera = game.Camera.Transform;

        Wheel(game, 40);
        Near.Equal(new Vector3(0, 14.77f, -12), camera.Position, 0.05f);
        // In the close-up the camera looks at a point 15.27 above the centre, half a unit above
        // its own height, and no longer at the centre itself.
        Assert.Equal(0, Vector3.Angle(camera.Forward, new Vector3(0, 15.27f, 0) - camera.Position), 0.5f);

        Wheel(game, -40);
        // Back out, the camera faces the centre again at 30.54, which is twice 15.27. The drag
        // after it shows that the orbit once more takes input from there.
        Near.Equal(-camera.Forward * 30.54f, camera.Position, 0.05f);
        var recentred = camera.Position;
        game.Drag(Sky, Sky + new Vector2(0, 50));
        Assert.True(Vector3.Angle(recentred, camera.Position) > 5);
    }

    [Fact]
    public void A_pinch_that_goes_on_while_the_camera_recentres_eases_on_outward_without_a_jump()
    {
        using var game = Game.OnPlanet();
        var camera = game.Camera.Transform;
        Wheel(game, 40);

        var input = game.World.Input.Queue;
        // The fingers start 600 pixels apart and close by 25 a frame for 20 frames, which leaves
        // 100 and zooms out.
        var (still, moving) = (new Vector2(270, 200), new Vector2(270, 800));
        input.BeginTouch(1, still);
        input.BeginTouch(2, moving);
        var steps = new List<float>();
        for (var frame = 1; frame <= 60; frame++)
        {
            if (frame <= 20)
                input.MoveTouch(2, moving - new Vector2(0, frame * 25));
            else if (frame == 21)
                input.EndTouch(2, moving - new Vector2(0, 500));
            // Collects the change of distance in each frame. The camera starts about 19 units from
            // the centre and must pass 60, so a recentring done in one jump would exceed the limit
            // of 8, while an eased one stays below it.
            var before = camera.Position.Length();
            game.Step();
            steps.Add(camera.Position.Length() - before);
        }

        input.EndTouch(1, still);
        Assert.True(camera.Position.Length() > 60, $"{camera.Position.Length()}");
        Assert.True(steps.Max() < 8, string.Join(' ', steps.Select(step => $"{step:F1}")));
    }

    /// <summary>
    /// The last value tells whether the zoom must end facing the centre. It is false where the
    /// planet stays in view without a turn.
    /// </summary>
    public static TheoryData<string, string, bool> ZoomsOutOfViewsAside => new()
    {
        { "house", "wheel", true },
        { "house", "pinch", true },
        { "twenty degrees past the centre", "wheel", false },
    };

    [Theory]
    [MemberData(nameof(ZoomsOutOfViewsAside))]
    public void A_zoom_out_of_a_view_aside_turns_to_the_centre_only_where_the_planet_would_leave_the_view(
        string view, string zoom, bool turnsToCentre)
    {
        using var game = Game.OnPlanet();
        var camera = game.Camera.Transform;
        if (view == "house")
        {
            game.Send(nameof(PlanetBuildingLoader), nameof(PlanetBuildingLoader.ChangeViewToMushroomBuilding), "101");
            game.Run(1);
            game.Main.RelaseActionType();
        }
        else
        {
            // From 45 units back the camera looks 20 degrees past the centre, with part of the
            // planet still in view.
            CameraUtils.StartCameraTransition(Vector3.Back * 45, Quaternion.Euler(0, 20, 0), 0.5f);
            game.Run(1);
        }

        // The position is kept as a direction too: a zoom that does not turn must move the camera
        // along this line from the centre.
        var (aside, line) = (camera.Rotation, camera.Position);
        if (zoom == "pinch")
            game.Pinch(-600);
        else
            game.World.Input.Queue.TurnWheel(view == "house" ? -30 : -3);
        game.Run(2);

        Assert.True(SeesPlanet(game), $"Only sky is in view from {camera.Position}.");
        if (turnsToCentre)
        {
            Assert.Equal(0, Vector3.Angle(camera.Forward, -camera.Position), 0.5f);
        }
        else
        {
            // Rotation and direction stay and only the distance grows, from 45 to between 50 and
            // 60.
            Assert.Equal(0, Quaternion.Angle(aside, camera.Rotation), 0.1f);
            Assert.Equal(0, Vector3.Angle(line, camera.Position), 0.1f);
            Assert.InRange(camera.Position.Length(), 50, 60);
        }
    }

    [Fact]
    public void Follow_mode_hands_the_camera_over_where_it_stands()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();
        game.Run(3);
        var followed = game.Camera.Transform.Position;

        game.Main.DisableFollowMode();
        // A turn inward must not move the camera from where follow mode left it, while the same
        // turn outward must move it by more than a unit.
        Wheel(game, 2);
        Near.Equal(followed, game.Camera.Transform.Position, 0.01f);

        Wheel(game, -2);
        Assert.True(Vector3.Distance(followed, game.Camera.Transform.Position) > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Follow_mode_turns_the_camera_to_the_avatar_at_once_and_chases_smoothly_from_there(bool fromCloseView)
    {
        using var game = Game.OnPlanet();
        if (fromCloseView)
        {
            game.Scene.SetAvatarCloseUpMode("MidBig");
            game.Run(1.5f);
        }

        var camera = game.Camera.Transform;
        var position = camera.Position;
        if (fromCloseView)
            game.Scene.ExitAvatarCloseUpMode();
        else
            game.Main.EnableFollowMode();

        // Read before any frame has run: the turn to the avatar happens inside the call, and the
        // position must not change with it.
        Near.Equal(position, camera.Position);
        Assert.Equal(0, Vector3.Angle(camera.Forward, game.Player.Transform.Position - camera.Position), 0.1f);
        // Taken after that first turn, so only the chase counts towards the limit of 10 degrees a
        // frame.
        var before = camera.Rotation;
        float worstTurn = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            worstTurn = Math.Max(worstTurn, Quaternion.Angle(before, camera.Rotation));
            before = camera.Rotation;
        }

        Assert.True(game.Main.isFollowMode);
        Assert.InRange(worstTurn, 0, 10);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_one_transition_replaces_another_the_orbit_is_as_it_was_before_both(bool wasEnabled)
    {
        using var game = Game.OnPlanet();
        var orbit = game.Camera.Get<CameraController>()!;
        orbit.Enabled = wasEnabled;
        var arrivals = new List<string>();

        CameraUtils.StartCameraTransition(Vector3.Up * 40, Quaternion.Identity, 1, () => arrivals.Add("first"));
        game.Run(0.5f);
        // Starts while the first move has the orbit switched off. If the second took that as the
        // state to restore, the orbit would stay off for good in the case where it was on. The
        // first move's callback is dropped.
        CameraUtils.StartCameraTransition(Vector3.Right * 35, Quaternion.Identity, 1, () => arrivals.Add("second"));
        Assert.False(orbit.Enabled);
        game.Run(2);

        Assert.Equal(["second"], arrivals);
        Assert.Equal(wasEnabled, orbit.Enabled);
        Near.Equal(Vector3.Right * 35, game.Camera.Transform.Position);
    }

    /// <summary>
    /// Casts rays through a grid of 9 by 9 screen points, edges included; steps of 0.125 are exact
    /// in binary, so the loops do reach 1. A ray that hits nothing, or something on another layer,
    /// does not count as ground.
    /// </summary>
    private static bool SeesPlanet(Game game)
    {
        var screen = game.World.Screen.Size;
        for (float x = 0; x <= 1; x += 0.125f)
        {
            for (float y = 0; y <= 1; y += 0.125f)
            {
                var ray = game.Camera.ScreenPointToRay(screen * new Vector2(x, y));
                if (game.World.Physics.Cast(ray, layers: LayerMask.All) is { Object.Layer: Layers.Terrain })
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Positive notches zoom in, negative ones out. The 2 seconds let the eased zoom come to rest.
    /// </summary>
    private static void Wheel(Game game, float notches)
    {
        game.World.Input.Queue.TurnWheel(notches);
        game.Run(2);
    }
}
