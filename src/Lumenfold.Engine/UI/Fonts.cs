using SkiaSharp;

namespace Lumenfold.Engine.UI;

/// <summary>The UI's typeface in its two weights. The bold one holds only the common characters.</summary>
public static class Fonts
{
    // Glyphs are measured at one size, unhinted, and scaled; a text then breaks alike on every screen.
    private const float MeasuringSize = 100;

    public static SKTypeface Regular { get; } = Load("NotoSansSC-Regular.ttf");

    public static SKTypeface Bold { get; } = Load("NotoSansSC-Bold.ttf");

    private static SKFont RegularRuler { get; } = Create(Regular, MeasuringSize);

    private static SKFont BoldRuler { get; } = Create(Bold, MeasuringSize);

    /// <summary>A font whose glyphs are as wide as <see cref="TextBlock"/> measures them.</summary>
    public static SKFont Create(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    /// <summary>
    /// The glyph of a character and its width at size 1; one that the bold weight lacks comes from the regular.
    /// </summary>
    internal static (ushort Id, bool Bold, float Width) Find(int codePoint, bool bold)
    {
        var ruler = bold && BoldRuler.ContainsGlyph(codePoint) ? BoldRuler : RegularRuler;
        var id = ruler.GetGlyph(codePoint);
        return (id, ruler == BoldRuler, ruler.MeasureText([id]) / MeasuringSize);
    }

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"The font {path} cannot be read.", path);
    }
}
