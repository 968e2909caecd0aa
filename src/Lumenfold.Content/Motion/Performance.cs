namespace Lumenfold.Content.Motion;

/// <summary>A clip of the avatar before it is baked: the pose at each second of its length.</summary>
public sealed record Performance(string Name, float Length, Func<float, Pose> At, bool Loop = false)
{
    /// <summary>A loop, given as the pose at each phase from 0 to 1.</summary>
    public static Performance Cycle(string name, float length, Func<float, Pose> atPhase) =>
        new(name, length, seconds => atPhase(seconds / length), Loop: true);

    public Performance Mirrored() => this with { At = seconds => At(seconds).Mirrored() };
}
