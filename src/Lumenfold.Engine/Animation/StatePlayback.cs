namespace Lumenfold.Engine.Animation;

/// <summary>A state being played: its clip, bound to a rig, and how far it has run.</summary>
internal sealed class StatePlayback(AnimatedRig rig)
{
    // Lets a state with no clip, or with a single pose, reach its exit time like any other.
    private const float StillLength = 1f;

    private readonly List<AnimatedChannel?> channels = [];

    public AnimatorState? State { get; set; }
    public AnimationClip? Clip { get; private set; }
    public float NormalizedTime { get; set; }

    private float Length => Clip is { Length: > 0 } ? Clip.Length : StillLength;

    public void Bind(AnimationClip? clip)
    {
        Clip = clip;
        rig.Bind(clip, channels);
    }

    public void Advance(float seconds, float? groundSpeed)
    {
        var pace = State is { GroundSpeed: > 0 } ? groundSpeed / State.GroundSpeed : null;
        NormalizedTime += seconds * (State?.Speed ?? 0) * (pace ?? 1) / Length;
    }

    public void Pose()
    {
        rig.BeginPose();
        if (Clip is null)
            return;

        var seconds = Clip.TimeWithin(NormalizedTime * Length);
        for (var i = 0; i < channels.Count; i++)
        {
            if (channels[i] is { } channel)
                Clip.Tracks[i].Sample(seconds, channel.Value);
        }
    }
}
