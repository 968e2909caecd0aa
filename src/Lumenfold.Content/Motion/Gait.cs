using Lumenfold.Content.Avatar;

namespace Lumenfold.Content.Motion;

/// <summary>Footwork in which a foot on the ground moves back exactly as fast as the ground does.</summary>
/// <param name="Speed">The ground speed that it is made for, in units a second.</param>
/// <param name="Seconds">The time for a step with each foot.</param>
/// <param name="Contact">The share of that time that a foot spends on the ground.</param>
/// <param name="Lift">How high a foot swings.</param>
/// <param name="Tuck">Brings the top of the swing earlier, by a share of it: a runner's heel flicks up behind.</param>
public sealed record Gait(float Speed, float Seconds, float Contact, float Lift, float Tuck = 0)
{
    private const float ToeReach = 0.11f;
    private const float HeelReach = 0.04f;
    private const float LandingPitch = -18;
    private const float LeavingPitch = 34;

    private float Sweep => Speed * Seconds * Contact;

    /// <summary>Sets the feet for a phase of the cycle, which begins as the right heel lands.</summary>
    public Pose Stride(Pose pose, float phase) => pose with { RightFoot = Foot(phase % 1), LeftFoot = Foot((phase + 0.5f) % 1) };

    // The sole rolls over its heel or its toe, and that point stays put.
    private static Placement Rolled(float ahead, float height, float pitch)
    {
        var pivot = new Vector3(0, -Skeleton.AnkleHeight, pitch > 0 ? ToeReach : -HeelReach);
        return new Placement(new Vector3(0, height, ahead) + pivot - Quaternion.Euler(pitch, 0, 0) * pivot, new(pitch, 0, 0));
    }

    private Placement Foot(float phase)
    {
        // The rolling ankle ends up ahead of where the sole is, so the sweep lies a little behind the hips.
        var front = Sweep * 0.45f;
        if (phase < Contact)
        {
            var stance = phase / Contact;
            var pitch = LandingPitch * MathF.Pow(MathF.Max(0, 1 - stance / 0.25f), 2)
                + LeavingPitch * MathF.Pow(MathF.Max(0, stance - 0.6f) / 0.4f, 2);
            return Rolled(front - Sweep * stance, 0, pitch);
        }

        // The foot leaves and lands still moving backwards, so that it never jerks.
        var swing = (phase - Contact) / (1 - Contact);
        var eased = swing * swing * (3 - 2 * swing);
        var followThrough = MathF.Min(Sweep * (1 - Contact) / Contact, 2 * Sweep) * swing * (1 - swing) * (1 - 2 * swing);
        var kick = 100 * Lift * Poses.Pulse(MathF.Min(1, swing / 0.6f));
        return Rolled(
            front - Sweep * (1 - eased) - followThrough,
            Lift * float.SinPi(MathF.Pow(swing, 1 - Tuck)),
            float.Lerp(LeavingPitch, LandingPitch, eased) + kick);
    }
}
