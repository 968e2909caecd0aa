using System.Globalization;
using System.Text;

namespace Lumenfold.Engine.UI;

/// <summary>A glyph at its distance from the start of its line; <paramref name="Index"/> is its place in the text.</summary>
public readonly record struct Glyph(ushort Id, bool Bold, float X, float Width, int Index);

/// <summary>One line of a text block; its width leaves out trailing blanks.</summary>
public sealed record TextLine(List<Glyph> Glyphs, float Width);

/// <summary>A text broken into lines: between Chinese characters and at blanks, never before closing punctuation.</summary>
public sealed class TextBlock
{
    private const string NeverFirst = "，。、！？：；）》」』”’…～,.!?:;)%";
    private const string NeverLast = "（《「『“‘(";
    private const int FirstIdeograph = 0x2E80;

    // A label that was sized to its measured width must not break over a rounding error.
    private const float Slack = 0.01f;

    private readonly string text;
    private readonly float size;
    private readonly bool bold;

    /// <summary>Lays a text out; what needs more than <paramref name="maxLines"/> is cut, and ends in "…" on request.</summary>
    public TextBlock(string text, float size, bool bold, float maxWidth, int maxLines, bool ellipsis)
    {
        this.text = text;
        this.size = size;
        this.bold = bold;
        while (FittingCount < text.Length && Lines.Count < maxLines)
            Lines.Add(TakeLine(maxWidth, fillUp: ellipsis && Lines.Count == maxLines - 1));

        if (ellipsis && FittingCount < text.Length)
            Lines[^1] = WithEllipsis(Lines[^1].Glyphs, maxWidth);

        Width = Lines.Count == 0 ? 0 : Lines.Max(line => line.Width);
    }

    public List<TextLine> Lines { get; } = [];

    public float Width { get; }

    /// <summary>How many characters of the text the lines took.</summary>
    public int FittingCount { get; private set; }

    private TextLine TakeLine(float maxWidth, bool fillUp)
    {
        var glyphs = new List<Glyph>();
        var lastBreak = 0;
        var x = 0f;
        while (FittingCount < text.Length)
        {
            var index = FittingCount;
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            FittingCount += length;
            if (rune.Value == '\n')
                break;
            if (IsInvisible(rune))
                continue;

            if (glyphs.Count > 0 && MayBreakBetween(text[index - 1], text[index]))
                lastBreak = glyphs.Count;
            glyphs.Add(Shape(rune.Value, x, index));
            x += glyphs[^1].Width;
            if (x <= maxWidth + Slack || glyphs.Count == 1 || rune.Value == ' ')
                continue;

            var kept = lastBreak > 0 && !fillUp ? lastBreak : glyphs.Count - 1;
            FittingCount = glyphs[kept].Index;
            glyphs.RemoveRange(kept, glyphs.Count - kept);
            break;
        }

        var last = glyphs.FindLast(glyph => text[glyph.Index] != ' ');
        return new TextLine(glyphs, last.X + last.Width);
    }

    private TextLine WithEllipsis(List<Glyph> glyphs, float maxWidth)
    {
        var dots = Shape('…', 0, FittingCount);
        glyphs.RemoveAll(glyph => glyph.X + glyph.Width + dots.Width > maxWidth + Slack);
        var end = glyphs.Count == 0 ? 0 : glyphs[^1].X + glyphs[^1].Width;
        glyphs.Add(dots with { X = end });
        return new TextLine(glyphs, end + dots.Width);
    }

    private Glyph Shape(int codePoint, float x, int index)
    {
        var found = Fonts.Find(codePoint, bold);
        return new Glyph(found.Id, found.Bold, x, found.Width * size, index);
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            || rune.Value is >= 0xFE00 and <= 0xFE0F;

    private static bool MayBreakBetween(char before, char after) =>
        after != ' '
        && !NeverFirst.Contains(after)
        && !NeverLast.Contains(before)
        && (before is ' ' or '-' || before >= FirstIdeograph || after >= FirstIdeograph);
}
