namespace Lumenfold.Engine.Audio;

/// <summary>Plays one clip at a time, equally loud wherever its object stands.</summary>
public sealed class AudioSource : Component
{
    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip;

    public bool Loop;

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    public float Volume = 1f;

    private Voice? voice;

    /// <summary>Started and neither paused nor stopped; a clip runs out only as the mixer is pulled.</summary>
    public bool IsPlaying => voice is { IsPaused: false, IsFinished: false };

    /// <summary>Plays the clip from its start in place of what was playing; without a clip there is silence.</summary>
    public void Play()
    {
        Stop();
        if (!Clip.IsAlive || !IsActiveAndEnabled)
            return;

        voice = new Voice(Clip.Waveform, this);
        World.State<Mixer>().Add(voice);
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    protected override void OnDisable() => Stop();
}
