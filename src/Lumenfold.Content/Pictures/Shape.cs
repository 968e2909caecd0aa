/*
 * Builds closed outlines by writing SVG path text from numbers and parsing it with Of, so relative
 * commands do much of the geometry. Limb and Rounded pass a path through a paint to get a new
 * outline, and With and Without combine two. The results are plain paths that the scenes fill,
 * stroke or cut with.
 */
using SkiaSharp;

namespace Lumenfold.Content.Pictures;

/// <summary>The outlines that pictures are painted with; y runs downwards.</summary>
internal static class Shape
{
    /// <summary>
    /// The parser answers null for text it can't read; throwing here shows the bad text at once
    /// instead of failing later in the painting.
    /// </summary>
    public static SKPath Of(string svg) => SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not a path: {svg}");

    /// <summary>
    /// Two half turns, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static SKPath Oval(float x, float y, float across, float down) =>
        Of($"M{x - across},{y} a{across},{down} 0 1 1 {2 * across},0 a{across},{down} 0 1 1 {-2 * across},0Z");

    public static SKPath Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Box(float left, float top, float width, float height, float corner = 4) =>
        Rounded(Of($"M{left},{top} h{width} v{height} h{-width}Z"), corner);

    /// <summary>
    /// Corners alternate between tip and waist, starting straight up: five points make ten corners,
    /// 36 degrees apart.
    /// </summary>
    public static SKPath Star(float x, float y, float radius, int points = 5, float waist = 0.5f) =>
        Rounded(Of($"M{string.Join(' ', Enumerable.Range(0, 2 * points).Select(corner =>
        {
            var (sine, cosine) = MathF.SinCos(corner * MathF.PI / points);
            var reach = corner % 2 == 0 ? radius : radius * waist;
            return $"{x + sine * reach},{y - cosine * reach}";
        }))}Z"), radius / 5);

    /// <summary>
    /// Starts at the lower tip: size 4 round 0,-11 has its tip at -7 and its notch at -13.
    /// </summary>
    public static SKPath Heart(float x, float y, float size) => Of(
        $"M{x},{y + size} c{-2 * size},{-1.2f * size} {-0.7f * size},{-2.6f * size} 0,{-1.5f * size} "
        + $"c{0.7f * size},{-1.1f * size} {2 * size},{0.3f * size} 0,{1.5f * size}Z");

    /// <summary>An oval with a scalloped edge, as of a tree's crown or a flower.</summary>
    public static SKPath Puff(float x, float y, float across, float down, int lobes, float bulge = 0.56f)
    {
        var rim = Enumerable.Range(0, lobes + 1).Select(lobe =>
        {
            // The wobble moves a notch by at most 0.16 of a lobe and depends on x, so puffs differ
            // yet repeat exactly. The remainder gives the last notch the first one's wobble, which
            // closes the rim.
            var (sine, cosine) = MathF.SinCos((lobe + 0.16f * MathF.Sin(lobe % lobes * 2.4f + x)) * MathF.Tau / lobes);
            return new Vector2(x + sine * across, y - cosine * down);
        }).ToArray();
        var arcs = rim.Zip(rim[1..], (from, to) =>
        {
            // At 0.56 the arcs are slightly flatter than half circles. Below 0.5 a radius can't
            // span its chord, and SVG enlarges it until it does, giving a half circle.
            var radius = Vector2.Distance(from, to) * bulge;
            return $"A{radius},{radius} 0 0 1 {to.X},{to.Y}";
        });
        return Of($"M{rim[0].X},{rim[0].Y}{string.Concat(arcs)}Z");
    }

    /// <summary>A line made thick, with round ends.</summary>
    public static SKPath Limb(string svg, float width)
    {
        using var stroke = new SKPaint { IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        stroke.StrokeJoin = SKStrokeJoin.Round;
        // Simplify merges the places where the thickened line overlaps itself, leaving one clean
        // outline.
        return stroke.GetFillPath(Of(svg), 4).Simplify();
    }

    public static SKPath Rounded(SKPath path, float radius)
    {
        using var rounding = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius) };
        return rounding.GetFillPath(path);
    }

    public static SKPath With(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Union);

    public static SKPath Without(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Difference);
}
