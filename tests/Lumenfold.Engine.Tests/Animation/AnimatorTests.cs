/*
 * Checks the animator on a figure with a single bone, the hip. Each clip holds the hip at a height
 * of its own, so Height tells which state shows, and a value in between tells of a blend. Tests
 * set flags, triggers or overrides and then let the world of the base class run, except the
 * allocation test, which calls the animator directly.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Tests.Animation;

public sealed class AnimatorTests : TestWorld
{
    private readonly Transform hip;
    private readonly Animator animator;

    public AnimatorTests()
    {
        var figure = new SceneObject("figure");
        hip = figure.CreateChild("hip").Transform;
        // Idle, Walk and Act hold the hip at 1, 2 and 3. Act runs its clip of one second at double
        // speed, so it ends after half a second, and its trigger works from any state.
        var machine = new AnimatorMachine
        {
            States =
            [
                new() { Name = "Idle", Clip = Holding("idle", 1), Transitions = [new() { To = "Walk", WhenTrue = ["walk"] }] },
                new() { Name = "Walk", Clip = Holding("walk", 2), Transitions = [new() { To = "Idle", WhenFalse = ["walk"] }] },
                new() { Name = "Act", Clip = Holding("slot", 3), Speed = 2, Transitions = [new() { To = "Idle", ExitTime = 1 }] },
            ],
            FromAnyState = [new() { To = "Act", Trigger = "act" }],
        };
        animator = figure.Add(new Animator { Machine = machine });
    }

    private float Height => hip.LocalPosition.Y;

    [Fact]
    public void The_bind_pose_is_never_shown()
    {
        // Read before any step, so adding the animator must already have posed the hip. The change
        // to Walk then shows in full after one step, because no frame has yet been run that it
        // would have to fade from.
        Assert.Equal(1, Height);

        animator.SetBool("walk", true);
        Step();

        Assert.Equal(2, Height);
    }

    [Fact]
    public void A_trigger_plays_its_state_once_and_callers_see_it_finish()
    {
        animator.SetTrigger("act");

        // The clip needs 0.5 s, so 0.55 s leaves little slack. Act must still be current once its
        // time reaches 1, or callers who poll for the end would miss it.
        Until(() => animator.CurrentState is { Name: "Act", NormalizedTime: >= 1 }, seconds: 0.55f);
        Run(0.3f);

        Assert.Equal("Idle", animator.CurrentState.Name);
        Assert.Equal(1, Height);
    }

    [Fact]
    public void The_pose_never_jumps_however_fades_are_interrupted()
    {
        Action[] changes =
        [
            () => animator.SetBool("walk", true),
            () => animator.SetTrigger("act"),
            () => animator.Play("Idle", 0.2f),
            () => animator.SetBool("walk", false),
        ];
        // Gets the first frame out of the way, so that the changes below have to fade.
        Step();

        for (var frame = 0; frame < 120; frame++)
        {
            var before = Height;
            // A new change comes every seventh frame, in turn: frame 0 walks, 7 acts, 14 plays
            // Idle, 21 stops walking and 28 starts over. The heights lie at least 1 apart, so a
            // cut without a fade would break the limit of 0.35.
            if (frame % 7 == 0)
                changes[frame / 7 % changes.Length]();
            Step();
            Assert.InRange(Height - before, -0.35f, 0.35f);
        }
    }

    [Fact]
    public void An_override_plays_in_its_slot_and_what_only_it_moved_comes_back_to_rest()
    {
        var grow = new AnimationClip("grow", [AnimationTrack.Scale("hip", [0, 4], [new Vector3(2), new Vector3(2)])]);
        var overrides = animator.Overrides = new ClipOverrides(animator.Machine!);
        var slot = overrides.FindSlot("slot")!;

        overrides[slot] = grow;
        animator.Play("Act", 0.25f);
        Run(0.5f);
        // The override moves only the scale, so the height falls back to its rest of 0. Half a
        // second at double speed is a quarter of the 4 s clip, and with the 0.25 given to Play
        // that makes 0.5.
        Assert.Equal((2, 0), (hip.LocalScale.X, Height));
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 0.02f);

        // Assigning the slot's own clip ends the override. The scale, which nothing moves any
        // longer, must return to 1.
        overrides[slot] = slot;
        Run(0.2f);
        Assert.Equal((1, 3), (hip.LocalScale.X, Height));
    }

    // A step covers one unit in its second, a leap two in its half second.
    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData(1f, 1, 1)]
    [InlineData(2.5f, 2, 1.67f)]
    [InlineData(4f, 3, 2)]
    [InlineData(8f, 3, 4)]
    public void A_state_of_strides_shows_the_one_for_the_ground_speed_at_the_pace_of_the_ground(
        float? groundSpeed, float height, float cyclesPerSecond)
    {
        var leap = new Stride { Clip = Holding("leap", 3, length: 0.5f, loop: true), GroundSpeed = 4 };
        var going = new AnimatorState { Name = "Go", Clip = Holding("step", 1, loop: true), GroundSpeed = 1, Faster = [leap] };
        animator.Machine = new AnimatorMachine { States = [going] };
        animator.Play("Go");
        animator.GroundSpeed = groundSpeed;
        Run(1);

        var before = animator.CurrentState.NormalizedTime;
        Run(1);

        // At 2.5 the ground speed is halfway between 1 and 4, so the height is 2 and a cycle
        // covers 1.5 units, which makes 2.5 / 1.5 = 1.67 cycles a second. At 8 the leap shows
        // alone and speeds up to 8 / 2 = 4.
        Assert.Equal(height, Height, 0.01f);
        Assert.Equal(cyclesPerSecond, animator.CurrentState.NormalizedTime - before, 0.05f);
    }

    [Fact]
    public void Rebinding_finds_bones_that_came_later()
    {
        hip.Object.DestroyNow();
        // Lets the animator run once while its bone is gone, before a new one of the same name
        // appears.
        Step();
        var newHip = animator.Object.CreateChild("hip").Transform;

        animator.Rebind();
        Step();

        Assert.Equal(1, newHip.LocalPosition.Y);
    }

    [Fact]
    public void A_machine_and_its_clips_come_through_a_template_file()
    {
        var prototype = new Template(animator.Object.CloneDetached());
        AtomicFile.Write(Path.Combine(World.ContentFolder, "figure.glb"), TemplateWriter.Write(prototype).Bytes);

        var copy = World.Resources.Load<Template>("figure")!.Instantiate();
        copy.Get<Animator>()!.SetTrigger("act");
        Run(0.3f);

        // Only the copy was triggered, and 0.3 s falls within its half second of Act. The original
        // must stay at 1, which shows that the two share no playing state.
        Assert.Equal((3, 1), (copy.Transform.Find("hip")!.LocalPosition.Y, Height));
    }

    [Fact]
    public void Changing_state_and_fading_allocate_nothing()
    {
        void Exercise()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                animator.SetBool("walk", frame % 20 < 10);
                // Called directly so that allocations made by the rest of the world do not count.
                animator.Animate(FrameTime);
            }
        }

        // The first round takes the one-time costs, such as compiling methods and filling caches,
        // so that the second measures only the steady state.
        Exercise();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Exercise();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_blink_shuts_the_eye_and_gives_back_the_shape_that_was_set_meanwhile()
    {
        var mesh = new Mesh { Positions = [], SubMeshes = [], BlendShapes = [new("shut", [], []), new("sleepy", [], [])] };
        var eye = hip.Object.Add(new SkinnedMeshRenderer { Mesh = mesh, BlendShapeWeights = [0, 100] });
        hip.Object.Add(new Blinker { Eyes = [eye] });

        Until(() => eye.GetBlendShapeWeight(0) > 80);
        Assert.True(eye.GetBlendShapeWeight(1) < 20);
        // Set in the middle of the blink, so the eye must open to 40 and not to the 100 that was
        // there when the blink began.
        eye.SetBlendShapeWeight(1, 40);
        Run(0.5f);

        Assert.Equal([0, 40], eye.BlendShapeWeights);
    }

    /// <summary>
    /// Two equal keys give the clip a length without any movement, so a change in height can come
    /// only from a change of state or a blend.
    /// </summary>
    private static AnimationClip Holding(string name, float height, float length = 1, bool loop = false) =>
        new(name, [AnimationTrack.Translation("hip", [0, length], [Vector3.Up * height, Vector3.Up * height])], loop);
}
