
namespace Lumenfold.Content.Motion;

/// <summary>
/// Eased keys in the order of their times, with flourishes laid over them. By itself it lets the head and the hands trail
/// behind the body, and lifts a foot that has to go somewhere.
/// </summary>
public sealed class Choreography(Pose rest)
{
    private const float HeadLag = 0.07f;
    private const float HandLag = 0.045f;
    private const float FlourishFade = 0.16f;
    private const float StepHeight = 0.07f;
    private const float BreathSeconds = 2.4f;

    private readonly List<Key> keys = [new(0, rest, Ease.Linear)];
    private readonly List<Func<Pose, float, Pose>> layers = [];

    /// <summary>Arrives in a pose at a time.</summary>
    public Choreography To(float time, Pose pose, Ease ease = Ease.InOutSine)
    {
        keys.Add(new Key(time, pose, ease));
        return this;
    }

    /// <summary>Goes briskly into a pose, a little too far, and settles.</summary>
    public Choreography Snap(float time, Pose pose)
    {
        const float Overshoot = 1.1f;
        const float Arrival = 0.62f;
        var last = keys[^1];
        return To(float.Lerp(last.Time, time, Arrival), Pose.Mix(last.Pose, pose, Overshoot)).To(time, pose);
    }

    public Choreography Hold(float until) => To(until, keys[^1].Pose);

    /// <summary>Changes the pose for a while, easing in and out; the change is told the seconds since it began.</summary>
    public Choreography During(float from, float to, Func<Pose, float, Pose> change, float fade = FlourishFade) =>
        Always((pose, time) =>
        {
            var share = float.SmoothStep(from, from + fade, time) * float.SmoothStep(to, to - fade, time);
            return share > 0 ? Pose.Mix(pose, change(pose, time - from), share) : pose;
        });

    public Choreography Always(Func<Pose, float, Pose> change)
    {
        layers.Add(change);
        return this;
    }

    /// <summary>Throws the whole figure into the air between two times.</summary>
    public Choreography Hop(float from, float to, float height) => Always((pose, time) =>
    {
        var flight = float.Clamp01((time - from) / (to - from));
        return pose.Carry(0, 4 * height * flight * (1 - flight), 0);
    });

    /// <summary>Returns to the first pose by the end of the clip.</summary>
    public Performance End(string name, float length) => End(name, length, rest);

    public Performance End(string name, float length, Pose last)
    {
        To(length - HeadLag, last);

        // Breath keeps a held pose alive; a whole number of them leaves both ends as they are.
        var breaths = MathF.Ceiling(length / BreathSeconds);
        return new Performance(name, length, time => layers.Aggregate(
            Trailing(time).Bend(-1.5f * Poses.Pulse(breaths * time / length)),
            (pose, layer) => layer(pose, time)));
    }

    private static Placement Stepping(Placement foot, Placement from, Placement to, float share)
    {
        var way = (to.Position - from.Position) with { Y = 0 };
        return foot.Moved(0, MathF.Min(StepHeight, way.Length() / 3) * float.SinPi(float.Clamp01(share)), 0);
    }

    private Pose Trailing(float time)
    {
        var hands = Keyed(time - HandLag);
        return Keyed(time) with { Head = Keyed(time - HeadLag).Head, RightHand = hands.RightHand, LeftHand = hands.LeftHand };
    }

    private Pose Keyed(float time)
    {
        var next = keys.FindIndex(key => key.Time > time);
        if (next <= 0)
            return keys[next == 0 ? 0 : ^1].Pose;

        var (from, to) = (keys[next - 1], keys[next]);
        var share = to.Ease.At((time - from.Time) / (to.Time - from.Time));
        var pose = Pose.Mix(from.Pose, to.Pose, share);
        return pose with
        {
            RightFoot = Stepping(pose.RightFoot, from.Pose.RightFoot, to.Pose.RightFoot, share),
            LeftFoot = Stepping(pose.LeftFoot, from.Pose.LeftFoot, to.Pose.LeftFoot, share),

            // Half-shut eyes look drowsy, so the face changes faster than the body.
            Face = Face.Mix(from.Pose.Face, to.Pose.Face, float.SmoothStep(0, FlourishFade, time - from.Time) + share * share),
        };
    }

    private sealed record Key(float Time, Pose Pose, Ease Ease);
}
