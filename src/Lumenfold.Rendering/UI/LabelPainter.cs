/*
 * Draws a label's lines as glyph blobs, the outline first and the fill over it. DrawLines places
 * each line that the label has laid out, and ShapeOf builds a line's blob once and keeps it while
 * that TextLine lives.
 */
using System.Runtime.CompilerServices;
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws labels.</summary>
internal sealed class LabelPainter : IDisposable
{
    // The middle of a Chinese character lies this many font sizes above the baseline.
    private const float MiddleAboveBaseline = 0.38f;
    /// <summary>
    /// The stroke is centred on the glyph's edge, so at font size 20 it is 4.4 wide with 2.2
    /// outside; the fill goes over the inner half.
    /// </summary>
    private const float OutlineShare = 0.22f;

    private readonly SKFont regular = Fonts.Create(Fonts.Regular, 1);
    private readonly SKFont bold = Fonts.Create(Fonts.Bold, 1);
    private readonly ConditionalWeakTable<TextLine, SKTextBlob?> shapes = [];

    public void Draw(SKCanvas canvas, SKPaint paint, in Stroke stroke, Label label)
    {
        if (label.OutlineColor.A > 0)
        {
            paint.Color = stroke.Faded(label.OutlineColor);
            paint.IsStroke = true;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = label.FontSize * OutlineShare;
            DrawLines(canvas, paint, stroke.Rect, label);
            paint.Color = stroke.Faded(label.Color);
            paint.IsStroke = false;
        }

        DrawLines(canvas, paint, stroke.Rect, label);
    }

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }

    private void DrawLines(SKCanvas canvas, SKPaint paint, Rect rect, Label label)
    {
        var box = Stroke.Flip(label.BoxFor(rect));
        // With line height 30 and font size 20, the first baseline lies 15 + 7.6 = 22.6 below the
        // top.
        var baseline = box.Top + label.LineHeight / 2 + label.FontSize * MiddleAboveBaseline;
        foreach (var line in label.LinesFor(rect).Lines)
        {
            if (ShapeOf(line, label.FontSize) is { } shape)
                canvas.DrawText(shape, box.Left + (box.Width - line.Width) * label.Align.X, baseline, paint);
            baseline += label.LineHeight;
        }
    }

    private SKTextBlob? ShapeOf(TextLine line, float size)
    {
        // The key is the line object alone, so a new font size needs new TextLine objects. A null
        // blob is kept too, so it is not built again.
        if (!shapes.TryGetValue(line, out var shape))
            shapes.Add(line, shape = Build(line, size));
        return shape;
    }

    private SKTextBlob? Build(TextLine line, float size)
    {
        using var builder = new SKTextBlobBuilder();
        // Each glyph brings its own x, so grouping by weight moves none of them.
        foreach (var run in line.Glyphs.GroupBy(glyph => glyph.Bold ? bold : regular))
        {
            // Lines of different sizes share these fonts, so the size must be set before the run
            // is added.
            run.Key.Size = size;
            builder.AddHorizontalRun([.. run.Select(glyph => glyph.Id)], run.Key, [.. run.Select(glyph => glyph.X)], 0);
        }

        return builder.Build();
    }
}
