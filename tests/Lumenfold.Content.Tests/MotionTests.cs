/*
 * Checks how the built avatar moves, both by posing it straight from clips and by driving its
 * animator through the controller while the world runs. xUnit makes a new instance for each test
 * case, so no pose, flag or trigger carries over from one case to the next. The two walking tests
 * rest on Travel, which pushes the avatar along and measures its feet, and the tests of cues rest
 * on AssertPlays, which follows one state into the next. JointsAt serves the clip test alone and
 * poses the avatar without stepping the world.
 */
using Lumenfold.Content.Motion.Clips;
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Content.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly BuiltWardrobe built = new();
    private readonly SceneObject avatar;
    private readonly CharacterAnimatorController controller;

    public MotionTests()
    {
        avatar = built.Avatar();
        controller = avatar.Get<CharacterAnimatorController>()!;
    }

    private string State => controller.animator!.CurrentState.Name;

    public void Dispose() => built.Dispose();

    [Theory]
    [InlineData("", "hou_tui mo_lian mo_you_jiao_02 mo_zuo_jiao_01 peng_du_pi shua_lai findbuilding openbox")]
    [InlineData("", "draw swing take_book take_bread playGuitar diaochaung")]
    [InlineData("MoveRandom/", "dakouhuxi diantou faxianyoudongxi guzhang padishang hou_tui tang_di_shang yao_tou zuo_di_shang")]
    public void Every_clip_that_the_game_loads_by_name_moves_without_a_jerk_and_ends_as_it_began(string folder, string names)
    {
        foreach (var name in names.Split(' '))
        {
            // The folder goes before the fixed prefix, so "MoveRandom/" and "yao_tou" load
            // "Anims/MoveRandom/NA_act_yao_tou".
            var clip = built.World.Resources.Load<AnimationClip>($"Anims/{folder}NA_act_{name}");
            Assert.True(clip is not null, name);
            Assert.All(clip.Tracks, track => Assert.NotNull(avatar.Find(track.Path)));

            // Samples at 60 frames a second, with two frames added so that the last one lies past
            // the end: a clip of 2 s gives frames 0 to 121, the last at 2.017 s. The final pose is
            // therefore among those compared.
            var frames = Enumerable.Range(0, (int)(clip.Length * 60) + 2).Select(frame => JointsAt(clip, frame / 60f)).ToArray();
            Assert.True(frames.Max(frame => Gap(frames[0], frame)) > 0.15f, $"{name} hardly moves");
            Assert.True(Gap(frames[0], frames[^1]) < 0.01f, $"{name} ends elsewhere");
            // Compares each frame with the next. A joint that moves 0.17 units in a sixtieth of a
            // second goes at about 10 units a second, which counts as a jerk.
            Assert.All(frames.Zip(frames.Skip(1), Gap), step => Assert.True(step < 0.17f, $"{name} jerks by {step}"));
        }

        // The distance covered by whichever joint moved furthest, so one stray joint is enough to
        // fail a clip.
        static float Gap(Vector3[] first, Vector3[] second) => first.Zip(second, Vector3.Distance).Max();
    }

    [Theory]
    [InlineData(1, false, "Walk")]
    [InlineData(1.5f, false, "Walk")]
    [InlineData(0.75f, true, "WalkInWater")]
    [InlineData(3, false, "Walk")]
    [InlineData(4, false, "Walk")]
    [InlineData(5, false, "Walk")]
    [InlineData(3.75f, true, "WalkInWater")]
    public void A_foot_that_is_flat_on_the_ground_stays_where_it_is(float speed, bool inWater, string state)
    {
        var footwork = Travel(speed, inWater);

        Assert.Equal(state, State);
        Assert.True(footwork.Slips.Count > 20);
        // Slips are speeds, so dividing by the ground speed gives the share of it that a planted
        // foot slides along with the body. A foot that merely rode along would score 1; at speed 5
        // the limit of 0.12 allows 0.6 units a second.
        Assert.InRange(footwork.Slips.Average() / speed, 0, 0.12f);
    }

    // The walk's own figures are those of its clip, played as it was made; the faster paces must not be a walk sped up.
    [Theory]
    [InlineData(1, false, "NA_walk", 2.75f, 2.81f)]
    [InlineData(0.75f, true, "NA_walk_water", 2.2f, 2.25f)]
    [InlineData(3, false, "NA_jog", 2.6f, 3.6f)]
    [InlineData(5, false, "NA_run", 3, 4)]
    [InlineData(2.25f, true, "NA_jog_water", 2.6f, 3.6f)]
    [InlineData(3.75f, true, "NA_run_water", 3, 4)]
    public void Each_pace_has_a_stride_of_its_own_at_a_cadence_that_a_person_would_keep(
        float speed, bool inWater, string clip, float fewestSteps, float mostSteps)
    {
        var footwork = Travel(speed, inWater);

        // Demands one clip at full weight, so the cadence below belongs to that clip and not to a
        // blend of two paces.
        var shown = Assert.Single(controller.animator!.CurrentClips());
        Assert.Equal((clip, 1), (shown.Clip.Name, shown.Weight));
        Assert.InRange(footwork.StepsPerSecond, fewestSteps, mostSteps);
    }

    [Fact]
    public void What_plays_once_hands_over_to_the_stance_that_the_flags_ask_for()
    {
        controller.TriggerChangeCloth();
        controller.SetChangeClothIdle(true);
        AssertPlays("ChangeCloth", then: "ChangeClothIdle");
        controller.TriggerLookLeft();
        AssertPlays("LookLeft", then: "ChangeClothIdle");
        // The flag for ChangeClothIdle is not turned off here, yet the first show has to end in
        // Idle.
        controller.TriggerFirstShow();
        AssertPlays("FirstShow", then: "Idle");

        // Stays on to the end of the test, so each reaction has to return to FloatSpeak, and the
        // same kind of look cue as above now has to lead to the floating variant.
        controller.SetFloatSpeak(true);
        foreach (var reaction in ChatReactions.All)
        {
            controller.animator!.SetTrigger(reaction.Name);
            AssertPlays(reaction.Name, then: "FloatSpeak");
        }

        controller.TriggerLookRight();
        AssertPlays("FloatLookRight", then: "FloatSpeak");
    }

    [Fact]
    public void A_cue_that_comes_at_the_wrong_moment_is_not_kept_for_later()
    {
        controller.PlayResouerceDynamicClip("NA_act_mo_lian");
        // Both cues arrive while the dynamic clip plays. Had either been kept, it could fire once
        // the clip ends, and AssertPlays would find its state in place of Idle.
        controller.TriggerLookLeft();
        controller.animator!.SetTrigger("OnSayHello");
        AssertPlays("DynamicAction", then: "Idle");

        // Floating gives a cue that was still waiting another state to fire from, so this looks
        // for leftovers a second time.
        controller.SetPlayerFloat(true);
        built.Run(0.5f);
        Assert.Equal("Float", State);
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Float")]
    public void An_avatar_that_lies_in_the_grass_gets_up_when_it_is_called_away(string state)
    {
        // Equal bounds make the wait before a random action a fixed half second.
        var player = new SceneObject("player").Add(new PlayerController
        {
            characterName = "",
            currentCharacter = avatar,
            moveRandomActionMinInterval = 0.5f,
            moveRandomActionMaxInterval = 0.5f,
        });
        controller.SetWalk(true);
        player.SetTargetPosition(Vector3.Right * 10);
        built.Until(() => controller.IsPlayingPlayableAnimation(), seconds: 5);
        built.Run(2);
        Assert.Equal(("DynamicAction", "NA_act_tang_di_shang"), (State, controller.GetCurrentPlayableClip()?.Name));

        // As a tap on the ground does, or a chat view.
        if (state == "Walk")
        {
            player.SetTargetPosition(Vector3.Left * 10);
        }
        else
        {
            player.StopMoving();
            controller.SetWalk(false);
            controller.SetPlayerFloat(true);
        }

        // One step has to be enough: the avatar must break off the lying clip at once and not play
        // it to its end.
        built.Step();
        Assert.Equal(state, State);
    }

    [Fact]
    public void Eyes_that_a_clip_has_shut_open_into_the_shape_that_they_were_given_meanwhile()
    {
        var eye = avatar.Get<EyeController>()!.eye_left!.Object.Get<SkinnedMeshRenderer>()!;
        // Shape 2 is set before the clip and exchanged for shape 3 while shape 1 holds the eye
        // shut. Afterwards the weights must be 0, 0, 0, 100; restoring what was there when the
        // clip began would bring shape 2 back.
        eye.SetBlendShapeWeight(2, 100);
        controller.PlayResouerceDynamicClip("NA_act_mo_lian");
        built.Run(1);
        Assert.InRange(eye.GetBlendShapeWeight(1), 99, 100);

        eye.SetBlendShapeWeight(2, 0);
        eye.SetBlendShapeWeight(3, 100);
        built.Run(2);
        avatar.Get<Blinker>()!.KeepOpen();

        Assert.Equal([0, 0, 0, 100], Enumerable.Range(0, 4).Select(eye.GetBlendShapeWeight));
    }

    // Carries the avatar along at a speed, as its root would be, and watches its feet.
    private (List<float> Slips, float StepsPerSecond) Travel(float speed, bool inWater)
    {
        const float Step = 1f / 240;
        const float Seconds = 4;
        // Flat and Raised lie apart so that a foot hovering near the ground is not counted twice.
        // From 0.12 down to 0.105 it still counts as raised, at 0.10 it lands, and back at 0.105
        // it stays landed until it rises above 0.11.
        const float Flat = 0.102f;
        const float Raised = 0.11f;
        controller.SetWalk(true);
        controller.SetWalkInWater(inWater);
        controller.MatchStride(speed);
        // Gives the change from standing to walking a second to settle before anything is
        // measured.
        built.Run(1);
        var ankles = new[] { "Ankle_L", "Ankle_R" }
            .Select(name => avatar.SelfAndDescendants().Single(bone => bone.Name == name).Transform).ToArray();

        var slips = new List<float>();
        var landings = new List<float>();
        var raised = ankles.Select(ankle => ankle.Position.Y > Raised).ToArray();
        for (var time = 0f; time < Seconds; time += Step)
        {
            var before = ankles.Select(ankle => ankle.Position).ToArray();
            // The root moves before the world steps, so the feet are read after both the travel
            // and the new pose. A planted foot has to swing back as fast as the body goes forward.
            avatar.Transform.Position += Vector3.Forward * speed * Step;
            built.World.Step(Step);
            for (var foot = 0; foot < ankles.Length; foot++)
            {
                var after = ankles[foot].Position;
                // Both ends of the step must be low, which leaves out the steps in which the foot
                // touches down or lifts off.
                if (MathF.Max(before[foot].Y, after.Y) < Flat)
                    slips.Add(Vector3.Distance(before[foot], after) / Step);
                if (raised[foot] && after.Y < Flat)
                    landings.Add(time);
                raised[foot] = after.Y > Raised || (raised[foot] && after.Y >= Flat);
            }
        }

        // Landings of both feet are pooled, and n of them enclose n - 1 steps: 12 landings between
        // 0.2 s and 3.8 s make 11 / 3.6, or about 3.06 steps a second. At least two landings are
        // needed for a meaningful figure.
        return (slips, (landings.Count - 1) / (landings[^1] - landings[0]));
    }

    private void AssertPlays(string state, string then)
    {
        // The state must still be showing after 1.5 s and be gone within 3 s more. The last tenth
        // of a second makes sure that the follower stays and is not just passed through.
        built.Run(1.5f);
        Assert.Equal(state, State);
        built.Until(() => State != state, seconds: 3);
        built.Run(0.1f);
        Assert.Equal(then, State);
    }

    private Vector3[] JointsAt(AnimationClip clip, float seconds)
    {
        // Writes the pose into the shared avatar, so the positions have to be read out before the
        // next sample overwrites them.
        clip.Sample(avatar.Transform, seconds);
        return [.. avatar.Find("DeformationSystem")!.SelfAndDescendants().Select(bone => bone.Transform.Position)];
    }
}
