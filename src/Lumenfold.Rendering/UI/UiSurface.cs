using Lumenfold.Engine.UI;
using SkiaSharp;

namespace Lumenfold.Rendering.UI;

/// <summary>Pixels with UI on them. It remembers what it shows, and draws anew only where that changed.</summary>
public sealed class UiSurface : IDisposable
{
    private List<Stroke> shown = [];
    private List<Stroke> wanted = [];
    private SKBitmap? bitmap;
    private SKCanvas? canvas;
    private bool isNew;

    internal UiSurface(Canvas? source) => Source = source;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA, sRGB, premultiplied, top row first, without padding.</summary>
    public nint Pixels { get; private set; }

    /// <summary>What the last paint changed; empty on a still frame.</summary>
    public SKRectI Changed { get; private set; }

    /// <summary>Holds every pixel that is not clear.</summary>
    public SKRectI Covered { get; private set; }

    /// <summary>For a board: takes the square from 0 to 1, y up, to its place in the world.</summary>
    public Matrix4x4 QuadToWorld { get; internal set; }

    public int Layer { get; internal set; }

    /// <summary>The renderer's copy of the pixels, disposed with the surface.</summary>
    public IDisposable? Resource { get; set; }

    internal Canvas? Source { get; }

    private SKRectI Whole => new(0, 0, Width, Height);

    public void Dispose()
    {
        Resource?.Dispose();
        canvas?.Dispose();
        bitmap?.Dispose();
    }

    internal void Begin(int width, int height)
    {
        wanted.Clear();
        isNew = width != Width || height != Height;
        if (!isNew)
            return;

        canvas?.Dispose();
        bitmap?.Dispose();
        Width = width;
        Height = height;
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        Pixels = bitmap.GetPixels();
    }

    internal void Add(ReadOnlySpan<PlacedGraphic> graphics, Matrix3x2 toPixels)
    {
        foreach (ref readonly var placed in graphics)
        {
            if (placed.Opacity <= 0 || placed.Graphic.Color.A <= 0)
                continue;

            var clip = placed.Clip is { } within ? SKRectI.Intersect(Whole, SKRectI.Round(ToPixels(within, toPixels))) : Whole;
            var bounds = SKRectI.Ceiling(SKRect.Inflate(ToPixels(placed.Bounds, toPixels), 1, 1), outwards: true);
            bounds = SKRectI.Intersect(bounds, clip);
            var matrix = placed.ToCanvas * toPixels;
            if (HasArea(bounds))
                wanted.Add(new Stroke(placed.Graphic, placed.Graphic.Appearance, placed.Rect, matrix, placed.Opacity, bounds));
        }
    }

    internal void Finish(GraphicPainter painter)
    {
        Changed = isNew ? Whole : Difference();
        (shown, wanted) = (wanted, shown);
        if (!HasArea(Changed) || canvas is null)
            return;

        canvas.Save();
        canvas.ClipRect(Changed);
        canvas.Clear();
        Covered = default;
        foreach (var stroke in shown)
        {
            Covered = Union(Covered, stroke.Bounds);
            if (stroke.Bounds.IntersectsWith(Changed))
                painter.Draw(canvas, stroke);
        }

        canvas.Restore();
    }

    // The lists are compared from both ends, so that one graphic coming or going does not count against all after it.
    private SKRectI Difference()
    {
        var oldEnd = shown.Count;
        var newEnd = wanted.Count;
        while (oldEnd > 0 && newEnd > 0 && shown[oldEnd - 1] == wanted[newEnd - 1])
        {
            oldEnd--;
            newEnd--;
        }

        var changed = SKRectI.Empty;
        for (var index = 0; index < Math.Max(oldEnd, newEnd); index++)
        {
            var before = index < oldEnd ? shown[index] : default;
            var after = index < newEnd ? wanted[index] : default;
            if (before != after)
                changed = Union(Union(changed, before.Bounds), after.Bounds);
        }

        return changed;
    }

    private static SKRect ToPixels(Rect rect, Matrix3x2 toPixels)
    {
        var min = Vector2.Transform(rect.Min, toPixels);
        var max = Vector2.Transform(rect.Max, toPixels);
        return new SKRect(min.X, max.Y, max.X, min.Y);
    }

    private static bool HasArea(SKRectI rect) => rect is { Width: > 0, Height: > 0 };

    private static SKRectI Union(SKRectI a, SKRectI b) => !HasArea(a) ? b : !HasArea(b) ? a : SKRectI.Union(a, b);
}
