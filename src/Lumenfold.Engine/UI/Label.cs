namespace Lumenfold.Engine.UI;

/// <summary>What a label does with a text that is too long for its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Breaks into lines, and ends the last line that fits with "…".</summary>
    Ellipsis,

    /// <summary>Breaks into as many lines as it needs.</summary>
    Wrap,

    /// <summary>Breaks only where the text says so.</summary>
    Extend,
}

/// <summary>Shows a text, and measures it.</summary>
public sealed class Label : Graphic, ILayout
{
    public string? Text;
    public float FontSize = 36;
    public bool Bold;
    public Vector2 Align = Alignment.Center;
    public TextOverflow Overflow;

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing = 1.4f;

    /// <summary>Keeps the rectangle as wide as the text.</summary>
    public bool FitWidth;

    /// <summary>A rim around the glyphs, for a text that stands on the scene itself.</summary>
    public Color OutlineColor = Color.Clear;

    private (Shaping Key, TextBlock? Block) shown;
    private (Shaping Key, TextBlock? Block) unbroken;

    public Label() => CatchesPointer = false;

    public float LineHeight => FontSize * LineSpacing;

    /// <summary>The width of the text when it is not broken to fit.</summary>
    public float PreferredWidth => Cached(ref unbroken, Unlimited(Text, float.PositiveInfinity)).Width;

    /// <summary>The height of the whole text at the rectangle's width.</summary>
    public float PreferredHeight => MeasureHeight(Text);

    public override int Appearance => HashCode.Combine(Text, Color, FontSize, Bold, Align, Overflow, LineSpacing, OutlineColor);

    public float MeasureWidth(string? text) => Unlimited(text, float.PositiveInfinity).Shape().Width;

    public float MeasureHeight(string? text) =>
        Unlimited(text, BreakWidth(Object.RectTransform.Rect)).Shape().Lines.Count * LineHeight;

    /// <summary>How many characters of a text fit into the rectangle.</summary>
    public int CountFitting(string? text)
    {
        var rect = Object.RectTransform.Rect;
        return (Unlimited(text, rect.Width) with { MaxLines = LinesWithin(rect) }).Shape().FittingCount;
    }

    /// <summary>The lines that are shown in a rectangle.</summary>
    public TextBlock LinesFor(Rect rect)
    {
        var shaping = Unlimited(Text, BreakWidth(rect));
        if (Overflow == TextOverflow.Ellipsis)
            shaping = shaping with { MaxLines = LinesWithin(rect), Cut = true };
        return Cached(ref shown, shaping);
    }

    /// <summary>The box that the lines take in a rectangle.</summary>
    public Rect BoxFor(Rect rect)
    {
        var block = LinesFor(rect);
        var size = new Vector2(block.Width, block.Lines.Count * LineHeight);
        var corner = rect.Min + (rect.Size - size) * Align;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    public override Rect Reach(Rect rect) => Grown(BoxFor(rect), FontSize / 4);

    void ILayout.Arrange()
    {
        if (FitWidth)
            Object.RectTransform.Width = PreferredWidth;
    }

    private float BreakWidth(Rect rect) => Overflow == TextOverflow.Extend ? float.PositiveInfinity : rect.Width;

    // The last line needs no room for the gap below it.
    private int LinesWithin(Rect rect) => Math.Max(1, 1 + (int)((rect.Height - FontSize) / LineHeight));

    private Shaping Unlimited(string? text, float width) => new(text ?? "", FontSize, Bold, width, int.MaxValue, false);

    private static TextBlock Cached(ref (Shaping Key, TextBlock? Block) cache, Shaping shaping)
    {
        if (cache.Block is null || cache.Key != shaping)
            cache = (shaping, shaping.Shape());
        return cache.Block;
    }

    private readonly record struct Shaping(string Text, float Size, bool Bold, float Width, int MaxLines, bool Cut)
    {
        public TextBlock Shape() => new(Text, Size, Bold, Width, MaxLines, Cut);
    }
}
