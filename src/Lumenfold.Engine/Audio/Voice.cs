namespace Lumenfold.Engine.Audio;

/// <summary>One playing of a clip: steered from the main thread, advanced by the mixer on the sound thread.</summary>
internal sealed class Voice(Waveform waveform, AudioSource source)
{
    // Starts, pauses and stops are ramped over this time, because a sudden step is heard as a click.
    private const float RampSeconds = 0.008f;

    private double position;
    private float gain;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool IsFinished => position >= waveform.Frames || (IsStopped && gain == 0f);

    public void AddTo(Span<Vector2> output)
    {
        var wantedGain = IsPaused || IsStopped ? 0f : Math.Clamp(source.Volume, 0f, 1f);
        var loops = source.Loop;
        var step = (double)waveform.SampleRate / Mixer.SampleRate;
        const float gainStep = 1f / (RampSeconds * Mixer.SampleRate);

        foreach (ref var frame in output)
        {
            gain += Math.Clamp(wantedGain - gain, -gainStep, gainStep);
            if (IsFinished || (IsPaused && gain == 0f))
                return;

            frame += Sample(loops) * gain;
            var next = position + step;
            position = loops ? next % waveform.Frames : next;
        }
    }

    private Vector2 Sample(bool loops)
    {
        var index = (int)position;
        var following = index + 1 < waveform.Frames ? index + 1 : loops ? 0 : index;
        return Vector2.Lerp(waveform[index], waveform[following], (float)(position - index));
    }
}
