/*
 * Draws a panel in up to three layers from one rounded shape: shadow, fill, then outline. The
 * shadow and fill steps put the shape and the paint's filter or shader back, as the next step uses
 * them too. The outline shrinks the shape and so must come last.
 */
using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Draws rounded plates.</summary>
internal static class PanelPainter
{
    // A blur has all but faded at this many of its standard deviations.
    private const float BlurReach = 2.6f;

    public static void Draw(SKCanvas canvas, SKPaint paint, in Stroke stroke, Panel panel)
    {
        var box = stroke.Box;
        var top = new SKPoint(Radius(panel, box), Radius(panel, box));
        var bottom = panel.SquareBottom ? default : top;
        using var shape = new SKRoundRect();
        shape.SetRectRadii(box, [top, top, bottom, bottom]);

        if (panel.ShadowColor.A > 0)
            DrawShadow(canvas, paint, stroke, panel, shape);
        if (!panel.Hollow)
            DrawFill(canvas, paint, stroke, panel, shape);
        // Skia would draw a stroke of width 0 as a hairline.
        if (panel.OutlineWidth <= 0)
            return;

        // A stroke straddles its path, so moving the path in by half the width keeps the outer
        // edge on the box: width 4 puts it 2 inside, covering 0 to 4.
        shape.Deflate(panel.OutlineWidth / 2, panel.OutlineWidth / 2);
        paint.Color = stroke.Faded(panel.OutlineColor);
        paint.IsStroke = true;
        paint.StrokeWidth = panel.OutlineWidth;
        canvas.DrawRoundRect(shape, paint);
    }

    /// <summary>
    /// A radius of 30 in a 100 by 40 box becomes 20, so corners never overlap.
    /// </summary>
    private static float Radius(Panel panel, SKRect box) => Math.Min(panel.Radius, Math.Min(box.Width, box.Height) / 2);

    private static void DrawShadow(SKCanvas canvas, SKPaint paint, in Stroke stroke, Panel panel, SKRoundRect shape)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, panel.ShadowBlur / BlurReach);
        paint.MaskFilter = blur;
        // A see-through panel casts a fainter shadow: alphas of 0.5 and 0.5 give 0.25, before the
        // stroke's opacity.
        paint.Color = stroke.Faded(panel.ShadowColor.WithAlpha(panel.ShadowColor.A * panel.Color.A));
        shape.Offset(0, panel.ShadowDrop);
        canvas.DrawRoundRect(shape, paint);
        shape.Offset(0, -panel.ShadowDrop);
        paint.MaskFilter = null;
    }

    private static void DrawFill(SKCanvas canvas, SKPaint paint, in Stroke stroke, Panel panel, SKRoundRect shape)
    {
        using var gradient = panel.BottomTint == Color.White ? null : Gradient(stroke, panel);
        // The gradient's colours already carry the fade, so an opaque white paint keeps it from
        // being applied twice.
        paint.Color = gradient is null ? stroke.Faded(panel.Color) : SKColors.White;
        paint.Shader = gradient;
        canvas.DrawRoundRect(shape, paint);
        paint.Shader = null;
    }

    private static SKShader Gradient(in Stroke stroke, Panel panel) => SKShader.CreateLinearGradient(
        new SKPoint(0, stroke.Box.Top),
        new SKPoint(0, stroke.Box.Bottom),
        [stroke.Faded(panel.Color), stroke.Faded(panel.Color * panel.BottomTint)],
        SKShaderTileMode.Clamp);
}
