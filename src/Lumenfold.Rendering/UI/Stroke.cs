using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>One graphic as it is drawn on a surface; two equal strokes give the same pixels.</summary>
/// <param name="Bounds">The pixels that it may touch, clipping included.</param>
internal readonly record struct Stroke(
    Graphic Graphic, int Appearance, Rect Rect, Matrix3x2 ToPixels, float Opacity, SKRectI Bounds)
{
    /// <summary>The rectangle in the space that is drawn in, where y runs down.</summary>
    public SKRect Box => Flip(Rect);

    public static SKRect Flip(Rect rect) => new(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y);

    public SKColor Faded(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A * Opacity);
}
