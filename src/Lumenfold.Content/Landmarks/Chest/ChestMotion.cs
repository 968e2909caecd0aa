/*
 * Builds the chest's animator machine in code: hidden until the trigger "Fall", then the drop,
 * then the opening once "Open" is true, a state without exits. The two moving clips sample eased
 * curves at the moments that Times lists, and both turn the lid through LidTrack. Tracks find
 * their objects by path, so they depend on the hierarchy that ChestRecipe builds with the same
 * names.
 */
using Lumenfold.Engine.Animation;

namespace Lumenfold.Content.Landmarks.Chest;

/// <summary>How the chest drops, bounces, rattles, flies open and vanishes, in step with its two sounds.</summary>
internal static class ChestMotion
{
    public const string Body = "Body";
    public const string Lid = "Lid";
    public const string Radiance = "vfx_bx_xunhuan";

    /// <summary>Seconds from the trigger "Fall" to the thud.</summary>
    public const float LandsAt = 0.45f;

    /// <summary>
    /// With the landing at 0.45, the hop is over 0.64 seconds after the trigger.
    /// </summary>
    private const float BouncesFor = 0.19f;
    private const float DropHeight = 6.5f;
    private const float KeysPerSecond = 60;

    // Seconds after "Open" is set: the chime, and a moment before the game takes the chest away.
    private const float BurstsAt = 0.8f;
    private const float GoneAt = 6.05f;

    // Not zero, which would leave the body without a matrix to invert.
    private const float Vanished = 0.001f;

    public static AnimatorMachine Machine() => new()
    {
        States =
        [
            State("Waiting", Waiting(), new AnimatorTransition { To = "Fall", Trigger = "Fall", Fade = 0 }),
            State("Fall", Fall(), new AnimatorTransition { To = "Open", WhenTrue = ["Open"], Fade = 0.05f }),
            State("Open", Open()),
        ],
    };

    private static AnimatorState State(string name, AnimationTrack[] tracks, params List<AnimatorTransition> exits) =>
        new() { Name = name, Clip = new AnimationClip(name, tracks), Transitions = exits };

    /// <summary>
    /// Holds the body at its vanishing size so that it stays out of sight before the fall. The cut
    /// to "Fall" has no fade, since a blend would show the chest growing in the air.
    /// </summary>
    private static AnimationTrack[] Waiting() => [AnimationTrack.Scale(Body, [0, 1], [new(Vanished), new(Vanished)])];

    private static AnimationTrack[] Fall()
    {
        const float Settles = LandsAt + BouncesFor;
        var times = Times(1.2f);
        // Heights relative to 1, for which Squashed finds the matching width: just after the thud,
        // 0.68 gives 1 / sqrt(0.68), about 1.21, in width and depth.
        var stretch = Eased((0, 1), (LandsAt - 0.02f, 1.25f), (LandsAt + 0.04f, 0.68f), (LandsAt + 0.13f, 1.12f),
            (Settles + 0.05f, 0.88f), (Settles + 0.2f, 1.04f), (Settles + 0.36f, 1));
        var gape = Eased((LandsAt + 0.04f, 0), (LandsAt + 0.15f, 16), (Settles + 0.06f, 0));
        return
        [
            AnimationTrack.Translation(Body, times, times.Select(time => Vector3.UnitY * Altitude(time))),
            AnimationTrack.Scale(Body, times, times.Select(time => Squashed(stretch.At(time)))),
            LidTrack(times, gape),
        ];

        // Falls from 6.5 with growing speed, then makes one hop that peaks at 0.14 halfway through
        // the bounce. The clamp holds the sine at its final zero; without it the chest would sink
        // below the ground.
        static float Altitude(float time) => time < LandsAt
            ? DropHeight * (1 - Ease.InQuad.At(time / LandsAt))
            : 0.14f * float.SinPi(float.Clamp01((time - LandsAt) / BouncesFor));
    }

    private static AnimationTrack[] Open()
    {
        var times = Times(GoneAt);

        // The lid first creaks up with the avatar's hands, and then the light throws it back.
        var gape = Eased((0, 0), (0.4f, 52), (BurstsAt - 0.12f, 30), (BurstsAt + 0.08f, 122),
            (BurstsAt + 0.26f, 96), (BurstsAt + 0.44f, 109), (BurstsAt + 0.65f, 105));
        var stretch = Eased((0.4f, 1), (BurstsAt - 0.14f, 0.8f), (BurstsAt + 0.02f, 1.2f), (BurstsAt + 0.2f, 0.93f),
            (BurstsAt + 0.4f, 1));
        var wobble = Eased((0.3f, 0), (0.38f, 3), (0.46f, -4), (0.54f, 4), (0.62f, -3), (0.7f, 0));
        // Swells to 1.14 and then shrinks away within the last half second. The radiance has a
        // path outside the body, so it needs this size on a track of its own.
        var size = Eased((GoneAt - 0.5f, 1), (GoneAt - 0.3f, 1.14f), (GoneAt, Vanished));
        return
        [
            AnimationTrack.Scale(Body, times, times.Select(time => Squashed(stretch.At(time)) * size.At(time))),
            AnimationTrack.Rotation(Body, times, times.Select(time => Quaternion.Euler(0, 0, wobble.At(time)))),
            AnimationTrack.Scale(Radiance, times, times.Select(time => new Vector3(size.At(time)))),
            LidTrack(times, gape),
        ];
    }

    /// <summary>
    /// The gape is an opening angle in degrees, negated for the turn about x. "Chest" in the path
    /// is the object that carries the heading, apart from the body, whose rotation the wobble sets.
    /// </summary>
    private static AnimationTrack LidTrack(float[] times, Curve gape) =>
        AnimationTrack.Rotation($"{Body}/Chest/{Lid}", times, times.Select(time => Quaternion.Euler(-gape.At(time), 0, 0)));

    private static Curve Eased(params (float Time, float Value)[] keys) =>
        Curve.Through([.. keys.Select(key => new CurveKey(key.Time, key.Value))]);

    /// <summary>
    /// Both ends get a key: 1.2 seconds make 72 steps and so 73 keys. A length between two steps is
    /// rounded up, so the last key may lie past it.
    /// </summary>
    private static float[] Times(float seconds) =>
        [.. Enumerable.Range(0, (int)MathF.Ceiling(seconds * KeysPerSecond) + 1).Select(key => key / KeysPerSecond)];

    /// <summary>A scale that keeps the volume.</summary>
    private static Vector3 Squashed(float height) => new(1 / MathF.Sqrt(height), height, 1 / MathF.Sqrt(height));
}
