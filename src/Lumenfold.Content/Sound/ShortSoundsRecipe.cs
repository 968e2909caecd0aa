/*
 * Mixes each short sound in a Track of its own and writes it as a WAV. The local functions at the
 * end of Build choose the destination and the peak for a group of sounds, and they share Finish
 * for the echo and the level, so the gains inside a track only weigh its parts against each other.
 * Samples past the length of a track are dropped and ToWav fades its end, so that length decides
 * how long the notes can ring.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using static Lumenfold.Content.Sound.Instruments;
using static Lumenfold.Content.Sound.Noises;

namespace Lumenfold.Content.Sound;

/// <summary>The sounds of the buttons, of a tap on the avatar and of the treasure chest.</summary>
public sealed class ShortSoundsRecipe : Recipe
{
    private const float Wetness = 0.18f;
    private const float ButtonPeak = 0.4f;
    private const float ReactionPeak = 0.48f;
    private const float ChestPeak = 0.55f;
    private const float ChestLandsAt = 0.45f;

    public override void Build(ContentOutput output)
    {
        var dice = new Dice(2);
        var voice = Babbler.Bright;

        // The slide ends near 784 Hz, which is the G5 that the marimba starts on.
        Button("clip_follow", new Track(0.7f)
            .Add(0, Slide(380, 784, 0.1f), 0.6f)
            .Play(0.02f, 0.075f, "G5 C6", Marimba));
        Button("clip_change_cloth", new Track(1.3f)
            .Add(0, Whoosh(700, 2600, 0.32f, dice), 0.5f)
            .Play(0.03f, 0.055f, "C5 E5 G5 A5 C6", Harp, 0.6f)
            .Play(0.32f, 0, "E6", Bell, 0.35f));
        Button("clip_reward_cards", new Track(1.2f)
            .Add(0, Crackle(2200, 0.08f, dice), 0.4f)
            .Add(0.055f, Crackle(2700, 0.08f, dice), 0.35f)
            .Play(0.04f, 0.085f, "E5 A5 E6", Bell, 0.6f));

        Reaction("clip_back", voice.Say(new Track(1.3f), 0.02f, "wo2 wa9~3")
            .Play(0.42f, 0.13f, "A4 G4 E4", Marimba, 0.6f));
        Reaction("clip_touch_face", voice.Say(new Track(1.3f), 0.14f, "me5 . mi9 mi7 mi5~7", 0.8f)
            .Add(0, Slide(330, 880, 0.14f)));
        // This slides up from G3 towards G4, and the right leg from A3 towards A4, each swaying by
        // 7 percent fourteen times a second.
        Reaction("clip_touch_left_leg", voice.Say(new Track(1.1f), 0.16f, "ya3 yo3~8")
            .Add(0, Slide(196, 392, 0.4f, wobble: 0.07f)));
        Reaction("clip_touch_right_leg", voice.Say(new Track(1.1f), 0.16f, "yi7 ya7~2")
            .Add(0, Slide(220, 440, 0.4f, wobble: 0.07f)));
        Reaction("clip_act_shamelessly", voice.Say(new Track(2.3f), 0.02f, "mu3~0 . no5 no3 no5 no3 . wa8~2 wa5~0")
            .Play(0.42f, 0.25f, "C4 G3 C4 G3 C4 G3", Marimba, 0.55f));

        // The falling slide runs 0.1 seconds past the landing, so it fades out under the thump,
        // the marimba and the whoosh that start there.
        Chest("bx_diaoluo", new Track(1.5f)
            .Add(0, Slide(1700, 620, ChestLandsAt + 0.1f), 0.3f)
            .Add(ChestLandsAt, Slide(190, 70, 0.3f))
            .Play(ChestLandsAt, 0.19f, "C3 G3", Marimba, 0.5f)
            .Add(ChestLandsAt, Whoosh(900, 350, 0.5f, dice), 0.4f)
            .Play(ChestLandsAt + 0.03f, 0.06f, "A6 E6 G6", Bell, 0.06f));
        Chest("bx_dk", new Track(3.4f)
            .Add(0, Crackle(1300, 0.07f, dice), 0.7f)
            .Add(0.05f, Creak(620, 0.45f), 0.5f)
            .Play(0.3f, 0.06f, "C4 E4 G4 A4 C5 D5 E5 G5", Harp, 0.4f, pan: -0.2f)
            .Play(0.8f, 0.015f, "C3 G4 E5 C6", Kalimba, 0.6f)
            .Play(0.95f, 0.13f, "G6 E6 C7 A6 . G6 . C7", Bell, 0.16f, pan: 0.3f));

        void Button(string name, Track track) => output.Resources.AddFile($"Audio/{name}.wav", Finish(track, ButtonPeak));
        void Reaction(string name, Track track) => output.Resources.AddFile($"Audio/{name}.wav", Finish(track, ReactionPeak));
        void Chest(string name, Track track) => output.Package.AddFile($"{name}.wav", Finish(track, ChestPeak));
    }

    /// <summary>
    /// The echo goes in before ToWav measures the loudest sample. InRoom changes the track in
    /// place, so a second call would echo the echo.
    /// </summary>
    private static byte[] Finish(Track track, float peak) => track.InRoom(Wetness).ToWav(peak);
}
