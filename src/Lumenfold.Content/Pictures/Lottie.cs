/*
 * Builds the animation as a tree of anonymous objects whose member names become the JSON keys, so
 * renaming a member changes the file. Callers make shapes from Still or Keys values, wrap them in
 * Filled or Stroked groups, stack these with Add and finish with ToJson. Only the list of layers
 * is state; the static methods just return pieces.
 */
using System.Text.Json;

namespace Lumenfold.Content.Pictures;

/// <summary>Writes a square Lottie animation out of shapes and keyed values; the one-letter names are the format's own.</summary>
internal sealed class Lottie(int size, int frames)
{
    /// <summary>
    /// Frames per second, so an animation of 120 frames lasts four seconds.
    /// </summary>
    private const int FrameRate = 30;
    private const int ShapeLayer = 4;
    private const int RoundEnd = 2;

    /// <summary>
    /// Topmost first, as the format expects.
    /// </summary>
    private readonly List<object> layers = [];

    /// <summary>
    /// A lone number is written bare and several as an array: Still(0) gives 0, Still(100, 100)
    /// gives [100, 100].
    /// </summary>
    public static object Still(params float[] value) => new { a = 0, k = value.Length == 1 ? (object)value[0] : value };

    /// <summary>A value that eases from key to key.</summary>
    public static object Keys(params (float Frame, float[] Value)[] keys) => new
    {
        a = 1,
        k = keys.Select(key => new { t = key.Frame, s = key.Value, o = new { x = 0.3, y = 0.15 }, i = new { x = 0.45, y = 1 } }),
    };

    /// <summary>
    /// Takes the middle and the full width and height, not radii.
    /// </summary>
    public static object Oval(float x, float y, float width, float height) =>
        new { ty = "el", p = Still(x, y), s = Still(width, height) };

    public static object Star(float radius, int points, float waist) => new
    {
        ty = "sr", sy = 1, pt = Still(points), p = Still(0, 0), r = Still(0),
        or = Still(radius), os = Still(18), ir = Still(radius * waist), @is = Still(18),
    };

    public static object Polyline(params float[][] points)
    {
        // Zero tangents on both sides of a point make the segments straight.
        var straight = points.Select(_ => new float[2]);
        return new { ty = "sh", ks = new { a = 0, k = new { c = false, v = points, i = straight, o = straight } } };
    }

    /// <summary>Shows a line only up to a percentage of its length.</summary>
    public static object Trim(object end) => new { ty = "tm", s = Still(0), e = end, o = Still(0), m = 1 };

    /// <summary>
    /// Alpha goes only into the opacity, as a percentage: 0.3 becomes 30. The colour's own fourth
    /// part stays 1, so transparency is not applied twice.
    /// </summary>
    public static object Filled(Color color, params object[] shapes) =>
        Group(shapes, new { ty = "fl", c = Still(color.R, color.G, color.B, 1), o = Still(color.A * 100) });

    public static object Stroked(Color color, float width, params object[] shapes) => Group(shapes, new
    {
        ty = "st", c = Still(color.R, color.G, color.B, 1), o = Still(color.A * 100),
        w = Still(width), lc = RoundEnd, lj = RoundEnd,
    });

    /// <summary>Adds a layer above the others; its groups are listed from the bottom up, scale and opacity in percent.</summary>
    public void Add(object[] groups, object? position = null, object? scale = null, object? turn = null, object? opacity = null)
    {
        // The anchor is zero, so scale and turn work around the layer's own origin, which lands on
        // the centre of the canvas unless a position is given.
        var placement = new
        {
            a = Still(0, 0),
            p = position ?? Still(size / 2f, size / 2f),
            s = scale ?? Still(100, 100),
            r = turn ?? Still(0),
            o = opacity ?? Still(100),
        };
        // Groups come from the bottom up but the format paints its first entry on top, hence the
        // reversal here and the insertion at index 0 below.
        var shapes = Enumerable.Reverse(groups);
        layers.Insert(0, new { ty = ShapeLayer, ip = 0, op = frames, st = 0, ks = placement, shapes });
    }

    public byte[] ToJson() =>
        JsonSerializer.SerializeToUtf8Bytes(new { v = "5.7.0", fr = FrameRate, ip = 0, op = frames, w = size, h = size, layers });

    private static object Group(object[] shapes, object paint)
    {
        // Order matters within a group: the paint applies to the shapes listed before it, and the
        // transform closes the list.
        var unmoved = new { ty = "tr", a = Still(0, 0), p = Still(0, 0), s = Still(100, 100), r = Still(0), o = Still(100) };
        return new { ty = "gr", it = (object[])[.. shapes, paint, unmoved] };
    }
}
