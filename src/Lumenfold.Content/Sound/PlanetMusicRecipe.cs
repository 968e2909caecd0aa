/*
 * Builds a loop of 48 seconds, sixteen bars of three seconds each, and saves it as a WAV. Build
 * walks the Bars table once and mixes each bar into one looping Track: the kalimba tune and the
 * bells come from the bar itself, the harp, bass and pad from its chord. Notes may ring past their
 * bar, and those of the last bar wrap round to the start. The gains only balance the parts, since
 * ToWav scales the finished mix to Peak.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Sound;

/// <summary>The planet's music: a kalimba tune on the five notes of C that every other sound keeps to.</summary>
public sealed class PlanetMusicRecipe : Recipe
{
    private const float Step = 0.375f;
    private const float BarLength = 8 * Step;
    private const float Peak = 0.36f;

    private static readonly Chord C = new("C3", "G3 E4", "C4 G4 D5 G4 E4 G4 . G4");
    private static readonly Chord Am = new("A2", "G3 C4", "A3 E4 C5 E4 G4 E4 . E4");
    private static readonly Chord F = new("F2", "A3 C4", "A3 C4 G4 C4 A4 C4 . E4");
    private static readonly Chord G = new("G2", "G3 D4", "G3 D4 A4 D4 G4 D4 . D4");
    private static readonly Chord Em = new("E2", "G3 D4", "G3 E4 G4 E4 D5 G4 . E4");
    private static readonly Chord Dm = new("D3", "A3 C4", "A3 D4 A4 D4 C5 A4 . D4");

    /// <summary>
    /// This must stay below the chords, since static fields are set in the order written and the
    /// table would otherwise hold nulls. A bar has eight steps parted by single spaces, and a lone
    /// dot leaves that part silent for the whole bar.
    /// </summary>
    private static readonly (Chord Chord, string Tune, string Bells)[] Bars =
    [
        (C, "E5 . G5 . A5 G5 E5 .", "."),
        (Am, "C5 . . D5 E5 . . .", ". . . . . . A6 ."),
        (F, "A4 . C5 . E5 . D5 C5", "."),
        (G, "D5 . . . . . . .", ". . . G6 . D6 . ."),
        (C, "E5 . G5 . A5 G5 C6 .", "."),
        (Am, "A5 . . G5 E5 . . .", ". . . . . . E6 ."),
        (Dm, "D5 . E5 D5 A4 . C5 D5", "."),
        (C, "C5 . . . . . . .", ". . . E6 G6 C7 . ."),
        (F, "A5 . . C6 D6 . C6 .", "."),
        (Em, "G5 . . A5 G5 . E5 .", "."),
        (Dm, "D5 . E5 . A5 . G5 E5", "."),
        (Am, "E5 . . . . . C5 D5", ". . C7 . A6 . . ."),
        (F, "E5 . G5 . A5 . C6 .", "."),
        (Em, "G5 . . E5 D5 . E5 .", "."),
        (Dm, "A4 . C5 . D5 . E5 .", "."),
        (G, "D5 . . . . . . .", ". . . A6 G6 . D6 ."),
    ];

    public override void Build(ContentOutput output)
    {
        var track = new Track(Bars.Length * BarLength, loops: true);
        var dice = new Dice(1);
        foreach (var (index, (chord, tune, bells)) in Bars.Index())
        {
            var at = index * BarLength;
            track.Play(at, Step, tune, Instruments.Kalimba, 0.5f, pan: 0.1f);
            track.Play(at, Step, bells, Instruments.Bell, 0.09f, pan: 0.55f);
            track.Play(at + 0.012f, Step, chord.Arpeggio, Instruments.Harp, 0.15f, pan: -0.45f);
            track.Play(at, Step, chord.Root, Instruments.Bass, 0.3f);
            track.Play(at + 5 * Step, Step, chord.Root, Instruments.Bass, 0.12f);
            // A step of 0 sounds the held notes together. The pad lasts 3.75 seconds in a bar of
            // 3, so it dies away under the rise of the next one.
            track.Play(at, 0, chord.Held, pitch => Instruments.Pad(pitch, BarLength * 1.25f), 0.055f, pan: 0.3f);
            for (var beat = 2; beat < 8; beat += 4)
                track.Add(at + beat * Step - 0.05f, Noises.Whoosh(4200, 3600, 0.13f, dice), 0.012f, pan: 0.5f);
        }

        // A WAV, since the silence that an MP3 encoder pads with would break the loop.
        output.Package.AddFile("PlanetBgm.wav", track.InRoom(0.45f).ToWav(Peak));
    }

    private sealed record Chord(string Root, string Held, string Arpeggio);
}
