/*
 * Loads Lottie JSON into a player and checks refusal, loading and playback. RedSquare is the sound
 * animation from which several damaged texts are made, and the painter tests draw it as well. Run
 * moves game time on, and the player's frame follows from it.
 */
using Lumenfold.Engine.UI;

namespace Lumenfold.Engine.Tests.UI;

public sealed class LottieTests : IDisposable
{
    /// <summary>One second of a red square.</summary>
    internal const string RedSquare = """
        {"v":"5.7.0","fr":10,"ip":0,"op":10,"w":50,"h":50,"layers":[{"ty":1,"sc":"#ff0000","sw":50,"sh":50,"ip":0,"op":10,"ks":{}}]}
        """;

    private readonly UiWorld ui = new();

    /// <summary>
    /// Some of these parse well but must still be refused: a frame rate of 0 gives no usable
    /// duration, an asset that refers to itself would unfold without end, and two repeaters of 999
    /// multiply to 998,001 copies.
    /// </summary>
    public static TheoryData<string> BadTexts =>
    [
        "",
        "[]",
        RedSquare[..60],
        RedSquare.Replace("\"fr\":10", "\"fr\":0"),
        new string('[', 5000),
        """{"v":"5.7.0","fr":1,"ip":0,"op":1,"w":1,"h":1,"assets":[{"id":"a","layers":[{"refId":"a"}]}],"layers":[{"refId":"a"}]}""",
        RedSquare.Replace("\"ks\"", """ "shapes":[{"ty":"rp","c":{"k":999}},{"ty":"rp","c":{"k":999}}],"ks" """),
    ];

    public void Dispose() => ui.Dispose();

    [Theory]
    [MemberData(nameof(BadTexts), DisableDiscoveryEnumeration = true)]
    public void A_bad_animation_is_refused_by_name(string json)
    {
        var player = ui.Put(new LottiePlayer(), 100, 100);

        Assert.False(player.Load(json, "frame.json"));

        Assert.Contains("frame.json", Assert.Single(ui.Errors));
    }

    [Fact]
    public void An_animation_with_names_outside_ascii_loads_whole()
    {
        var player = ui.Put(new LottiePlayer(), 100, 100);

        // These characters take three bytes each in UTF-8, so a length counted in characters would
        // cut off the end of the text.
        Assert.True(player.Load(RedSquare.Replace("\"ty\":1", "\"nm\":\"心形\",\"ty\":1"), "frame.json"));

        Assert.Empty(ui.Errors);
        Assert.Equal(1, player.Animation!.Duration.TotalSeconds, 0.001);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 9)]
    public void An_animation_starts_over_or_holds_its_last_frame(bool loop, int frame)
    {
        var player = ui.Put(new LottiePlayer { Loop = loop }, 100, 100);
        Assert.True(player.Load(RedSquare));

        player.Play();
        ui.Run(1.25f);

        // At 10 frames a second 1.25 seconds reach 12.5. Looping takes off the 10 frames of one
        // round and shows frame 2, otherwise playback stops on the last frame, 9.
        Assert.Equal((loop, frame), (player.IsPlaying, player.Frame));
    }
}
