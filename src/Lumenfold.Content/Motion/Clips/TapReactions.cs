/*
 * Builds the reactions as choreographies that leave Standing and reach their first key within 0.35
 * seconds. The builders run once, during static initialisation, and ClipsRecipe bakes the list to
 * Anims under each clip's name. Where a first key asks for Ease.OutQuad, the move is fastest at
 * its start, so the body seems to be pushed by the tap.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>How the avatar takes a tap on its body: at once, with no wind-up, since the finger was the cause.</summary>
public static class TapReactions
{
    /// <summary>
    /// Must stay above All: static initialisers run in the order of the text, and All would
    /// otherwise take null as its first entry.
    /// </summary>
    public static Performance StepBack { get; } = Startle();

    public static IReadOnlyList<Performance> All { get; } =
        [StepBack, TouchFace(), HoldFoot(), RubLeg(), HoldBelly(), ThrowTantrum()];

    private static Performance Startle()
    {
        var reeling = Standing.Bend(-10).Look(-4).Hands(0.46f, 1, 0.24f).Flare(30).Feeling(Face.Amazed);
        // Hips and both feet go back by the same 0.36, so this is the standing pose set down
        // behind its place.
        var away = Standing.Shift(0, -0.04f, -0.36f).Legs(0, 0, -0.36f);
        // One foot moves at a time and the hips stay between the two: at 0.38 they are at -0.14
        // with the feet at 0 and -0.24, at 0.6 at -0.29 with the feet at -0.36 and -0.24. Moving
        // both feet in one key would make them slide.
        return new Choreography(Standing)
            .To(0.14f, reeling.Crouch(0.05f), Ease.OutQuad)
            .To(0.38f, reeling.Shift(0, -0.04f, -0.14f).RightLeg(0, 0, -0.24f))
            .To(0.6f, reeling.Shift(0, -0.04f, -0.29f).RightLeg(0, 0, -0.24f).LeftLeg(0, 0, -0.36f))
            .To(0.82f, away.Bend(6).Look(6).Hands(0.2f, 0.88f, 0.3f).Feeling(Face.Amazed))
            .To(1.35f, away.Bend(10).Look(2, 0, 8).Right(0.08f, 0.86f, 0.28f).Feeling(Face.Sighing))
            .To(1.6f, away.Feeling(Face.Glad))
            .To(1.88f, away.Shift(0, 0, 0.13f).RightLeg(0, 0, -0.12f))
            .To(2.14f, Standing.Shift(0, -0.03f, -0.07f).RightLeg(0, 0, -0.12f))
            .To(2.38f, Standing)
            .End("NA_act_hou_tui", 2.6f);
    }

    private static Performance TouchFace() => new Choreography(Standing)
        .To(0.14f, Standing.Bend(-5).Look(-7).Hands(0.45f, 0.8f, 0.2f).Feeling(Face.Amazed), Ease.OutQuad)
        .To(0.5f, Standing.Crouch(0.03f).Look(4).HandsOnHead(0.37f, 1.14f, 0.3f).Feeling(Face.Joyful))
        .Hold(1.8f)
        .During(0.45f, 1.9f, (pose, time) => pose.Tilt(0, 8 * Wave(1.4f * time)).Bend(0, 0, 7 * Wave(1.4f * time))
            .NudgeHands(0, 0.018f * Wave(2.8f * time), 0))
        .End("NA_act_mo_lian", 2.4f);

    private static Performance HoldFoot()
    {
        var onOneLeg = Standing.Shift(-0.09f, -0.03f, -0.03f).Tilt(8, 0, 4).RightLeg(0.05f, 0.25f, 0.2f, pitch: -25, toeOut: 20)
            .Left(0.6f, 0.92f, 0).Feeling(Face.Amazed);
        // Both hops fall inside the hold from 0.65 to 1.6, while the hand is on the foot. The left
        // arm's window lasts one second at 2.5 waves, so it starts and ends at zero.
        return new Choreography(Standing)
            .Snap(0.35f, onOneLeg.Right(0.55f, 0.9f, 0.1f))
            .To(0.65f, onOneLeg.Bend(8, 6, -10).Look(-8, 8).RightOn(new(0.27f, 0.5f, 0.26f)).Feeling(Face.Joyful))
            .Hold(1.6f)
            .To(2, Standing.Crouch(0.04f).Feeling(Face.Glad))
            .Hop(0.7f, 1, 0.07f).Hop(1.1f, 1.4f, 0.07f)
            .During(0.6f, 1.6f, (pose, time) => pose.NudgeLeft(0, 0.1f * Wave(2.5f * time), 0))
            .End("NA_act_mo_you_jiao_02", 2.3f);
    }

    /// <summary>
    /// Posed on the right leg and mirrored at the end, so the left one plays: hands and feet swap
    /// sides, and the body's sideways shift, turns and leans change sign. Edit the right side's
    /// numbers to change the left.
    /// </summary>
    private static Performance RubLeg()
    {
        var heelOut = Standing.Shift(-0.05f, -0.07f, -0.06f).RightLeg(0.06f, 0.015f, 0.17f, pitch: -35, toeOut: 18);
        return new Choreography(Standing)
            .To(0.18f, Standing.Shift(-0.05f, 0, 0).RightLeg(0.04f, 0.14f, -0.06f, pitch: 35).Hands(0.52f, 0.8f, 0.1f)
                .Feeling(Face.Amazed), Ease.OutQuad)
            .To(0.65f, heelOut.Tilt(12).Bend(6, 0, -16).Look(-10, 12, 8).RightOn(new(0.29f, 0.4f, 0.16f))
                .Left(0.45f, 0.7f, -0.2f).Feeling(Face.Doubtful))
            .Hold(1.5f)
            .To(1.85f, heelOut.Look(-4, 0, 8).Feeling(Face.Content))
            .During(0.6f, 1.55f, (pose, time) => pose.NudgeRight(0, 0.05f * Wave(3.2f * time), 0))
            .End("NA_act_mo_zuo_jiao_01", 2.3f).Mirrored();
    }

    /// <summary>
    /// The hands rub half a period apart at 2.5 a second, and Giggling shakes the trunk at 5, so
    /// each hand's push gets a shake of its own.
    /// </summary>
    private static Performance HoldBelly() => new Choreography(Standing)
        .To(0.13f, Standing.Shift(0, -0.05f, -0.09f).Tilt(10).Bend(10).Look(4).Hands(0.42f, 0.75f, 0.25f).Feeling(Face.Amazed),
            Ease.OutQuad)
        .Snap(0.65f, Standing.Shift(0, -0.015f, 0.03f).Bend(-9).Look(-3).Hands(0.19f, 0.66f, 0.29f).Flare(-25)
            .Feeling(Face.Joyful))
        .Hold(1.7f)
        .During(0.55f, 1.8f, (pose, time) => pose.Giggling(time)
            .NudgeRight(0.03f * Pulse(2.5f * time), 0, 0.08f * Pulse(2.5f * time))
            .NudgeLeft(0.03f * Pulse(2.5f * time + 0.5f), 0, 0.08f * Pulse(2.5f * time + 0.5f)))
        .End("NA_act_peng_du_pi", 2.2f);

    private static Performance ThrowTantrum()
    {
        var wailing = OnTheGround.Tilt(-20).Bend(18).Look(-12)
            .Legs(0.07f, 0.08f, 0.1f, pitch: -65).Hands(0.52f, 0.92f, 0.2f).Feeling(Face.Sighing);
        // The hop leaves from the crouch at 0.18 and lands as wailing is reached at 0.5. The
        // flailing lasts 1.75 seconds, which is seven waves at 4 a second and three and a half at
        // 2, so its offsets are back at zero when the window shuts.
        return new Choreography(Standing)
            .To(0.18f, Standing.Crouch(0.06f).Hands(0.45f, 0.58f, -0.08f).Flare(40).Feeling(Face.Cross))
            .To(0.5f, wailing, Ease.InQuad)
            .Hold(2.1f)
            .Snap(2.5f, OnTheGround.Look(-8, 28).Right(-0.02f, 0.86f, 0.3f).Left(-0.02f, 0.75f, 0.35f).Feeling(Face.Sulky))
            .Hold(2.9f)
            .To(3.4f, Squatting.Feeling(Face.Glad))
            .Snap(3.9f, Standing)
            .Hop(0.18f, 0.5f, 0.14f)
            .During(0.45f, 2.2f, (pose, time) => pose.Kick(0.07f * Wave(4 * time), 0).Look(0, 16 * Wave(2 * time))
                .NudgeRight(0, -0.16f * Wave(4 * time), 0).NudgeLeft(0, 0.16f * Wave(4 * time), 0).Tilt(0, 0, 4 * Wave(2 * time)))
            .End("NA_act_shua_lai", 4.1f);
    }
}
