using static Lumenfold.Content.Sound.Signal;

namespace Lumenfold.Content.Sound;

/// <summary>The tuned instruments, each giving one note of a frequency.</summary>
internal static class Instruments
{
    private const float HighestPartial = 9_000;

    public static float[] Kalimba(float pitch) => Struck(pitch, 0.55f, (1, 1), (2, 0.14f), (3, 0.05f), (5.9f, 0.09f));

    public static float[] Marimba(float pitch) => Struck(pitch, 0.13f, (1, 1), (4, 0.22f), (9.9f, 0.04f));

    public static float[] Bell(float pitch) => Struck(pitch, 0.5f, (1, 1), (1.003f, 0.4f), (2.76f, 0.16f), (5.4f, 0.05f));

    public static float[] Harp(float pitch) => Struck(pitch, 0.6f, (1, 1), (2, 0.35f), (3, 0.14f), (4, 0.05f));

    /// <summary>A nylon string, plucked a sixth of the way along.</summary>
    public static float[] Guitar(float pitch) => Struck(pitch, 0.7f,
        [.. Enumerable.Range(1, 14).Select(order => ((float)order, MathF.Sin(order * 0.55f) / MathF.Pow(order, 1.25f)))]);

    public static float[] Bass(float pitch) => Render(2.4f, time =>
        (Sine(pitch * time) + 0.3f * Sine(2 * pitch * time) + 0.08f * Sine(3 * pitch * time))
        * Ramp(time / 0.025f) * Decay(time, 0.8f) * Ramp((2.4f - time) / 0.6f));

    public static float[] Pad(float pitch, float seconds) => Render(seconds, time =>
        (Sine(pitch * time) + 0.5f * Sine(pitch * 1.004f * time) + 0.15f * Sine(pitch * 1.997f * time)) * Swell(time / seconds));

    /// <summary>A round tone that slides from one frequency to another as it dies away: a bubble, a boing or a thump.</summary>
    public static float[] Slide(float from, float to, float seconds, float wobble = 0)
    {
        var phase = 0f;
        return Render(seconds, time =>
        {
            var pitch = float.Lerp(to, from, Decay(time, seconds / 4)) * (1 + wobble * Sine(14 * time));
            phase += pitch / SampleRate;
            return (Sine(phase) + 0.12f * Sine(2 * phase)) * Ramp(time / 0.008f) * MathF.Pow(1 - time / seconds, 2);
        });
    }

    /// <summary>Partials that die away, the higher ones sooner.</summary>
    private static float[] Struck(float pitch, float lifetime, params (float Ratio, float Level)[] partials)
    {
        var seconds = lifetime * 5;
        var audible = partials.Where(partial => partial.Ratio * pitch < HighestPartial).ToArray();
        return Render(seconds, time =>
        {
            var sum = 0f;
            foreach (var (ratio, level) in audible)
                sum += level * Sine(pitch * ratio * time) * Decay(time, lifetime / (0.5f + 0.5f * ratio));
            return sum * Ramp((seconds - time) / lifetime);
        });
    }
}
