namespace Lumenfold.Engine.Animation;

/// <summary>A state being played: its clip, bound to a rig, and how far it has run.</summary>
internal sealed class StatePlayback(AnimatedRig rig)
{
    // Lets a state with no clip, or with a single pose, reach its exit time like any other.
    private const float StillLength = 1f;

    // A new pace changes the stride over a fraction of a second: at once, the whole figure would jump.
    private const float StrideEasing = 0.1f;

    private static readonly Stride[] NoStrides = [];

    private readonly List<AnimatedChannel?> channels = [];
    private readonly List<List<AnimatedChannel?>> fasterChannels = [];

    // The ground speed that the mix of strides is made for; it follows the animator's, a little late.
    private float? mixedSpeed;

    public AnimatorState? State
    {
        get;
        set
        {
            field = value;
            mixedSpeed = null;
        }
    }

    public AnimationClip? Clip { get; private set; }
    public float NormalizedTime { get; set; }

    private IReadOnlyList<Stride> Faster => State is { GroundSpeed: > 0 } ? State.Faster : NoStrides;

    /// <summary>The clips in the pose, with their shares.</summary>
    public IEnumerable<(AnimationClip Clip, float Share)> Shown()
    {
        var (slower, share) = Mix();
        if (ClipOf(slower) is { } clip && share < 1)
            yield return (clip, 1 - share);
        if (share > 0 && ClipOf(slower + 1) is { } faster)
            yield return (faster, share);
    }

    public void Bind(AnimationClip? clip)
    {
        Clip = clip;
        rig.Bind(clip, channels);
        for (var i = 0; i < Faster.Count; i++)
        {
            if (i == fasterChannels.Count)
                fasterChannels.Add([]);
            rig.Bind(Faster[i].Clip, fasterChannels[i]);
        }
    }

    public void Advance(float seconds, float? groundSpeed)
    {
        mixedSpeed = (mixedSpeed, groundSpeed) is ({ } mixed, { } ground)
            ? float.Lerp(mixed, ground, 1 - MathF.Exp(-seconds / StrideEasing))
            : groundSpeed;

        NormalizedTime += seconds * (State?.Speed ?? 0) * CyclesPerSecond(groundSpeed);
    }

    public void Pose()
    {
        rig.BeginPose();
        var (slower, share) = Mix();
        Sample(slower);
        if (share <= 0)
            return;

        rig.KeepAsSlower();
        Sample(slower + 1);
        rig.MixSlower(1 - share);
    }

    private float CyclesPerSecond(float? groundSpeed)
    {
        var (slower, share) = Mix();
        if (groundSpeed is not { } speed || State is not { GroundSpeed: > 0 })
            return 1 / (share > 0 ? float.Lerp(LengthOf(slower), LengthOf(slower + 1), share) : LengthOf(slower));

        // Whatever the mix, a planted foot goes back by the ground that a whole cycle covers.
        return speed / (share > 0 ? float.Lerp(Distance(slower), Distance(slower + 1), share) : Distance(slower));
    }

    // The stride below the speed, counted from the state's own clip, and how far the speed lies towards the next one.
    private (int Slower, float Share) Mix()
    {
        if (mixedSpeed is not { } speed || Faster.Count == 0)
            return (0, 0);

        var slower = 0;
        while (slower < Faster.Count && SpeedOf(slower + 1) <= speed)
            slower++;
        if (slower == Faster.Count)
            return (slower, 0);

        var from = MathF.Max(SpeedOf(slower), Faster[slower].TakesOverFrom);
        return (slower, float.Clamp01((speed - from) / (SpeedOf(slower + 1) - from)));
    }

    private void Sample(int stride)
    {
        if (ClipOf(stride) is not { } clip)
            return;

        var bound = stride == 0 ? channels : fasterChannels[stride - 1];
        var seconds = clip.TimeWithin(NormalizedTime * LengthOf(stride));
        for (var i = 0; i < bound.Count; i++)
        {
            if (bound[i] is { } channel)
                clip.Tracks[i].Sample(seconds, channel.Value);
        }
    }

    private AnimationClip? ClipOf(int stride) => stride == 0 ? Clip : stride <= Faster.Count ? Faster[stride - 1].Clip : null;

    private float SpeedOf(int stride) => stride == 0 ? State!.GroundSpeed : Faster[stride - 1].GroundSpeed;

    private float LengthOf(int stride) => ClipOf(stride) is { Length: > 0 } clip ? clip.Length : StillLength;

    private float Distance(int stride) => SpeedOf(stride) * LengthOf(stride);
}
