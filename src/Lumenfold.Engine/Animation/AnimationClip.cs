namespace Lumenfold.Engine.Animation;

/// <summary>A movement: keyed tracks for objects found by their path below a root.</summary>
public sealed class AnimationClip : Asset
{
    public AnimationClip(string name, IEnumerable<AnimationTrack> tracks, bool loop = false)
    {
        Name = name;
        Tracks = [.. tracks];
        Loop = loop;
        Length = Tracks.Select(track => track.Times[^1]).DefaultIfEmpty().Max();
    }

    private AnimationClip()
    {
    }

    [Authored]
    public AnimationTrack[] Tracks { get; private set; } = [];

    /// <summary>Whether the clip starts over at its end; otherwise its last pose holds.</summary>
    [Authored]
    public bool Loop { get; private set; }

    /// <summary>The time of the last key, in seconds.</summary>
    [Authored]
    public float Length { get; private set; }

    /// <summary>Poses the objects below a root once, with no animator; what the clip does not key stays as it is.</summary>
    public void Sample(Transform root, float seconds)
    {
        var rig = new AnimatedRig(root);
        foreach (var track in Tracks)
        {
            if (rig.ChannelOf(track) is { } channel)
                track.Sample(TimeWithin(seconds), channel.Value);
        }

        rig.Show();
    }

    internal float TimeWithin(float seconds) => Loop && Length > 0 ? seconds - MathF.Floor(seconds / Length) * Length : seconds;
}
