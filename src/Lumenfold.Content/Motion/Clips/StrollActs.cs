/*
 * Builds acts as choreographies: poses keyed at rising times, then overlays and hops in windows of
 * their own, closed by a name and a length. The builders run once, as All is initialised, and
 * ClipsRecipe bakes each entry to Anims/MoveRandom under its name. Windows are given in seconds of
 * the clip, as the keys are, so retiming a key usually means retiming them too.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>What the avatar breaks off a stroll for. They are mostly seen from afar, so the whole body takes part.</summary>
public static class StrollActs
{
    /// <summary>
    /// StepBack is the instance that TapReactions holds, not a second build, so an edit to it
    /// changes the tap reaction and this act alike; the recipe bakes it under both paths.
    /// </summary>
    public static IReadOnlyList<Performance> All { get; } =
    [
        BreatheDeeply(), Nod(), SpotSomething(), Applaud(), LieOnBelly(),
        TapReactions.StepBack, LieOnBack(), ShakeHead(), SitDown(),
    ];

    private static Performance BreatheDeeply() => new Choreography(Standing)
        .To(0.45f, Standing.Crouch(0.05f).Bend(10).Look(8).Hands(0.25f, 0.62f, 0.26f))
        .To(1.6f, Cheering.Bend(-8).Look(-10).Feeling(Face.Asleep))
        .To(2.1f, Cheering.Bend(-11).Look(-12).NudgeHands(0, 0.05f, -0.08f).Feeling(Face.Asleep))
        .To(3, Standing.Crouch(0.07f).Bend(16).Look(8).Hands(0.36f, 0.58f, 0.2f).Feeling(Face.Sighing))
        .To(3.6f, Standing.Bend(-3).Feeling(Face.Content))
        .End("NA_act_dakouhuxi", 4.1f);

    /// <summary>
    /// Trunk and knees dip together, and the head follows 0.08 of a period later, about 0.04
    /// seconds. The window's 1.7 seconds at 1.8 nods a second hold 3.06 nods, so it closes almost
    /// upright.
    /// </summary>
    private static Performance Nod() => new Choreography(Standing)
        .To(0.35f, Standing.Bend(-5).Look(-10).Hands(0.33f, 0.68f, 0.05f).Flare(-45).Feeling(Face.Content))
        .Hold(1.9f)
        .During(0.3f, 2, (pose, time) =>
            pose.Look(28 * Pulse(1.8f * time - 0.08f)).Bend(9 * Pulse(1.8f * time)).Crouch(0.03f * Pulse(1.8f * time)))
        .End("NA_act_diantou", 2.4f);

    /// <summary>
    /// The hop from 0.62 to 0.92 is timed to the snap onto tiptoe, which is keyed at 0.9, so the
    /// two have to move together.
    /// </summary>
    private static Performance SpotSomething()
    {
        var peering = Standing.Shift(0, -0.11f, -0.08f).Tilt(24, 10).Bend(8, 8).Look(-12, 6).Hands(0.3f, 0.58f, 0.26f);
        return new Choreography(Standing)
            .To(0.35f, Standing.Look(14, 20))
            .Hold(0.55f)
            .Snap(0.9f, Tiptoe.Bend(-10).Look(14, 14).Hands(0.5f, 1, 0.2f).Feeling(Face.Amazed))
            .To(1.6f, peering.Feeling(Face.Amazed))
            .To(2.1f, peering.Look(0, 0, 14).Feeling(Face.Amazed))
            .To(2.5f, peering.Look(0, 0, -10))
            .Snap(3, Standing.Crouch(0.03f).Bend(5, 8).Look(-4, -20).Right(0.52f, 0.86f, 0.4f).Feeling(Face.Joyful))
            .Hold(3.7f)
            .Hop(0.62f, 0.92f, 0.12f)
            .During(2.9f, 3.8f, (pose, time) => pose.NudgeRight(-0.07f * Pulse(3 * time), 0, -0.08f * Pulse(3 * time)))
            .End("NA_act_faxianyoudongxi", 4.3f);
    }

    /// <summary>
    /// The added dip comes once a period while the hands meet twice, so it is deepest on every
    /// second clap.
    /// </summary>
    private static Performance Applaud() => new Choreography(Standing)
        .To(0.25f, Standing.Crouch(0.06f).Hands(0.45f, 0.75f, 0.2f))
        .Snap(0.6f, Tiptoe.Bend(-4).Look(-5).Hands(0.3f, 0.92f, 0.34f).Feeling(Face.Joyful))
        .Hold(2.2f)
        .During(0.4f, 2.35f, (pose, time) => pose.Clapping(time).Crouch(0.05f * Pulse(1.7f * time)))
        .End("NA_act_guzhang", 2.8f);

    private static Performance ShakeHead() => new Choreography(Standing)
        .Snap(0.5f, Standing.Crouch(0.025f).Bend(-3).Look(5).Hands(0.52f, 0.84f, 0.18f).Flare(45).Feeling(Face.Sulky))
        .Hold(1.9f)
        .During(0.3f, 2, (pose, time) => pose.ShakingHead(time))
        .End("NA_act_yao_tou", 2.5f);

    private static Performance SitDown() => new Choreography(Standing)
        .To(0.55f, Squatting)
        .To(0.9f, OnTheGround.Bend(12).Feeling(Face.Amazed), Ease.InQuad)
        .Snap(1.4f, OnTheGround.Look(-10).Feeling(Face.Content))
        .To(2.6f, OnTheGround.Look(-16, 22))
        .To(3.8f, OnTheGround.Look(-14, -20).Feeling(Face.Glad))
        .To(4.3f, OnTheGround.Bend(-5))
        .To(4.85f, Squatting.Bend(10))
        .Snap(5.45f, Standing)
        .During(1.3f, 4.2f, (pose, time) =>
            pose with { RightFoot = Wag(pose.RightFoot, time), LeftFoot = Wag(pose.LeftFoot, time) })
        .End("NA_act_zuo_di_shang", 5.7f);

    private static Performance LieOnBack()
    {
        var sprawled = Standing.Shift(0, -0.29f, -0.26f).Tilt(-76).Bend(4).Look(12)
            .Legs(0.1f, 0.01f, 0.13f, pitch: -65, toeOut: 20).Hands(0.62f, 0.85f, -0.2f).Feeling(Face.Content);
        // The sway waits until 2, just after the back lands at 1.95, and stops with the hold at
        // 4.5. Those 2.5 seconds fit two whole arm waves at 0.8 a second and one head turn at 0.4,
        // so both end at zero.
        return new Choreography(Standing)
            .To(0.55f, Squatting)
            .To(0.9f, OnTheGround.Bend(12), Ease.InQuad)
            .To(1.55f, sprawled.Legs(0.08f, 0.32f, 0.04f, pitch: -90).Feeling(Face.Joyful))
            .To(1.95f, sprawled, Ease.InQuad)
            .Hold(4.5f)
            .To(4.9f, sprawled.Legs(0.03f, 0.36f, -0.02f, pitch: -95).Hands(0.45f, 1, 0.2f).Feeling(Face.Calm))
            .To(5.35f, OnTheGround.Tilt(16).Bend(12).Hands(0.3f, 0.8f, 0.36f))
            .To(5.8f, Squatting.Bend(8))
            .Snap(6.4f, Standing)
            .During(2, 4.5f, (pose, time) =>
                pose.NudgeHands(0, 0.17f * Wave(0.8f * time), 0).Look(0, 10 * Wave(0.4f * time)))
            .End("NA_act_tang_di_shang", 6.7f);
    }

    private static Performance LieOnBelly()
    {
        var onAllFours = Standing.Shift(0, -0.17f, 0.14f).Tilt(62).Look(-40).Legs(0, 0.05f, -0.02f, pitch: 45)
            .Hands(0.28f, 0.8f, 0.46f);
        // Hips tipped 84 forwards, spine 42 back and head 44 back add up to -2, which keeps the
        // face about level while the body lies flat. Changing one angle means making up for it in
        // another.
        var prone = Standing.Shift(0, -0.3f, 0.28f).Tilt(84).Bend(-42).Look(-44).Legs(0.02f, 0.2f, 0, pitch: 150, toeOut: 0)
            .HandsOnHead(0.33f, 1.02f, 0.2f).Feeling(Face.Glad);
        return new Choreography(Standing)
            .To(0.5f, Squatting)
            .To(0.95f, onAllFours)
            .To(1.45f, prone)
            .To(2.8f, prone.Feeling(Face.Content))
            .To(4.3f, prone)
            .To(4.85f, onAllFours)
            .To(5.3f, Squatting)
            .Snap(5.9f, Standing)
            .During(1.4f, 4.4f, (pose, time) =>
                pose.Kick(0.06f * Wave(1.2f * time), 0.08f * Wave(1.2f * time)).Look(0, 0, 6 * Wave(0.6f * time)))
            .End("NA_act_padishang", 6.2f);
    }

    /// <summary>
    /// Adds to the angles that the key gave, so the seated foot keeps its pitch. Both feet take the
    /// same numbers, which are read outwards from the body, so they swing apart and together.
    /// </summary>
    private static Placement Wag(Placement foot, float time) => foot.Turned(14 * Wave(1.3f * time), 16 * Wave(1.3f * time), 0);
}
