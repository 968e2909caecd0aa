/*
 * Builds the overlay that MainSceneRecipe stores as the prefab Prefabs/UI/MiddleBigGuide. Its root
 * holds two full-size hints, one for touching and one for pinching, and both start hidden, so
 * nothing shows until a hint is switched on by its object. The two share a caption card at the
 * bottom, and their pictures are drawn as vector sketches.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.MainScene;

/// <summary>The two hints of the close view: that the avatar answers a touch, and how to leave.</summary>
internal static class CloseViewGuide
{
    private const string HandOutline =
        "M52 22C52 6 76 6 76 22L76 62C82 52 98 54 99 67C106 59 120 62 121 75C129 69 141 73 141 86L141 112"
        + "C141 138 124 154 99 154C78 154 66 148 55 133L27 97C18 84 34 72 45 84L52 92Z";

    private static readonly Color Skin = Color.Hex(0xFFE9DC);

    public static SceneObject Build()
    {
        var root = Widgets.Root("MiddleBigGuide");
        AddTouchHint(root.Box("ClickGuide").Fill().Hidden());
        AddPinchHint(root.Box("BigGuide").Fill().Hidden());
        return root.Object;
    }

    /// <summary>
    /// The hand is a button as well as the circle, part of which it covers.
    /// </summary>
    private static void AddTouchHint(RectTransform hint)
    {
        var circle = hint.Plate("Circle", Theme.Paper.WithAlpha(0.35f)).Size(190).At(Alignment.Center, 130, -250).Pressable();
        circle.Plate("Ring", Theme.Paper).Outlined(Theme.Paper, 8, hollow: true).Fill();
        circle.Plate("Dot", Theme.Paper).Size(56);
        // Sits 100 below the circle's middle, which brings the fingertip, near (64, 10) in the
        // 164-wide drawing, to about (143, -262), on the dot.
        hint.Image("Hand", DrawHand()).Size(200).At(Alignment.Center, 165, -350).Add(Bobbing()).Object.Add<Button>();
        AddCaption(hint).Label("Text", "点一点我，看看有什么反应").Bolded().Fitted();
    }

    private static void AddPinchHint(RectTransform hint)
    {
        var caption = AddCaption(hint);
        caption.Image("Pinch", DrawPinch()).Size(120, 64).With(image => image.CatchesPointer = false);
        caption.Label("Text", "双指捏合，回到星球").Bolded().Fitted();
    }

    /// <summary>
    /// Letting the pointer through keeps the card from taking touches meant for what lies behind
    /// it.
    /// </summary>
    private static Panel AddCaption(RectTransform hint) => hint.Card("Caption", Theme.Round).Size(600, 108)
        .At(Alignment.Bottom, y: 64).Row(20, new Margins(52, 0), fit: true).With(card => card.CatchesPointer = false);

    /// <summary>
    /// With turning and swaying off, the hand only rises and falls, and the fingertip stays above
    /// the dot.
    /// </summary>
    private static FloatingRotation Bobbing() =>
        new() { floatHeight = 12, floatSpeed = 5, enableRotation = false, enableSway = false };

    /// <summary>
    /// The same outline is filled first and inked second, so that the line lies on top; the short
    /// strokes part the fingers.
    /// </summary>
    private static Sprite DrawHand() => Sketch.Draw(164, 164, sketch => sketch
        .Shape(HandOutline, Theme.Paper, Skin)
        .Line(HandOutline, Theme.Ink, 5)
        .Line("M76 62L76 80M99 67L99 83M121 75L121 88", Theme.Ink, 5));

    /// <summary>
    /// The halves mirror each other about x = 60, so a change to one needs its twin: 14 answers to
    /// 106, and 54 to 66.
    /// </summary>
    private static Sprite DrawPinch() => Sketch.Draw(120, 64, sketch => sketch
        .Shape(Sketch.Circle(14, 32, 13), Theme.Accent)
        .Shape(Sketch.Circle(106, 32, 13), Theme.Accent)
        .Line("M35 32L53 32M45 23L54 32L45 41M85 32L67 32M75 23L66 32L75 41", Theme.Ink, 5));
}
