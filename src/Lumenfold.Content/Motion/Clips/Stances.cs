using static Lumenfold.Content.Motion.Poses;

namespace Lumenfold.Content.Motion.Clips;

/// <summary>The loops that the avatar stays in: standing, going and floating.</summary>
public static class Stances
{
    public static Gait Stroll { get; } = new(Speed: 1, Seconds: 0.72f, Contact: 0.54f, Lift: 0.075f);
    public static Gait Slosh { get; } = new(Speed: 0.75f, Seconds: 0.9f, Contact: 0.54f, Lift: 0.17f);

    // The jog and the run keep a foot on the ground for the same share of a step, so that a mix of the two still plants
    // its feet. Both feet leave the ground between steps, and the cadence stays below four steps a second.
    public static Gait Trot { get; } = new(Speed: 3, Seconds: 0.66f, Contact: RunContact, Lift: 0.17f, Tuck: 0.3f);
    public static Gait Dash { get; } = new(Speed: 5, Seconds: 0.54f, Contact: RunContact, Lift: 0.2f, Tuck: 0.3f);

    // Water holds a runner's feet back as much as it slows the walk, and leaves the cadence as it is.
    public static Gait TrotInWater { get; } = Trot with { Speed = Trot.Speed * Wading };
    public static Gait DashInWater { get; } = Dash with { Speed = Dash.Speed * Wading };

    private const float RunContact = 0.18f;

    private static float Wading => Slosh.Speed / Stroll.Speed;

    public static Performance Idle { get; } = Performance.Cycle("NA_idle", 6, phase => Standing
        .Shift(0.018f * Wave(phase), -0.012f * Pulse(2 * phase), 0).Tilt(0, 0, 1.5f * Wave(phase))
        .Bend(2.5f * Pulse(2 * phase) - 1.5f, 2 * Wave(phase - 0.05f), 0.5f * Wave(phase))
        .Look(2 * Pulse(2 * phase - 0.12f) - 2, 3 * Wave(phase - 0.1f), -4 * Wave(phase - 0.06f))
        .NudgeHands(0.015f * Pulse(2 * phase + 0.4f), 0.015f * Pulse(2 * phase + 0.4f), 0));

    /// <summary>Shows its clothes, turning a little to either side.</summary>
    public static Performance Modelling { get; } = Performance.Cycle("NA_changecloth_idle", 5, phase => Standing
        .Shift(0.02f * Wave(phase), -0.016f * Pulse(2 * phase), 0).Tilt(0, 9 * Wave(phase), 2 * Wave(phase))
        .Bend(-2, 5 * Wave(phase - 0.05f)).Look(0, -11 * Wave(phase - 0.02f), -6 * Wave(phase - 0.08f))
        .Hands(0.48f, 0.62f + 0.02f * Pulse(2 * phase - 0.1f), 0.04f).Flare(30));

    public static Performance Walk { get; } = Going("NA_walk", Stroll, phase => Standing
        .Shift(0.016f * Wave(phase), -0.048f + 0.036f * Pulse(2 * phase - 0.06f), 0)
        .Tilt(4, -7 * Wave(phase + 0.25f), 2.5f * Wave(phase))
        .Bend(0, 14 * Wave(phase + 0.22f), -4 * Wave(phase))
        .Look(-4 + 2 * Wave(2 * phase - 0.1f), -6 * Wave(phase + 0.2f), 3 * Wave(phase - 0.12f))
        .Hands(0.42f, 0.6f, 0.03f).Flare(16).SwingArms(0.19f, phase));

    public static Performance Wade { get; } = Going("NA_walk_water", Slosh, phase => Standing
        .Shift(0.035f * Wave(phase), -0.05f + 0.04f * Pulse(2 * phase - 0.06f), 0)
        .Tilt(3, -8 * Wave(phase + 0.25f), 4 * Wave(phase))
        .Bend(2, 18 * Wave(phase + 0.2f), -10 * Wave(phase - 0.04f))
        .Look(7, -8 * Wave(phase + 0.18f), 6 * Wave(phase - 0.14f))
        .Right(0.6f, 0.88f + 0.07f * Wave(phase - 0.1f), 0.1f).Left(0.6f, 0.88f - 0.07f * Wave(phase - 0.1f), 0.1f)
        .Flare(24).Feeling(Face.Glad));

    public static Performance Jog { get; } = Going("NA_jog", Trot, Running(effort: 0));

    public static Performance Run { get; } = Going("NA_run", Dash, Running(effort: 1));

    public static Performance JogInWater { get; } = Going("NA_jog_water", TrotInWater, Running(effort: 0));

    public static Performance RunInWater { get; } = Going("NA_run_water", DashInWater, Running(effort: 1));

    public static Performance Float { get; } = Performance.Cycle("NA_float", 3.2f, phase => Hovering.Adrift(phase));

    public static Performance FloatThink { get; } = Performance.Cycle("NA_float_think", 3.6f, phase => Hovering
        .Legs(-0.03f, 0.2f, 0.12f, pitch: 25, toeOut: 35).Look(-9, 12 + 6 * Wave(phase), 9).Left(0.06f, 0.72f, 0.34f)
        .Adrift(phase).RightOnHead(0.15f, 1.04f + 0.025f * Pulse(6 * phase), 0.4f).Feeling(Face.Doubtful));

    public static Performance FloatSpeak { get; } = Performance.Cycle("NA_float_speak", 3.2f, phase => Hovering
        .Bend(2, 7 * Wave(phase)).Look(4 * Wave(4 * phase), -5 * Wave(phase), 4 * Wave(2 * phase))
        .Right(0.42f + 0.1f * Wave(2 * phase), 0.84f + 0.1f * Wave(phase), 0.28f)
        .Left(0.42f - 0.1f * Wave(2 * phase), 0.84f - 0.1f * Wave(phase), 0.28f)
        .Flare(25).Adrift(phase).Feeling(Chatter(phase)));

    extension(Pose pose)
    {
        /// <summary>Bobs as if on water, with the limbs following late.</summary>
        public Pose Adrift(float phase) => pose
            .Carry(0, 0.05f * Wave(phase), 0).Tilt(2 * Wave(phase - 0.2f), 0, 1.5f * Wave(phase + 0.1f))
            .Look(-2 * Wave(phase - 0.3f)).NudgeHands(0, 0.025f * Wave(phase - 0.3f), 0).Kick(0, 0.035f * Wave(phase - 0.15f));

        // Bent at the elbows, a hand comes up in front of the chest and goes back low, past the hip.
        private Pose PumpArms(float reach, float phase)
        {
            var back = reach * Wave(phase + 0.2f);
            var (rightAhead, leftAhead) = (MathF.Max(0, -back), MathF.Max(0, back));
            return pose
                .NudgeRight(-0.1f * rightAhead, 0.4f * rightAhead - 0.2f * leftAhead, 0.55f * rightAhead - leftAhead)
                .NudgeLeft(-0.1f * leftAhead, 0.4f * leftAhead - 0.2f * rightAhead, 0.55f * leftAhead - rightAhead);
        }

        // Between one foot leaving and the other landing the whole figure flies on, up and down again.
        private Pose Bound(float height, float phase)
        {
            var flight = float.Clamp01((2 * phase % 1 - 2 * RunContact) / (1 - 2 * RunContact));
            return pose.Carry(0, 4 * height * flight * (1 - flight), 0);
        }

        private Pose SwingArms(float reach, float phase)
        {
            var ahead = reach * Wave(phase + 0.2f);
            var rise = 1.6f * ahead * ahead;
            return pose.NudgeRight(0, rise, -ahead).NudgeLeft(0, rise, ahead);
        }
    }

    // Leans into the run and pumps its arms, lowest as the foot below it takes the weight and highest between steps.
    private static Func<float, Pose> Running(float effort) => phase => Standing
        .Shift(0, -0.11f + (0.08f + 0.03f * effort) * Pulse(2 * phase - RunContact), 0)
        .Tilt(8 + 14 * effort, -10 * Wave(phase + 0.27f), 2 * Wave(phase))
        .Bend(4 + 6 * effort, 22 * Wave(phase + 0.25f), -3 * Wave(phase))
        .Look(-10 - 11 * effort + 3 * Wave(2 * phase - 0.15f), -12 * Wave(phase + 0.25f), 2 * Wave(phase - 0.1f))
        .Hands(0.34f, 0.72f, 0.04f).Flare(8).PumpArms(0.2f + 0.06f * effort, phase + 0.04f)
        .Bound(0.035f + 0.02f * effort, phase).Feeling(Face.Glad);

    private static Performance Going(string name, Gait gait, Func<float, Pose> body) =>
        Performance.Cycle(name, gait.Seconds, phase => gait.Stride(body(phase), phase));

    // Syllables at one rate and vowels at another, so that the talk does not seem to repeat.
    private static Face Chatter(float phase) =>
        Face.Mix(Face.Intent, Face.Mix(Face.Glad, Face.Amazed, Pulse(5 * phase)), Pulse(13 * phase));
}
