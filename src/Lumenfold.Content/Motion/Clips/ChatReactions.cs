/*
 * Builds the chat gestures once, as finished performances that AvatarMachine turns into states and
 * transitions. Each gesture method lays out keys that start from Hovering, some with a movement
 * laid over them, and Afloat adds the drift and the way back to Hovering. A performance's name
 * serves as both state name and trigger there, so it must be unique and match the host's trigger
 * exactly. The last key of a gesture has to come before its length less 0.07 s, where End puts the
 * closing pose.
 */
using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>How the floating avatar answers in a chat. Each clip is named after the trigger that starts it.</summary>
public static class ChatReactions
{
    public static IReadOnlyList<Performance> All { get; } =
    [
        // With the left hand, since the chat views have the avatar's right side at the window's edge.
        Afloat("OnSayHello", 2.6f, Greet()).Mirrored(),
        Afloat("OnDiTouKanShow", 3, LookAtHands()),
        Afloat("OnGuZhang", 2.6f, Applaud()),
        Afloat("OnMoXiaBa", 2.8f, StrokeChin()),
        Afloat("OnNaoTou", 2.6f, ScratchHead()),
        Afloat("OnShengQi", 2.8f, Fume()),
        Afloat("OnWaiTouSiKao", 3, CockHead()),
        Afloat("OnXiangYouKan", 2.6f, PeerRight()),
        Afloat("OnYaoTou", 2.2f, Refuse()),
        Afloat("OnYongbao", 3.2f, Hug()),
        Afloat("OnSikao", 3.4f, Ponder()),
    ];

    /// <summary>
    /// Layers run in the order they were added, so the drift comes last and moves the whole
    /// gesture. It is told the progress from 0 to 1, not seconds. Always changes the choreography
    /// it is given, which is why each gesture method makes a new one.
    /// </summary>
    private static Performance Afloat(string trigger, float length, Choreography gesture) =>
        gesture.Always((pose, time) => pose.Adrift(time / length)).End(trigger, length);

    /// <summary>
    /// Written for the right hand and mirrored as a finished performance in All. The waving fades
    /// in from 0.45 s, before the arm arrives at 0.65 s, so that the two movements run into each
    /// other.
    /// </summary>
    private static Choreography Greet() => new Choreography(Hovering)
        .To(0.2f, Hovering.Carry(0, -0.04f, 0).Bend(5).Right(0.42f, 0.62f, 0.15f))
        .Snap(0.65f, Hovering.Carry(0, 0.06f, 0).Tilt(0, 0, 6).Bend(-3, 0, 6).Look(0, 0, 7)
            .Right(0.58f, 1.16f, 0.2f).Feeling(Face.Joyful))
        .Hold(2)
        .During(0.45f, 2.1f, (pose, time) => pose.Waving(time));

    /// <summary>
    /// Both glances start from the same studying pose, so the second does not build on the first:
    /// the sideways turn goes from 16 to -16, and the nudged hand changes with it.
    /// </summary>
    private static Choreography LookAtHands()
    {
        var studying = Hovering.Bend(6).Look(22).Hands(0.24f, 0.78f, 0.4f).Flare(25).Feeling(Face.Doubtful);
        return new Choreography(Hovering)
            .To(0.6f, studying)
            .To(1.1f, studying.Look(0, 16, -4).NudgeRight(0.04f, 0.09f, 0)).Hold(1.35f)
            .To(1.85f, studying.Look(0, -16, 4).NudgeLeft(0.04f, 0.09f, 0)).Hold(2.3f);
    }

    private static Choreography Applaud() => new Choreography(Hovering)
        .Snap(0.45f, Hovering.Carry(0, 0.06f, 0).Bend(-4).Hands(0.34f, 0.92f, 0.32f).Feeling(Face.Joyful))
        .Hold(2.1f)
        .During(0.3f, 2.2f, (pose, time) => pose.Clapping(time).Kick(0.03f * Wave(1.7f * time), 0));

    /// <summary>
    /// The stroking is told the seconds since 0.5, not since the clip began. It fades out by 2.25
    /// s, just after the hand starts to leave at 2.2 s.
    /// </summary>
    private static Choreography StrokeChin() => new Choreography(Hovering)
        .To(0.55f, Hovering.Bend(-4).Look(-8, -10).RightOnHead(0.08f, 1.02f, 0.37f).Left(0.33f, 0.66f, 0.04f)
            .Feeling(new Face(Closed: 1, Shut: 0.35f)))
        .Hold(2.2f)
        .During(0.5f, 2.25f, (pose, time) => pose.NudgeRight(0.07f * Wave(1.8f * time), 0, 0).Look(3 * Wave(1.2f * time)));

    private static Choreography ScratchHead() => new Choreography(Hovering)
        .Snap(0.6f, Hovering.Bend(0, 0, 9).Look(2, 10, -20).RightOnHead(0.56f, 1.36f, 0.36f).Feeling(Face.Joyful))
        .Hold(2)
        .During(0.5f, 2.05f, (pose, time) => pose.NudgeRight(0, 0.045f * Wave(4 * time), 0.03f * Wave(4 * time)));

    /// <summary>
    /// The shaking spans the held pose from 0.6 s to 1.3 s and is gone by 1.4 s, while the figure
    /// turns away. That last Snap goes a tenth too far at 1.3 + 0.62 * 0.4 = 1.548 s and settles at
    /// 1.7 s.
    /// </summary>
    private static Choreography Fume()
    {
        var akimbo = Hovering.Hands(0.33f, 0.68f, 0.05f).Flare(-35);
        return new Choreography(Hovering)
            .To(0.3f, Hovering.Carry(0, 0.08f, 0).Bend(-8).Hands(0.36f, 0.98f, 0.24f).Feeling(Face.Cross))
            .Snap(0.6f, Hovering.Carry(0, -0.06f, 0).Bend(10).Look(2).Hands(0.44f, 0.56f, -0.1f).Flare(45).Feeling(Face.Cross))
            .Hold(1.3f)
            .Snap(1.7f, akimbo.Bend(-6, -12).Look(-12, -30).Feeling(Face.Sulky))
            .Hold(2.3f)
            .During(0.5f, 1.4f, (pose, time) => pose.Kick(0.06f * Wave(4.5f * time), 0).Look(0, 0, 2 * Wave(9 * time)));
    }

    /// <summary>
    /// The second Snap starts from the opposite tilt, so its overshoot is a tenth of the way from
    /// side to side and looks larger than the first.
    /// </summary>
    private static Choreography CockHead()
    {
        var puzzled = Hovering.Hands(0.24f, 0.64f, -0.27f).Feeling(Face.Amazed);
        return new Choreography(Hovering)
            .Snap(0.65f, puzzled.Bend(4, 0, 8).Look(-4, 0, 20)).Hold(1.3f)
            .Snap(1.9f, puzzled.Bend(4, 0, -8).Look(-4, 0, -20).Feeling(Face.Doubtful)).Hold(2.4f);
    }

    /// <summary>
    /// A small turn the other way prepares the move. There is no Hold, so the figure keeps creeping
    /// on from 0.85 s to 1.9 s instead of freezing.
    /// </summary>
    private static Choreography PeerRight()
    {
        var peering = Hovering.Carry(-0.08f, 0, 0).Tilt(5, 16, -7).Bend(4, 14).Look(-4, 6, -4)
            .RightOnHead(0.4f, 1.36f, 0.42f).Left(0.45f, 0.68f, -0.2f).Feeling(Face.Amazed);
        return new Choreography(Hovering)
            .To(0.2f, Hovering.Look(0, -8))
            .Snap(0.85f, peering)
            .To(1.9f, peering.Carry(0.05f, 0.03f, 0).Bend(3, 8));
    }

    private static Choreography Refuse() => new Choreography(Hovering)
        .To(0.35f, Hovering.Bend(-4).Look(5).Hands(0.26f, 0.88f, 0.34f).Flare(50).Feeling(Face.Sulky))
        .Hold(1.7f)
        .During(0.25f, 1.8f, (pose, time) => pose.ShakingHead(time).NudgeHands(0.06f * Wave(3.4f * time), 0, 0));

    /// <summary>
    /// Opens the arms wide before closing them. The closed hands are at different heights, 0.9 and
    /// 0.77, and the swaying begins shortly before they arrive.
    /// </summary>
    private static Choreography Hug() => new Choreography(Hovering)
        .To(0.25f, Hovering.Bend(6).Hands(0.3f, 0.75f, 0.25f))
        .Snap(0.8f, Hovering.Carry(0, 0.06f, 0.1f).Bend(-9).Hands(0.64f, 1.02f, 0.16f).Feeling(Face.Glad))
        .Hold(1.15f)
        .To(1.55f, Hovering.Carry(0, 0, 0.25f).Bend(8).Look(2, 0, 12).Right(-0.04f, 0.9f, 0.32f).Left(-0.04f, 0.77f, 0.35f)
            .Flare(-35).Legs(0, 0.14f, -0.12f, pitch: 55).Feeling(Face.Content))
        .Hold(2.6f)
        .During(1.45f, 2.7f, (pose, time) => pose.Tilt(0, 14 * Wave(1.4f * time), 3 * Wave(1.4f * time)));

    /// <summary>
    /// The tapping has faded out by 1.9 s, exactly when the Snap to the bright idea takes the hand
    /// away, so the two never mix.
    /// </summary>
    private static Choreography Ponder() => new Choreography(Hovering)
        .To(0.6f, Hovering.Bend(3).Look(6, 8, -10).RightOnHead(0.45f, 1.3f, 0.33f).Left(0.05f, 0.74f, 0.34f).Feeling(Face.Asleep))
        .Hold(1.9f)
        .Snap(2.3f, Hovering.Carry(0, 0.12f, 0).Bend(-6, 0, 5).Look(-8).Right(0.58f, 1.26f, 0.2f).Feeling(Face.Glad))
        .Hold(2.8f)
        .During(0.6f, 1.9f, (pose, time) => pose.NudgeRight(0.05f * Pulse(2.4f * time), 0, 0));
}
