namespace Lumenfold.Content.Sound;

/// <summary>The echo of a small soft room: damped echoes side by side, smeared by a chain of all-pass filters.</summary>
internal sealed class Reverb(float stretch)
{
    private const float Feedback = 0.84f;
    private const float Brightness = 0.55f;
    private const float Smear = 0.5f;

    // In milliseconds, and with no common factor, so that the echoes never line up into a ring.
    private readonly float[][] echoes = Lines(stretch, 29.7f, 33.1f, 37.1f, 41.1f, 43.7f, 47.9f);
    private readonly float[][] smears = Lines(stretch, 12.6f, 7.7f, 5.1f);
    private readonly float[] damped = new float[6];
    private int position;

    public float Next(float input)
    {
        var output = 0f;
        for (var index = 0; index < echoes.Length; index++)
        {
            ref var delayed = ref echoes[index][position % echoes[index].Length];
            output += delayed / echoes.Length;
            damped[index] = float.Lerp(damped[index], delayed, Brightness);
            delayed = input + damped[index] * Feedback;
        }

        foreach (var line in smears)
        {
            ref var delayed = ref line[position % line.Length];
            var stored = output + delayed * Smear;
            output = delayed - stored * Smear;
            delayed = stored;
        }

        position++;
        return output;
    }

    private static float[][] Lines(float stretch, params float[] milliseconds) =>
        [.. milliseconds.Select(length => new float[Signal.Frames(length * stretch / 1000)])];
}
