/*
 * Composes five sound clips and writes them as WAV files. A clip starts as a track of fixed
 * length, onto which noises, notes and babbled syllables are laid at times given in seconds; Add,
 * Play and Say return the track, so calls can be chained. One local function gives the clips the
 * same room sound and peak. The timings are absolute, so a change to a track's length does not
 * move what is in it.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Sound.Instruments;
using static Lumenfold.Content.Sound.Noises;

namespace Lumenfold.Content.Sound;

/// <summary>What is heard while the avatar acts at a building; each sound is as long as its scene.</summary>
public sealed class ActionSoundsRecipe : Recipe
{
    private const float Peak = 0.48f;

    public override void Build(ContentOutput output)
    {
        // One set of dice passes through the clips in this order, so an extra throw in one, or a
        // new order, changes the random details of those after it.
        var dice = new Dice(3);
        Add("clip_draw", Drawing(dice));
        Add("clip_swing", Swinging(dice));
        Add("clip_take_bread", Eating(dice));
        Add("clip_campfire", GuitarByTheFire(dice));
        Add("clip_hammock", Dozing(dice));

        void Add(string name, Track track) => output.Resources.AddFile($"Audio/{name}.wav", track.InRoom(0.2f).ToWav(Peak));
    }

    private static Track Drawing(Dice dice)
    {
        var track = new Track(10.8f);
        foreach (var at in new[] { 0.7f, 4.6f })
        {
            track.Add(at, Slide(420, 990, 0.12f), 0.6f).Add(at + 0.16f, Slide(520, 1180, 0.1f), 0.4f);
            for (var stroke = 0; stroke < 5; stroke++)
            {
                // Strokes go up and down in turn. They start 0.58 apart and last 0.48 at most, so
                // a short silence always parts them.
                var (from, to) = stroke % 2 == 0 ? (1500, 2700) : (2500, 1400);
                track.Add(at + 0.7f + stroke * 0.58f, Whoosh(from, to, dice.Between(0.3f, 0.48f), dice), 0.25f);
            }
        }

        Babbler.Gentle.Say(track, 2, "mu4 mu6 mu9~6 . mu4 mu2~4", 0.3f);
        Babbler.Bright.Say(track, 8.8f, "la1 la6~9", 0.45f);
        return track.Play(8.7f, 0.09f, "G5 C6 E6", Bell, 0.3f);
    }

    private static Track Swinging(Dice dice)
    {
        const float HalfSwing = 1.1f;
        var track = new Track(11.2f);
        for (var pass = 0; pass < 8; pass++)
        {
            var (at, forwards) = (1.1f + pass * HalfSwing, pass % 2 == 0);
            // The swing builds up and dies down: the factor is 0.34 on the first and last pass and
            // 0.98 on the two in the middle. Dividing by 9 for 8 passes keeps it from reaching
            // zero.
            var vigour = MathF.Sin(MathF.PI * (pass + 1) / 9);
            track.Add(at, Creak(forwards ? 760 : 610, 0.36f), 0.25f * vigour);
            track.Add(at + 0.1f, Whoosh(forwards ? 450 : 900, forwards ? 1000 : 420, HalfSwing, dice), 0.5f * vigour);
        }

        Babbler.Bright.Say(track, 3.6f, "wi2~9", 0.5f);
        return Babbler.Bright.Say(track, 5.9f, "wi4~11 . ya7 ya5 ya3", 0.5f);
    }

    private static Track Eating(Dice dice)
    {
        var track = new Track(4.3f).Add(0.4f, Whoosh(1500, 2400, 0.3f, dice), 0.2f);
        for (var bite = 0; bite < 3; bite++)
        {
            // Bites fall at 1.4, 1.9 and 2.4 seconds. The fifth crumb starts 0.08 to 0.14 after
            // its bite, so the voice at 0.16 comes once the crackling has begun in full.
            var at = 1.4f + bite * 0.5f;
            for (var crumb = 0; crumb < 5; crumb++)
                track.Add(at + crumb * dice.Between(0.02f, 0.035f), Crackle(dice.Between(1200, 3000), 0.07f, dice), 0.45f);
            Babbler.Gentle.Say(track, at + 0.16f, "no2", 0.35f);
        }

        return Babbler.Bright.Say(track, 3.1f, "mu1~6", 0.5f).Play(3.3f, 0.08f, "E6 G6", Bell, 0.14f);
    }

    private static Track GuitarByTheFire(Dice dice)
    {
        const float Start = 1;
        const float Step = 0.25f;
        const float Strum = 0.022f;
        (string Chord, string Tune)[] bars =
        [
            ("C3 G3 C4", "E4 . G4 A4 G4 . E4 G4"),
            ("A2 E3 C4", "A4 . C5 A4 E4 . G4 A4"),
            ("F2 C3 A3", "C5 . D5 C5 A4 . G4 E4"),
            ("G2 D3 G3", "D4 . E4 G4 D4 . E4 G4"),
            ("A2 E3 C4", "A4 . G4 E4 C5 . A4 G4"),
            ("G2 D3 A3", "E4 . D4 E4 G4 . D4 ."),
        ];

        var track = new Track(15.8f);
        foreach (var (index, (chord, tune)) in bars.Index())
        {
            // A bar is eight steps of 0.25, or 2 seconds, so the six bars start at 1, 3 and so on
            // up to 11. A tune needs eight entries, counting the dots, to fill its bar.
            var at = Start + index * 8 * Step;
            track.Play(at, Strum, chord, Guitar, 0.5f, pan: -0.15f);
            // Skips the bass note and repeats the upper two. This relies on the first note being
            // two characters and a space, so a sharp there would break it.
            track.Play(at + 4 * Step, Strum, chord[3..], Guitar, 0.35f, pan: -0.15f);
            // The delay of two strums, 0.044 seconds, makes the tune enter together with the
            // chord's third note.
            track.Play(at + 2 * Strum, Step, tune, Guitar, 0.8f, pan: 0.1f);
        }

        // The closing chord falls where a seventh bar would start, at 13 seconds, and has the rest
        // of the 15.8 to ring out.
        track.Play(Start + bars.Length * 8 * Step, 2 * Strum, "C3 E3 G3 C4 E4 C5", Guitar, 0.55f);
        // The fire crackles at uneven gaps of 0.06 to 0.5 seconds and stops starting new crackles
        // half a second before the end.
        for (var at = 0.1f; at < 15.3f; at += dice.Between(0.06f, 0.5f))
            track.Add(at, Crackle(dice.Between(1300, 3400), 0.05f, dice), dice.Between(0.03f, 0.14f), dice.Spread(0.6f));
        return track;
    }

    private static Track Dozing(Dice dice)
    {
        var track = new Track(8.8f).Add(0.3f, Whoosh(1300, 700, 0.6f, dice), 0.3f);
        Babbler.Gentle.Say(track, 1.2f, "wa7~0", 0.4f);
        for (var sway = 0; sway < 4; sway++)
        {
            // Sways start at 1, 2.8, 4.6 and 6.4 seconds; the last whoosh ends at 8.1, inside the
            // track's 8.8.
            var at = 1 + sway * 1.8f;
            track.Add(at, Creak(sway % 2 == 0 ? 480 : 410, 0.55f), 0.16f);
            track.Add(at + 0.4f, Whoosh(sway % 2 == 0 ? 600 : 1000, 750, 1.3f, dice), 0.16f);
        }

        foreach (var at in new[] { 3.1f, 3.27f, 6.2f, 6.36f, 6.52f })
            track.Add(at, Chirp(dice.Between(2500, 2900)), 0.07f, pan: 0.6f);
        return track.Play(2.3f, 0.75f, "G6 E6 D6 E6 C6 . C6", Bell, 0.1f, pan: -0.3f);
    }
}
