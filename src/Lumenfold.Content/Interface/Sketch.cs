using Lumenfold.Engine.Graphics;
using SkiaSharp;

namespace Lumenfold.Content.Interface;

/// <summary>Draws a sprite from outlines written as SVG path data, with y running down.</summary>
public sealed class Sketch
{
    private const int PixelsPerUnit = 2;

    private readonly SKCanvas canvas;

    private Sketch(SKCanvas canvas) => this.canvas = canvas;

    /// <summary>A sprite with twice as many pixels as the units that it is drawn in.</summary>
    public static Sprite Draw(int width, int height, Action<Sketch> draw)
    {
        var info = new SKImageInfo(width * PixelsPerUnit, height * PixelsPerUnit, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(PixelsPerUnit);
        draw(new Sketch(canvas));
        return new Sprite(new Texture(info.Width, info.Height, bitmap.Bytes));
    }

    public static string Circle(float x, float y, float radius) =>
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z";

    /// <summary>Draws a line with round ends and corners.</summary>
    public Sketch Line(string path, Color color, float width) => Paint(path, color, color, SKPaintStyle.Stroke, width);

    /// <summary>
    /// Fills a shape, grown by <paramref name="rounding"/> to round its corners, and shaded towards its bottom.
    /// </summary>
    public Sketch Shape(string path, Color color, Color? bottom = null, float rounding = 0) =>
        Paint(path, color, bottom ?? color, SKPaintStyle.StrokeAndFill, 2 * rounding);

    /// <summary>Draws something scaled about the origin and then moved.</summary>
    public Sketch Inset(float x, float y, float scale, Action<Sketch> draw)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        draw(this);
        canvas.Restore();
        return this;
    }

    private Sketch Paint(string data, Color top, Color bottom, SKPaintStyle style, float width)
    {
        using var path = SKPath.ParseSvgPathData(data) ?? throw new ArgumentException($"No path: {data}", nameof(data));
        var box = path.TightBounds;
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom + 1), [ToSkia(top), ToSkia(bottom)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shade,
            Style = style,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
        return this;
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
