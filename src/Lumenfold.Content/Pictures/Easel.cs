using Lumenfold.Content.Modelling;
using SkiaSharp;

namespace Lumenfold.Content.Pictures;

/// <summary>Paints in gouache and coloured pencil, on a sheet that is always <see cref="Height"/> units tall.</summary>
internal sealed class Easel
{
    public const float Height = 500;

    private const float PencilWidth = 1.5f;

    private readonly SKCanvas canvas;

    private Easel(SKCanvas canvas, float width) => (this.canvas, Width) = (canvas, width);

    public float Width { get; }

    public Dice Dice { get; } = new(7);

    /// <summary>Paints a scene and gives it as a PNG file of this many pixels.</summary>
    public static byte[] Picture(int width, int height, Action<Easel> scene)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            canvas.Scale(height / Height);
            scene(new Easel(canvas, width * Height / height));
        }

        Paper.Soak(bitmap);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Moves the origin until the result is disposed; a negative size mirrors left and right.</summary>
    public SKAutoCanvasRestore At(float x, float y, float size = 1, float turn = 0)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(turn);
        canvas.Scale(size, MathF.Abs(size));
        return restore;
    }

    /// <summary>Keeps all paint inside a shape until the result is disposed.</summary>
    public SKAutoCanvasRestore Within(SKPath shape)
    {
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape, antialias: true);
        return restore;
    }

    /// <summary>Paints a solid thing: lit from the top left, with an optional pattern, and a pencil line around it.</summary>
    public void Paint(SKPath shape, Color color, Action? pattern = null)
    {
        var bounds = shape.TightBounds;
        var depth = Math.Min(Math.Min(bounds.Width, bounds.Height) * 0.13f, 16);
        Blend(shape, color.Lighter(0.16f), color);
        using (Within(shape))
        {
            pattern?.Invoke();

            // The shade is what the shape leaves uncovered of itself when it is nudged towards the light.
            using var surroundings = new SKPath(shape);
            surroundings.FillType = shape.FillType == SKPathFillType.EvenOdd
                ? SKPathFillType.InverseEvenOdd
                : SKPathFillType.InverseWinding;
            using (At(-0.7f * depth, -depth))
                Dab(surroundings, Deepen(color, 0.5f).WithAlpha(0.5f), blur: depth * 0.3f);
        }

        Line(shape, Deepen(color, 1.5f).WithAlpha(0.75f), PencilWidth);
    }

    public void Paint(string svg, Color color, Action? pattern = null) => Paint(Shape.Of(svg), color, pattern);

    /// <summary>Fills a shape with colours that run from its top to its bottom.</summary>
    public void Blend(SKPath shape, params Color[] colors)
    {
        var bounds = shape.TightBounds;
        using var gradient = SKShader.CreateLinearGradient(
            new(0, bounds.Top), new(0, bounds.Bottom), [.. colors.Select(ToSkia)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>Fills a shape with one flat colour.</summary>
    public void Dab(SKPath shape, Color color, float blur = 0)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = ToSkia(color), MaskFilter = softness };
        canvas.DrawPath(shape, paint);
    }

    public void Line(string svg, Color color, float width = 2) => Line(Shape.Of(svg), color, width);

    public void Line(SKPath path, Color color, float width = 2)
    {
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = ToSkia(color), StrokeWidth = width };
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    public void Glow(float x, float y, float radius, Color color, float strength = 0.7f)
    {
        SKColor[] falloff = [.. new[] { 1, 0.55f, 0.18f, 0 }.Select(level => ToSkia(color.WithAlpha(level * strength)))];
        using var gradient = SKShader.CreateRadialGradient(new(x, y), radius, falloff, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = gradient, BlendMode = SKBlendMode.Screen };
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Paints a small thing many times over an area, each of its own size and turn, the lowest last.</summary>
    public void Scatter(int count, SKRect area, float turn, Action thing)
    {
        // Two irrational strides spread the places evenly, without the clumps of chance or the rows of a grid.
        var start = Dice.Next();
        var places = Enumerable.Range(0, count).Select(index => new Vector2(Stride(index, 0.7549f), Stride(index, 0.5698f)));
        foreach (var place in places.OrderBy(place => place.Y))
        {
            var (x, y) = (area.Left + place.X * area.Width, area.Top + place.Y * area.Height);
            using (At(x, y, Dice.Between(0.6f, 1.2f), Dice.Spread(turn)))
                thing();
        }

        float Stride(int index, float length) => (start + index * length + Dice.Next() * 0.07f) % 1;
    }

    /// <summary>The whole width of the sheet between two heights.</summary>
    public SKRect Band(float top, float bottom) => new(0, top, Width, bottom);

    /// <summary>More coats of the same pigment over a plum underpainting, which keeps shadows warm.</summary>
    public static Color Deepen(Color color, float amount) =>
        Color.Lerp(color, color * color * Color.Hex(0xA07C98), Math.Min(amount * 0.55f, 1));

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
