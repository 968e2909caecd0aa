/*
 * Checks camera components one by one in a bare TestWorld, without the game's scene: the smooth
 * mover, two orbit rigs, the zoom toggle and the weight of the post-processing volume. Settings go
 * in through object initialisers, so they are in place before the first step, and later changes to
 * them are part of what some tests check. Rig supplies an object 30 units back from the origin,
 * where the planet's centre lies, and Simple a SimpleOrbitCameraController that is started and
 * switched on. Expected places are worked out from these starting points.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Cameras.Paths;
using Lumenfold.Module.Cameras.Rigs;

namespace Lumenfold.Module.Tests.Cameras;

public sealed class RigTests
{
    /// <summary>
    /// The last target lies exactly opposite the start, where no single shortest way round exists;
    /// the one before it is close to that case.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(5, 0, 30)]
    [InlineData(0, 0, 30)]
    public void A_surface_path_keeps_its_height_all_the_way_even_to_the_antipode(float x, float y, float z)
    {
        using var test = new TestWorld();
        var mover = Rig().Add(new CameraSmoothMovementComponent { planetRadius = 10 });
        var target = new Vector3(x, y, z);

        mover.MoveTo(target);
        while (mover.IsMoving())
        {
            // First read after MoveTo, which must already have set the camera at 10.5, the radius
            // and half a unit. A drop from 30 within the loop would break the limit of 1 unit a
            // step.
            var before = mover.Transform.Position;
            test.Step();
            Assert.Equal(10.5f, mover.Transform.Position.Length(), 1e-3f);
            Assert.True(Vector3.Distance(before, mover.Transform.Position) < 1);
        }

        Near.Equal(target.Normalized * 10.5f, mover.Transform.Position);
    }

    /// <summary>
    /// The camera starts at -30 and the radius is 10. A target of 30 is itself clear of the planet,
    /// but the line to it runs through the centre, so the camera ends at 11 on the far side. A
    /// target of -2 lies inside and is lifted to -11; the way to -20 stays outside and is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(30, 11)]
    [InlineData(-2, -11)]
    [InlineData(-20, -20)]
    public void A_direct_path_that_would_dip_into_the_planet_ends_lifted(float targetZ, float endZ)
    {
        using var test = new TestWorld();
        var mover =
            Rig().Add(new CameraSmoothMovementComponent { planetRadius = 10, followPlanetSurface = false, movementDuration = 0 });
        // With a duration of 0 the move is over when the call returns, so no step is needed.
        mover.MoveTo(new Vector3(0, 0, targetZ));
        Near.Equal(new Vector3(0, 0, endZ), mover.Transform.Position);
    }

    [Fact]
    public void The_plain_rigs_zoom_to_their_own_close_ups()
    {
        using var test = new TestWorld();
        var planet = new SceneObject("planet").Transform;
        var earlier = Rig().Add(new LumenCameraController { target = planet });
        var simple = Rig().Add(new SimpleOrbitCameraController { target = planet, orbitCamera = Rig().Add<Camera>() });
        test.Step();
        // The simple rig switches itself off when it starts, after taking its place 70 units back,
        // so it has to be switched on before it reads the wheel.
        Assert.False(simple.Enabled);
        Near.Equal(Vector3.Back * 70, simple.Transform.Position);

        simple.Enabled = true;
        test.World.Input.Queue.TurnWheel(400);
        test.Run(2);

        // Both rigs read the same turn of the wheel and end at the same height, but at depths of
        // their own, 12 and 15.77.
        Near.Equal(new Vector3(0, 14.77f, -12), earlier.Transform.Position);
        Near.Equal(new Vector3(0, 14.77f, -15.77f), simple.Transform.Position);
    }

    [Theory]
    [InlineData("over the UI")]
    [InlineData("beside a second finger")]
    public void The_earlier_rig_turns_with_every_drag_of_the_primary_pointer(string where)
    {
        using var test = new TestWorld();
        var earlier = Rig().Add(new LumenCameraController { target = new SceneObject("planet").Transform });
        test.Step();
        var before = earlier.Transform.Position;
        var (from, to) = (new Vector2(100, 500), new Vector2(400, 500));

        if (where == "over the UI")
        {
            var cover = new SceneObject("Canvas").Add<Canvas>().Object.CreateChild("cover").RectTransform;
            cover.SizeDelta = new Vector2(1080, 1920);
            cover.Object.Add<Image>();
            test.Step();
            // Makes sure that the cover really catches the pointer; otherwise the drag would not
            // be over the UI and the case would prove nothing.
            Assert.True(test.World.Pointer.HitAt(from) is not null);
            test.Drag(from, to);
        }
        else
        {
            var input = test.World.Input.Queue;
            input.BeginTouch(1, from);
            test.Step();
            // The second finger goes down after the first and stays still, so finger 1 remains the
            // primary pointer.
            input.BeginTouch(2, new Vector2(270, 100));
            test.Step();
            for (int frame = 1; frame <= 10; frame++)
            {
                input.MoveTouch(1, Vector2.Lerp(from, to, frame / 10f));
                test.Step();
            }
        }

        // Both cases drag 300 pixels sideways and must turn the rig by the same 9 degrees.
        Assert.Equal(9, Vector3.Angle(before, earlier.Transform.Position), 0.5f);
    }

    [Fact]
    public void The_earlier_rig_stays_in_its_close_up_through_zooms_made_while_the_smart_close_up_is_off()
    {
        using var test = new TestWorld();
        var earlier = Rig().Add(new LumenCameraController { target = new SceneObject("planet").Transform });
        test.World.Input.Queue.TurnWheel(400);
        test.Run(1);
        Near.Equal(new Vector3(0, 14.77f, -12), earlier.Transform.Position);

        earlier.enableSmartCloseUp = false;
        test.World.Input.Queue.TurnWheel(-400);
        test.Run(1);
        // With the smart close-up off, the zoom takes the camera out past 60 units, as an ordinary
        // orbit would.
        Assert.True(earlier.Transform.Position.Length() > 60);
        earlier.enableSmartCloseUp = true;
        test.Step();

        // A single step brings the camera back from beyond 60 to 29.54, twice 14.77, and down to
        // height 0: the outer end of the close-up, which the rig never left.
        Near.Equal(new Vector3(0, 0, -29.54f), earlier.Transform.Position);
    }

    [Fact]
    public void The_simple_rig_stays_in_its_close_up_through_zooms_made_while_the_smart_close_up_is_off()
    {
        using var test = new TestWorld();
        var simple = Simple(test);
        test.World.Input.Queue.TurnWheel(400);
        test.Run(2);
        Near.Equal(new Vector3(0, 14.77f, -15.77f), simple.Transform.Position);

        simple.enableSmartCloseUp = false;
        test.World.Input.Queue.TurnWheel(-100);
        test.Run(2);
        // With the smart close-up off the camera keeps the direction of its close-up place, and
        // only the distance changes, here to 25.
        Near.Equal(new Vector3(0, 14.77f, -15.77f).Normalized * 25, simple.Transform.Position, 0.05f);
        simple.enableSmartCloseUp = true;
        test.Run(2);

        // A third of the way down: a third of the height, two thirds of the way in from twice the radius.
        Near.Equal(new Vector3(0, 14.77f / 3, -25), simple.Transform.Position, 0.2f);
    }

    [Fact]
    public void The_simple_rig_takes_the_wheel_over_the_UI_and_keeps_the_close_up_range_that_it_began_with()
    {
        using var test = new TestWorld();
        var simple = Simple(test);
        var cover = new SceneObject("Canvas").Add<Canvas>().Object.CreateChild("cover").RectTransform;
        cover.SizeDelta = new Vector2(1080, 1920);
        cover.Object.Add<Image>();
        // Set after the rig has started, so it must not move the range. Twice 20 would be 40, and
        // a camera at 35 would then already be in the close-up and off the straight line back.
        simple.planetRadius = 20;

        // 175 notches take 35 units off the starting 70, though the cover lies over the whole
        // screen.
        test.World.Input.Queue.TurnWheel(175);
        test.Run(2);

        Near.Equal(Vector3.Back * 35, simple.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_zoom_toggle_ignores_requests_while_it_moves()
    {
        using var test = new TestWorld();
        var camera = Rig().Add<Camera>();
        ObjectZoomCtr.Init();
        var zoom = ObjectZoomCtr.Instance!;
        zoom.SetConfig(new ObjectZoomCtr.Config { cam = camera, offsetY = 2, fovOffset = 10 });

        zoom.ZoomOut();
        test.Step();
        // One step after ZoomOut the move is still under way, so this request is dropped and not
        // queued: a second later the camera is still zoomed out.
        zoom.ZoomIn();
        test.Run(1);

        Assert.Equal((false, 70, 2), (zoom.IsZoomedIn(), camera.FieldOfView, camera.Transform.Position.Y));
    }

    [Fact]
    public void A_rig_that_starts_on_its_pivot_is_put_in_front_of_it()
    {
        using var test = new TestWorld();
        var planet = new SceneObject("planet").Transform;
        var camera = Rig().Add<Camera>();
        // Rig and planet both stand at the origin, so there is no direction from the pivot to
        // keep. The rig falls back to the forward side, whereas one that starts behind the planet
        // stays behind it.
        var simple = new SceneObject("rig").Add(new SimpleOrbitCameraController { target = planet, orbitCamera = camera });
        test.Step();

        Near.Equal(Vector3.Forward * 70, simple.Transform.Position);
    }

    [Fact]
    public void The_zoom_toggle_is_made_once_a_run_and_only_where_nothing_bears_its_name()
    {
        using var test = new TestWorld();
        var namesake = new SceneObject(nameof(ObjectZoomCtr));
        ObjectZoomCtr.Init();
        Assert.Null(ObjectZoomCtr.Instance);

        namesake.Destroy();
        test.Step();
        ObjectZoomCtr.Init();
        // The first call used up the only attempt although it made nothing, so removing the
        // namesake does not help.
        Assert.Null(ObjectZoomCtr.Instance);
    }

    [Fact]
    public void The_zoomed_out_pose_is_fixed_when_the_camera_is_configured()
    {
        using var test = new TestWorld();
        var camera = Rig().Add<Camera>();
        var config = new ObjectZoomCtr.Config { cam = camera, offsetY = 2, fovOffset = 10 };
        var zoom = new SceneObject("zoom").Add<ObjectZoomCtr>();
        // The pose is worked out here. If ZoomOut read the config again, the offsets changed below
        // would give 80 and 5 in place of 70 and 2.
        zoom.SetConfig(config);

        (config.offsetY, config.fovOffset) = (5, 20);
        zoom.ZoomOut();
        test.Run(1);

        Assert.Equal((70, 2), (camera.FieldOfView, camera.Transform.Position.Y));
    }

    /// <summary>
    /// 38.75 lies a quarter of the way through the range. Falling linearly that gives 1 - 0.25 =
    /// 0.75; rising smoothly it gives 3 * 0.0625 - 2 * 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(VolumeWeightController.DistanceWeightMode.LinearDecrease, 0.75f)]
    [InlineData(VolumeWeightController.DistanceWeightMode.SmoothIncrease, 0.15625f)]
    public void The_post_processing_weight_follows_the_distance(VolumeWeightController.DistanceWeightMode mode, float weight)
    {
        using var test = new TestWorld();
        var volume = Rig().Add(new CameraController { currentDistance = 38.75f }).Object.Add<PostVolume>();
        volume.Object.Add(new VolumeWeightController { weightMode = mode });

        test.Step();
        // The weight starts at 1 and moves by at most 2 a second, so the first frame shows the
        // same value in both modes and a second is enough to reach either target.
        Assert.Equal(1 - 2 * TestWorld.FrameTime, volume.Weight, 1e-4f);
        test.Run(1);
        Assert.Equal(weight, volume.Weight, 1e-4f);
    }

    /// <summary>
    /// The range has no width, so a share of it cannot be found by division. The end itself counts
    /// as not yet past and weighs 0; anything beyond weighs 1.
    /// </summary>
    [Theory]
    [InlineData(39.9f, 0)]
    [InlineData(40, 0)]
    [InlineData(40.1f, 1)]
    public void A_range_whose_ends_meet_weighs_a_distance_past_them_fully(float distance, float weight)
    {
        using var test = new TestWorld();
        var volume = Rig().Add(new CameraController { currentDistance = distance }).Object.Add<PostVolume>();
        volume.Object.Add(new VolumeWeightController
        {
            useCustomDistanceRange = true,
            customMinDistance = 40,
            customMaxDistance = 40,
            useSmoothing = false,
        });

        test.Step();

        Assert.Equal(weight, volume.Weight);
    }

    /// <summary>
    /// The nested initialiser sets the position on the transform that the object already has and
    /// does not replace it.
    /// </summary>
    private static SceneObject Rig() => new("rig") { Transform = { Position = Vector3.Back * 30 } };

    // Switched on again after its start, as nothing in the game does.
    private static SimpleOrbitCameraController Simple(TestWorld test)
    {
        var simple = Rig().Add(new SimpleOrbitCameraController
        {
            target = new SceneObject("planet").Transform,
            orbitCamera = Rig().Add<Camera>(),
        });
        // The start runs in this step and switches the rig off, so enabling it has to come
        // afterwards.
        test.Step();
        simple.Enabled = true;
        return simple;
    }
}
