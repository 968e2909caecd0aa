/*
 * Adds one Booth box to the root, holding a warm glow, a floor shade, two curtains, a valance and
 * sparkles. AddTo places them, with sprites drawn in code: sketches for the cloth and Radial for
 * the soft gradients. RoomScreen calls it before it makes the back button and the sheet, so that
 * those lie on top.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;

namespace Lumenfold.Content.DressingRoom;

/// <summary>
/// Turns the camera's plain white ground into a fitting booth. It lies over the avatar, so it keeps to the edges.
/// </summary>
internal static class RoomCurtains
{
    private const int CurtainWidth = 220;
    private const int CurtainHeight = 1040;
    private const int ValanceHeight = 110;
    private const int Scallops = 9;
    private const int GlowSide = 64;

    // The curtains run on behind the sheet's rounded corners.
    private const float BelowFeet = 130;

    private static Color Light => Color.Hex(0xFFD9CB);

    private static Color Cloth => Color.Hex(0xFFBDAA);

    private static Color Fold => Color.Hex(0xFFA28C);

    public static void AddTo(RectTransform root)
    {
        // Anchored from the middle of the left side to the top right corner with its pivot at the
        // top, so the extra 130 of height hangs below the middle of the screen.
        var booth = root.Box("Booth").Size(0, BelowFeet).Pin(Alignment.Left, Alignment.TopRight, Alignment.Top);
        // The booth covers the avatar, so it has to let the pointer through.
        booth.Add(new CanvasGroup { CatchesPointer = false });
        // Clear up to half way out, then rising to about 0.87 of full strength at the middle of
        // each edge and to full in the corners.
        booth.Image("Warmth", Radial(Color.Hex(0xFFE3CF), reach => float.SmoothStep(0.5f, 1.15f, reach))).Fill();
        // Stretching flattens the round gradient into an ellipse. The booth's bottom is 130 below
        // the feet, so 130 + 4 centres the shade 4 above them.
        booth.Image("FloorShade", Radial(Theme.Shadow, reach => 1 - float.SmoothStep(0.1f, 1, reach)))
            .Size(400, 50).CenteredAt(Alignment.Bottom, 0, BelowFeet + 4);

        var curtain = Sketch.Draw(CurtainWidth, CurtainHeight, DrawCurtain);
        booth.Image("LeftCurtain", curtain).Size(CurtainWidth, 0).Pin(Alignment.BottomLeft, Alignment.TopLeft, Alignment.Left);
        // The same sprite, mirrored. Its pivot is its left edge, pinned to the booth's right side,
        // so it would lie outside the booth if the scale of -1 did not fold it back in.
        booth.Image("RightCurtain", curtain).Size(CurtainWidth, 0).Pin(Alignment.BottomRight, Alignment.TopRight, Alignment.Left)
            .Transform.LocalScale = new Vector3(-1, 1, 1);
        booth.Image("Valance", Sketch.Draw((int)Canvas.ReferenceWidth, ValanceHeight, DrawValance)).AlongTop(ValanceHeight);

        (float X, float Y, float Size)[] sparkles =
            [(-300, 90, 52), (-250, 160, 28), (310, 10, 40), (268, -220, 28), (-320, -170, 24)];
        foreach (var (x, y, size) in sparkles)
            booth.Icon("Sparkle", Icon.Sparkle, size).CenteredAt(Alignment.Center, x, y);
    }

    /// <summary>
    /// The paths are written for a sprite of 220 by 1040, so a new size needs new paths. The cloth
    /// is narrowest, 62 wide, at y 640, where the band and the heart sit. The band starts at x -4,
    /// outside the sprite, so that its end does not show.
    /// </summary>
    private static void DrawCurtain(Sketch sketch) => sketch
        .Shape("M0 0H212C212 300 170 520 62 640C112 740 132 900 128 1040H0Z", Light, Cloth)
        .Shape(
            "M104 0H160C160 300 130 520 44 640C84 740 98 900 94 1040H62C66 900 56 740 30 640C88 520 104 300 104 0Z", Cloth, Fold)
        .Shape("M0 0H52C52 300 44 520 14 640C28 740 32 900 30 1040H0Z", Cloth, Fold)
        .Line("M-4 664Q36 662 64 636", Theme.Gold, 22)
        .Inset(38, 606, 0.6f, bow => Icons.Draw(bow, Icon.Heart));

    private static void DrawValance(Sketch sketch)
    {
        const float width = Canvas.ReferenceWidth / Scallops;
        for (var scallop = 0; scallop < Scallops; scallop++)
        {
            // 44 straight down plus half an ellipse 50 deep makes 94. The shadow, 9 lower, ends at
            // 103, still within the valance's 110.
            var outline = $"M{scallop * width} 0h{width}v44a{width / 2} 50 0 0 1 {-width} 0Z";
            sketch.Inset(0, 9, 1, shadow => shadow.Shape(outline, Theme.Accent.WithAlpha(0.16f)));
            // With an odd number of scallops both ends get the accent colour.
            if (scallop % 2 == 0)
                sketch.Shape(outline, Theme.Accent, Fold);
            else
                sketch.Shape(outline, Color.Hex(0xFFE9DC), Color.Hex(0xFFF8F0));
        }
    }

    /// <summary>A colour whose strength depends on the distance from the middle, which is 1 at the edges.</summary>
    private static Sprite Radial(Color color, Func<float, float> strength)
    {
        var texture = new Texture(GlowSide, GlowSide);
        var pixels = texture.Edit();
        for (var index = 0; index < GlowSide * GlowSide; index++)
        {
            // Maps pixel centres to the range -1 to 1: column 0 gives 0.5 * 2 / 64 - 1, about
            // -0.98. In the corners the length reaches about 1.39, so strength is asked for values
            // above 1 too.
            var offset = new Vector2(index % GlowSide + 0.5f, index / GlowSide + 0.5f) * 2 / GlowSide - Vector2.One;
            var channels = color.WithAlpha(color.A * strength(offset.Length())).ToVector() * byte.MaxValue;
            for (var channel = 0; channel < Texture.BytesPerPixel; channel++)
                pixels[index * Texture.BytesPerPixel + channel] = (byte)MathF.Round(channels[channel]);
        }

        return new Sprite(texture);
    }
}
