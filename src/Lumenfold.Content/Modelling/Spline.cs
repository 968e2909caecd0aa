namespace Lumenfold.Content.Modelling;

/// <summary>Smooth curves through given points.</summary>
public static class Spline
{
    /// <summary>The points of the curve, with so many steps from each given point to the next.</summary>
    public static Vector3[] Through(int steps, params IReadOnlyList<Vector3> points)
    {
        var last = points.Count - 1;
        var curve = new Vector3[last * steps + 1];
        for (var index = 0; index < curve.Length - 1; index++)
        {
            var span = index / steps;
            var (from, to) = (points[span], points[span + 1]);
            var leaving = span > 0 ? (to - points[span - 1]) / 2 : to - from;
            var arriving = span + 1 < last ? (points[span + 2] - from) / 2 : to - from;
            var t = (float)(index % steps) / steps;
            curve[index] = Vector3.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
        }

        curve[^1] = points[last];
        return curve;
    }
}
