namespace Lumenfold.Content.Sound;

/// <summary>Makes runs of mono samples, and the curves that shape them.</summary>
internal static class Signal
{
    public const int SampleRate = 32_000;

    // Every run is eased in and out over at least this long, so that no note can start or end with a click.
    private const float ShortestAttack = 0.003f;
    private const float ShortestRelease = 0.03f;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Samples a wave in order of time, so the wave may carry state.</summary>
    public static float[] Render(float seconds, Func<float, float> wave)
    {
        var samples = new float[Frames(seconds)];
        for (var index = 0; index < samples.Length; index++)
        {
            var time = (float)index / SampleRate;
            samples[index] = wave(time) * Ramp(time / ShortestAttack) * Ramp((seconds - time) / ShortestRelease);
        }

        return samples;
    }

    public static float Sine(float turns) => MathF.Sin(MathF.Tau * (turns - MathF.Floor(turns)));

    /// <summary>Eases from 0 to 1 and stays there.</summary>
    public static float Ramp(float progress)
    {
        var clamped = Math.Clamp(progress, 0, 1);
        return clamped * clamped * (3 - 2 * clamped);
    }

    /// <summary>Rises from 0 to 1 and falls back, as the progress goes from 0 to 1.</summary>
    public static float Swell(float progress) => 0.5f - 0.5f * MathF.Cos(MathF.Tau * progress);

    public static float Decay(float time, float lifetime) => MathF.Exp(-time / lifetime);

    /// <summary>The frequency of a natural note such as "A4".</summary>
    public static float Pitch(string note) => 440 * MathF.Pow(2, ("C D EF G A B".IndexOf(note[0]) - 9) / 12f + note[1] - '4');
}
