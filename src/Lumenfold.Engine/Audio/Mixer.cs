using System.Runtime.InteropServices;

namespace Lumenfold.Engine.Audio;

/// <summary>Sums everything that plays in a world into one stereo signal, for a sound device to pull.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    // Levels above this are bent towards full scale, so that loud sounds together do not clip.
    private const float LimiterKnee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Fills <paramref name="output"/> with the next interleaved samples; safe on any thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(MemoryMarshal.Cast<float, Vector2>(output));
            DropFinished();
        }

        foreach (ref var level in output)
            level = Limit(level);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            // Also here, because without a sound device nothing ever mixes.
            DropFinished();
            voices.Add(voice);
        }
    }

    private static float Limit(float level)
    {
        const float headroom = 1f - LimiterKnee;
        var excess = MathF.Abs(level) - LimiterKnee;
        return excess <= 0f ? level : MathF.CopySign(LimiterKnee + headroom * MathF.Tanh(excess / headroom), level);
    }

    private void DropFinished() => voices.RemoveAll(static voice => voice.IsFinished);
}
