using static Lumenfold.Content.Sound.Signal;

namespace Lumenfold.Content.Sound;

/// <summary>A toy's voice that speaks syllables without words.</summary>
/// <param name="Pitch">The frequency that it speaks at.</param>
/// <param name="Smallness">How far its vowels lie above a grown-up's.</param>
/// <param name="Pace">The seconds that a short syllable takes.</param>
internal sealed record Babbler(float Pitch, float Smallness, float Pace)
{
    private const float HighestHarmonic = 4_500;

    public static Babbler Bright => new(Pitch: 470, Smallness: 1.4f, Pace: 0.125f);

    public static Babbler Gentle => new(Pitch: 310, Smallness: 1.22f, Pace: 0.17f);

    public static Babbler Sleepy => new(Pitch: 185, Smallness: 1.05f, Pace: 0.22f);

    /// <summary>
    /// Speaks syllables such as "ma0 wi4 no2~7": a consonant, a vowel and the semitones above the voice's pitch; one that
    /// slides to a second tone is held longer, and a dot is a pause.
    /// </summary>
    public Track Say(Track track, float at, string phrase, float gain = 1)
    {
        foreach (var syllable in phrase.Split(' '))
        {
            var seconds = syllable.Contains('~') ? Pace * 2.3f : Pace;
            if (syllable != ".")
                track.Add(at, Syllable(syllable, seconds * 1.12f), gain);
            at += seconds;
        }

        return track;
    }

    /// <summary>The two lowest resonances of the mouth as it makes a sound.</summary>
    private static Vector2 Mouth(char sound) => sound switch
    {
        'a' => new(800, 1250),
        'e' => new(500, 1850),
        'i' or 'y' => new(310, 2250),
        'o' => new(480, 850),
        'u' or 'w' => new(330, 720),
        'l' or 'n' => new(280, 1450),
        _ => new(240, 900),
    };

    private static float Resonance(float frequency, float centre, float width) =>
        1 / (1 + MathF.Pow((frequency - centre) / width, 2));

    private float[] Syllable(string text, float seconds)
    {
        var tones = text[2..].Split('~').Select(float.Parse).ToArray();
        var phase = 0f;
        return Render(seconds, time =>
        {
            var opening = Ramp(time / (Pace * 0.45f));
            var semitones = float.Lerp(tones[0], tones[^1], Ramp(time / seconds)) - (1 - opening) + 0.2f * Sine(6 * time);
            var pitch = Pitch * MathF.Pow(2, semitones / 12);
            var mouth = Vector2.Lerp(Mouth(text[0]), Mouth(text[1]), opening) * Smallness;
            phase += pitch / SampleRate;

            var sum = 0.4f * Sine(phase);
            for (var order = 1; order * pitch < HighestHarmonic; order++)
            {
                var frequency = order * pitch;
                var level = Resonance(frequency, mouth.X, 170) + 0.7f * Resonance(frequency, mouth.Y, 220);
                sum += level * Ramp((HighestHarmonic - frequency) / 1000) * Sine(order * phase) / MathF.Sqrt(order);
            }

            return sum * Ramp(time / 0.022f) * Ramp((seconds - time) / (seconds * 0.45f));
        });
    }
}
