namespace Lumenfold.Engine.Animation;

/// <summary>The properties below a root that clips have moved so far, and the pose being mixed for them.</summary>
internal sealed class AnimatedRig(Transform root)
{
    // A path that leads nowhere is remembered as null, so that it is not searched again at every change of state.
    private readonly Dictionary<(string Path, TrackTarget Target), AnimatedChannel?> byPath = [];
    private readonly List<AnimatedChannel> channels = [];

    /// <summary>Fills a list with the channel of each of the clip's tracks, in their order.</summary>
    public void Bind(AnimationClip? clip, List<AnimatedChannel?> bound)
    {
        bound.Clear();
        for (var i = 0; i < clip?.Tracks.Length; i++)
            bound.Add(ChannelOf(clip.Tracks[i]));
    }

    public AnimatedChannel? ChannelOf(AnimationTrack track)
    {
        if (byPath.TryGetValue((track.Path, track.Target), out var channel))
            return channel;

        if (root.Find(track.Path) is { } transform)
        {
            channel = new AnimatedChannel(transform, track.Target, track.Width);
            channels.Add(channel);
        }

        return byPath[(track.Path, track.Target)] = channel;
    }

    /// <summary>Forgets the paths that led nowhere or to objects that are gone. The rest keep their rest values.</summary>
    public void ForgetMissing()
    {
        channels.RemoveAll(channel => !channel.IsAlive);
        foreach (var (key, channel) in byPath)
        {
            if (channel is not { IsAlive: true })
                byPath.Remove(key);
        }
    }

    public void BeginPose()
    {
        foreach (var channel in channels)
            channel.Rest.AsSpan().CopyTo(channel.Value);
    }

    /// <summary>Sets the pose aside as the one to fade from.</summary>
    public void KeepAsOutgoing()
    {
        foreach (var channel in channels)
            channel.Value.AsSpan().CopyTo(channel.Outgoing);
    }

    public void MixOutgoing(float amount)
    {
        foreach (var channel in channels)
            TrackValues.Blend(channel.Target, channel.Value, channel.Outgoing, amount);
    }

    /// <summary>Sets the pose aside as the slower of two strides, and begins the faster one.</summary>
    public void KeepAsSlower()
    {
        foreach (var channel in channels)
            channel.Value.AsSpan().CopyTo(channel.Slower);
        BeginPose();
    }

    public void MixSlower(float amount)
    {
        foreach (var channel in channels)
            TrackValues.Blend(channel.Target, channel.Value, channel.Slower, amount);
    }

    public void Show()
    {
        foreach (var channel in channels)
        {
            if (channel.IsAlive)
                channel.Show();
        }
    }
}
