using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Avatar;

/// <summary>The wells of the head texture, side by side. Every face part dips into them, so any colourway suits it.</summary>
public enum Swatch
{
    White,
    Skin,
    Iris,
    Brow,
    Blush,
}

/// <summary>The colours of skin, hair, eyes and romper that go together, and the three textures that carry them.</summary>
public sealed record Colorway(Color Skin, Color Hair, Color HairTips, Color Iris, Color Blush, Color Romper)
{
    private const int Wells = 8;

    // The hair texture runs from the crown down to this height; its left edge is white, for ribbons.
    private const float HairTop = 2f;
    private const float HairBottom = 0.8f;
    private const float RibbonStrip = 1f / Wells;

    public static Colorway Default { get; } = Of(0xFFD3B9, 0xA56C4A, 0xD49A66, 0xE0964F, 0xFF8F9C, 0xFFE7A6);

    public Finish BodyFinish => new("body") { Picture = _ => Romper, PictureSize = 16 };

    public Finish HeadFinish => new("head", 0.1f) { Picture = uv => Well((Swatch)(uv.X * Wells)), Glow = Color.Hex(0x563C34) };

    public Finish HairFinish => new("hair", 0.3f) { Picture = PaintHair, PictureSize = 256 };

    public static Colorway Of(uint skin, uint hair, uint hairTips, uint iris, uint blush, uint romper) =>
        new(Color.Hex(skin), Color.Hex(hair), Color.Hex(hairTips), Color.Hex(iris), Color.Hex(blush), Color.Hex(romper));

    /// <summary>Maps a whole draft onto one well; <see cref="Swatch.White"/> is white in the hair texture too.</summary>
    public static MeshDraft Dip(MeshDraft draft, Swatch swatch) =>
        draft.MapUvs(_ => new Vector2(((int)swatch + 0.5f) / Wells, 0.5f));

    /// <summary>Maps hair by its height and by its turn from the nose, alike on both sides so that there is no seam.</summary>
    public static MeshDraft MapHair(MeshDraft draft) => draft.MapUvs(point => new Vector2(
        float.Lerp(2 * RibbonStrip, 1, MathF.Abs(MathF.Atan2(point.X, point.Z)) / MathF.PI),
        Math.Clamp((HairTop - point.Y) / (HairTop - HairBottom), 0, 1)));

    private Color Well(Swatch swatch) => swatch switch
    {
        Swatch.Skin => Skin,
        Swatch.Iris => Iris,
        Swatch.Brow => Color.Lerp(Hair, Color.Hex(0x4A2C2A), 0.45f),
        Swatch.Blush => Blush,
        _ => Color.White,
    };

    private Color PaintHair(Vector2 uv)
    {
        if (uv.X < RibbonStrip)
            return Color.White;

        var height = float.Lerp(HairTop, HairBottom, uv.Y);
        var dyed = Color.Lerp(Hair, HairTips, float.SmoothStep(1.7f, 1.05f, height));
        var fromSheen = MathF.Abs(height - 1.84f);
        return Color.Lerp(dyed, HairTips.Lighter(0.35f), 0.4f * float.SmoothStep(0.07f, 0, fromSheen));
    }
}
