/*
 * Turns a few knots into a smooth line of points and keeps the running length up to each, so that
 * a place can be found by distance along the curve or, where the heights rise, by height.
 */
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>The smooth side view of a round thing, as radius (x) and height (y), measured along its length.</summary>
internal sealed class Profile
{
    private readonly float[] lengths;

    public Profile(int steps, params IReadOnlyList<(float Radius, float Height)> knots)
    {
        var curve = Spline.Through(steps, [.. knots.Select(knot => new Vector3(knot.Radius, knot.Height, 0))]);
        // A spline can swing past the axis between knots, and a radius below 0 would fold the
        // surface through itself.
        Points = [.. curve.Select(point => new Vector2(MathF.Max(point.X, 0), point.Y))];
        lengths = new float[Points.Count];
        for (var index = 1; index < lengths.Length; index++)
            lengths[index] = lengths[index - 1] + Vector2.Distance(Points[index - 1], Points[index]);
    }

    public IReadOnlyList<Vector2> Points { get; }

    public float Length => lengths[^1];

    public float LengthTo(int point) => lengths[point];

    public Vector2 Along(float length)
    {
        var found = Array.BinarySearch(lengths, length);
        // A miss gives the complement of the next larger entry's index. With lengths 0, 1 and 3,
        // asking for 2 picks entry 2 and lands halfway between points 1 and 2. The clamp makes
        // sure that a point lies before it, even for length 0.
        var next = Math.Clamp(found < 0 ? ~found : found, 1, lengths.Length - 1);
        return Vector2.Lerp(Points[next - 1], Points[next], (length - lengths[next - 1]) / (lengths[next] - lengths[next - 1]));
    }

    /// <summary>The radius where a rising profile first reaches a height.</summary>
    public float RadiusAt(float height)
    {
        // Searches from the first point on, so the heights must rise; a height above the last
        // point throws.
        var (below, above) = Points.Zip(Points.Skip(1)).First(span => span.Second.Y >= height);
        return float.Lerp(below.X, above.X, (height - below.Y) / (above.Y - below.Y));
    }
}
