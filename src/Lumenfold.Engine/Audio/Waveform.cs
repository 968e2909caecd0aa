namespace Lumenfold.Engine.Audio;

/// <summary>Decoded sound: interleaved 16-bit samples in one or two channels, never changed once made.</summary>
internal sealed class Waveform(short[] samples, int channels, int sampleRate)
{
    /// <summary>Ten minutes of stereo at 48 kHz; a small compressed file must not fill the memory.</summary>
    public const int MostSamples = 10 * 60 * 2 * 48_000;

    private const int LowestRate = 4_000;
    private const int HighestRate = 192_000;
    private const float FullScale = 32_768f;

    public int SampleRate => sampleRate;

    public int Frames { get; } = samples.Length / channels;

    /// <summary>How much of it is silence in place of what could not be decoded.</summary>
    public float SilencedSeconds { get; init; }

    /// <summary>The left and right level of one frame, each from -1 to 1.</summary>
    public Vector2 this[int frame] => new Vector2(samples[frame * channels], samples[(frame + 1) * channels - 1]) / FullScale;

    public static void CheckFormat(int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new InvalidDataException($"it has {channels} channels");
        if (sampleRate is < LowestRate or > HighestRate)
            throw new InvalidDataException($"its sample rate is {sampleRate}");
    }

    public static short Quantise(float level) =>
        float.IsNaN(level) ? (short)0 : (short)Math.Clamp(level * FullScale, short.MinValue, short.MaxValue);
}
