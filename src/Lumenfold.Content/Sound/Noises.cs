using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Sound.Signal;

namespace Lumenfold.Content.Sound;

/// <summary>The untuned sounds: air, bristles, crumbs and wood.</summary>
internal static class Noises
{
    /// <summary>A breath of air whose middle frequency glides.</summary>
    public static float[] Whoosh(float from, float to, float seconds, Dice dice)
    {
        var (first, second) = (new Resonator(), new Resonator());
        return Render(seconds, time =>
        {
            var centre = float.Lerp(from, to, time / seconds);
            return 2 * second.Next(first.Next(dice.Spread(1), centre, 1.2f), centre, 1.2f) * Swell(time / seconds);
        });
    }

    /// <summary>A short dry burst, as of a crust or an ember.</summary>
    public static float[] Crackle(float centre, float seconds, Dice dice)
    {
        var (first, second) = (new Resonator(), new Resonator());
        return Render(seconds, time =>
            2.5f * second.Next(first.Next(dice.Spread(1), centre, 1.5f), centre, 1.5f) * Decay(time, seconds / 4));
    }

    /// <summary>Rope or a hinge: a buzz that speeds up and slows down, ringing in wood.</summary>
    public static float[] Creak(float ring, float seconds)
    {
        var wood = new Resonator();
        var phase = 0f;
        return Render(seconds, time =>
        {
            var effort = Swell(time / seconds);
            phase += float.Lerp(45, 95, effort) / SampleRate;
            return 6 * wood.Next(MathF.Pow(Swell(phase), 120), ring * (1 + 0.15f * effort), 9) * effort;
        });
    }

    public static float[] Chirp(float pitch)
    {
        const float Seconds = 0.11f;
        return Render(Seconds, time => Sine(pitch * time * (1 + 1.6f * time)) * Swell(time / Seconds));
    }

    /// <summary>A band-pass filter whose middle may move while it runs.</summary>
    private sealed class Resonator
    {
        private float low;
        private float band;

        public float Next(float input, float centre, float sharpness)
        {
            var step = 2 * MathF.Sin(MathF.PI * centre / SampleRate);
            low += step * band;
            band += step * (input - low - band / sharpness);
            return band / sharpness;
        }
    }
}
