/*
 * Speaks one phrase in each of three voices, adds a light echo and hands the encoded result over
 * as a server file.
 */
using Lumenfold.Content.Building;

namespace Lumenfold.Content.Sound;

/// <summary>The samples of the wardrobe's three voices.</summary>
public sealed class VoicesRecipe : Recipe
{
    private const float Peak = 0.6f;

    public override void Build(ContentOutput output)
    {
        Add("voice001", Babbler.Bright, 2.3f, "ya0 ho5~3 . mi2 la4 bi2 lu5 ma7 . ne4 ya4~9");
        Add("voice002", Babbler.Gentle, 2.8f, "ni0 ya2~4 . lu4 ma2 no0 mi2 . la4 mu2~0");
        Add("voice003", Babbler.Sleepy, 3.1f, "mu2~0 . wa3 lo2 mo0 . nu0 wa5~-2");

        // The name ends in .mp3 even where FromWav gives the WAV back for want of lame.
        void Add(string name, Babbler voice, float seconds, string phrase) => output.ServerFile(
            $"agent/voice/{name}.mp3", Mp3.FromWav(voice.Say(new Track(seconds), 0.03f, phrase).InRoom(0.1f).ToWav(Peak)));
    }
}
