/*
 * Draws two sprites in code: a plain placeholder and a cloud with a speech bubble. Both work in
 * the card picture's units, 892 wide, inside an inset of 0.5 on a canvas of half that size. Each
 * paints its backdrop first, since what follows lies on top of it.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Cards;

/// <summary>The pictures that belong to the cards' templates themselves.</summary>
internal static class CardArt
{
    /// <summary>
    /// In the same units as Width. Both are halved as integers for the canvas, so they should stay
    /// even: 700 gives 350, and 892 gives 446.
    /// </summary>
    public const int ChatterHeight = 700;

    private const int Width = CardFace.PictureWidth;
    /// <summary>
    /// Drawn around the origin from -24 to 24, so an inset's position is the star's centre and its
    /// scale sets the size.
    /// </summary>
    private const string Sparkle = "M0 -24Q4 -4 24 0Q4 4 0 24Q-4 4 -24 0Q-4 -4 0 -24Z";
    private const string Heart = "M0 26C-40 0 -28 -30 -8 -22Q-2 -19 0 -13Q2 -19 8 -22C28 -30 40 0 0 26Z";

    private static readonly Color Blush = Color.Hex(0xFF9DB5);

    /// <summary>Shown until a card's own picture has come, and in place of one that never does.</summary>
    /// <remarks>A pixel for each unit of the picture, since a card gives its picture the size of this sprite.</remarks>
    public static Sprite Placeholder() =>
        Sketch.Draw(Width / 2, CardFace.PictureHeight / 2, small => small.Inset(0, 0, 0.5f, sketch =>
    {
        Backdrop(sketch, CardFace.PictureHeight, Color.Hex(0xFFEFE8), Color.Hex(0xF1E4FF));
        // The middle of the picture: 892 / 2 = 446 and 496 / 2 = 248.
        sketch.Inset(446, 248, 3, middle => middle.Shape(Sparkle, Color.White, rounding: 3));
    }));

    /// <summary>A little cloud with a large, empty speech bubble.</summary>
    public static Sprite Chatter() => Sketch.Draw(Width / 2, ChatterHeight / 2, small => small.Inset(0, 0, 0.5f, sketch =>
    {
        Backdrop(sketch, ChatterHeight, Color.Hex(0xC9B8FA), Color.Hex(0xFFD0DC));
        // Shared by the shadow and the bubble, so the two keep one outline; the shadow is drawn
        // first, 12 units lower.
        const string bubble = "M130 130H762V300H130Z";
        sketch.Inset(0, 12, 1, shadow => shadow.Shape(bubble, Theme.Shadow.WithAlpha(0.08f), rounding: 62))
            .Shape(bubble, Color.White, rounding: 60)
            .Shape("M322 340H410L312 420Z", Color.White, rounding: 10)
            .Inset(240, 560, 1, Cloud)
            .Inset(560, 520, 1.5f, heart => heart.Shape(Heart, Color.Hex(0xFF8FA8), Color.Hex(0xFF6F8A), rounding: 2))
            .Inset(680, 590, 0.9f, heart => heart.Shape(Heart, Color.White, rounding: 2));
        foreach (var (x, y, size) in new[] { (770f, 470f, 1.2f), (66f, 440f, 0.8f), (480f, 630f, 0.7f), (830f, 44f, 0.7f) })
            sketch.Inset(x, y, size, star => star.Shape(Sparkle, Color.Hex(0xFFF1B8), rounding: 3));
    }));

    private static void Backdrop(Sketch sketch, int height, Color top, Color bottom) =>
        sketch.Shape($"M0 0H{Width}V{height}H0Z", top, bottom);

    private static void Cloud(Sketch sketch)
    {
        // The circles are joined into one path, so that a single gradient runs over the whole
        // cloud. They reach from -144 to 148 across and from -110 to 94 down, around the point
        // where the cloud is inset.
        string puffs = string.Concat(
            Sketch.Circle(-82, 22, 62), Sketch.Circle(-18, -28, 82), Sketch.Circle(84, 20, 64), Sketch.Circle(4, 32, 62));
        sketch.Shape(puffs, Color.White, Color.Hex(0xEFE8FF))
            .Line("M-15 26Q0 44 15 26", Theme.Ink, 6);
        // Eyes and cheeks are mirrored by the sign, but the glint is shifted by 4 to the right in
        // both eyes: it lies at -40 and 48, for eyes at -44 and 44.
        foreach (int side in new[] { -1, 1 })
        {
            sketch.Shape(Sketch.Circle(side * 44, 8, 11), Theme.Ink)
                .Shape(Sketch.Circle(side * 44 + 4, 4, 3.5f), Color.White)
                .Shape(Sketch.Circle(side * 72, 34, 16), Blush.WithAlpha(0.7f));
        }
    }
}
