/*
 * Makes the basic solids that the other operations combine. Each factory wraps a distance function
 * and a bounding box in a Primitive, mostly through From; Strand instead joins capsules. The
 * distance is negative inside, zero on the surface and positive outside, and the box must enclose
 * the whole solid. FromAxis, Slab and ToPolygon are the measures that several round or flat shapes
 * are put together from.
 */
using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Fields;

public abstract partial class Field
{
    // Stands for "no limit" in the box of a half space, and is still safe to add to and to rotate.
    private const float Far = 1e4f;

    /// <summary>Any distance function; it must not change much faster than one unit per unit moved.</summary>
    public static Field From(Func<Vector3, float> distance, Vector3 min, Vector3 max) => new Primitive(distance, min, max);

    /// <summary>An unbounded region, for cutting or painting another field.</summary>
    public static Field Region(Func<Vector3, float> distance) => From(distance, new Vector3(-Far), new Vector3(Far));

    /// <summary>Everything behind a plane.</summary>
    public static Field HalfSpace(Vector3 point, Vector3 outward)
    {
        // The dot product is a true distance only for a normal of length 1. A zero outward vector
        // has no direction and gives NaN.
        var normal = Vector3.Normalize(outward);
        return Region(p => Vector3.Dot(p - point, normal));
    }

    public static Field Below(float height) => From(p => p.Y - height, new Vector3(-Far), new Vector3(Far, height, Far));

    public static Field Above(float height) => From(p => height - p.Y, new Vector3(-Far, height, -Far), new Vector3(Far));

    public static Field Sphere(Vector3 centre, float radius) =>
        From(p => Vector3.Distance(p, centre) - radius, centre - new Vector3(radius), centre + new Vector3(radius));

    public static Field Ellipsoid(Vector3 centre, Vector3 radii)
    {
        // No radius may be 0, as each one is divided by here.
        var inverse = Vector3.One / radii;
        var smallest = MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
        return From(Measure, centre - radii, centre + radii);

        float Measure(Vector3 point)
        {
            var scaled = (point - centre) * inverse;
            var reach = scaled.Length();
            // An estimate, exact along the axes: with radii (2, 1, 1), a point 4 out along x has
            // reach 2 and gives 2 * 1 / 1 = 2. Near the centre the quotient tends to 0 / 0, hence
            // the early answer. The floor matters along a long axis: 0.5 out along x would give
            // -1.5, but the surface is never more than 1 away.
            return reach < 1e-4f ? -smallest : MathF.Max(-smallest, reach * (reach - 1) / (scaled * inverse).Length());
        }
    }

    public static Field Capsule(Vector3 from, Vector3 to, float radius) => Capsule(from, to, radius, radius);

    /// <summary>A round-ended cone: two balls and the hull between them.</summary>
    public static Field Capsule(Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        var length = Vector3.Distance(from, to);
        // One ball lies inside the other, so the larger is the whole shape. This also covers
        // coinciding ends, and keeps the division and the square root below valid.
        if (length <= MathF.Abs(fromRadius - toRadius) + 1e-6f)
            return fromRadius > toRadius ? Sphere(from, fromRadius) : Sphere(to, toRadius);

        var axis = (to - from) / length;
        var sine = (fromRadius - toRadius) / length;
        var cosine = MathF.Sqrt(1 - sine * sine);
        var min = Vector3.Min(from - new Vector3(fromRadius), to - new Vector3(toRadius));
        var max = Vector3.Max(from + new Vector3(fromRadius), to + new Vector3(toRadius));
        return From(Measure, min, max);

        float Measure(Vector3 point)
        {
            var offset = point - from;
            var along = Vector3.Dot(offset, axis);
            var across = (offset - axis * along).Length();
            // Position along the slanted side, which decides whether a ball or the side is
            // nearest. With radii 2 and 1 and length 2, sine is 0.5 and cosine 0.87: a point 1
            // along and 3 across gives 0.87 - 1.5 < 0, so the first ball is measured, though the
            // point lies beyond its centre.
            var onSide = along * cosine - across * sine;
            if (onSide < 0)
                return offset.Length() - fromRadius;
            if (onSide > length * cosine)
                return Vector3.Distance(point, to) - toRadius;
            // At the second end, where along is length, along * sine is the difference of the
            // radii, so the side meets the second ball at toRadius.
            return across * cosine + along * sine - fromRadius;
        }
    }

    /// <summary>A smooth limb through the given points; <paramref name="radius"/> is asked from 0 (start) to 1 (end).</summary>
    public static Field Strand(IReadOnlyList<Vector3> points, Func<float, float> radius, int piecesPerSpan = 5)
    {
        var path = Spline.Through(piecesPerSpan, points);
        var pieces = path.Length - 1;
        // Neighbouring capsules share an end point and a radius there, so they meet without any
        // blend. A path of 11 points makes 10 pieces and asks for the radius at 0, 0.1 and so on
        // up to 1. At least one piece is needed, since Union cannot join nothing.
        return Union(0, Enumerable.Range(0, pieces).Select(piece =>
            Capsule(path[piece], path[piece + 1], radius((float)piece / pieces), radius((piece + 1f) / pieces))));
    }

    public static Field Box(Vector3 centre, Vector3 size, float rounding)
    {
        // The distance is taken to a smaller box and rounding is then subtracted, which rounds the
        // edges and keeps the outer size. Rounding must not exceed half the shortest side. For
        // size 2 and rounding 0.2 the core reaches 0.8, and a point 2 from the centre along x
        // gives 1.2 - 0.2 = 1.
        var core = size / 2 - new Vector3(rounding);
        return From(Measure, centre - size / 2, centre + size / 2);

        float Measure(Vector3 point)
        {
            var beyond = Vector3.Abs(point - centre) - core;
            var inside = MathF.Min(0, MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)));
            return Vector3.Max(beyond, Vector3.Zero).Length() + inside - rounding;
        }
    }

    /// <summary>An upright cylinder with rounded rims.</summary>
    public static Field Cylinder(Vector3 centre, float radius, float height, float rounding)
    {
        var half = new Vector3(radius, height / 2, radius);
        return From(p => Slab(FromAxis(p - centre) - radius, p.Y - centre.Y, height, rounding), centre - half, centre + half);
    }

    /// <summary>A ring lying flat.</summary>
    public static Field Torus(Vector3 centre, float radius, float tube)
    {
        var half = new Vector3(radius + tube, tube, radius + tube);
        // Measured around the origin, with a box to match, and only then moved to the centre.
        return From(p => new Vector2(FromAxis(p) - radius, p.Y).Length() - tube, -half, half).Move(centre);
    }

    /// <summary>An outline (see <see cref="Outlines"/>) cut like a biscuit from a sheet that lies in the xy plane.</summary>
    public static Field Cutout(Vector2[] outline, float thickness, float rounding) => From(
        p => Slab(ToPolygon(new Vector2(p.X, p.Y), outline), p.Z, thickness, rounding),
        new Vector3(outline.Aggregate(Vector2.Min), -thickness / 2),
        new Vector3(outline.Aggregate(Vector2.Max), thickness / 2));

    /// <summary>
    /// Signed distance to a closed outline: the nearest edge gives the size, and counting crossings
    /// gives the sign. Starting from the last corner closes the outline, so the first corner must
    /// not be repeated at the end. Neighbouring corners must differ, because an edge of length 0
    /// makes the division below 0 / 0.
    /// </summary>
    private static float ToPolygon(Vector2 point, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        var previous = corners[^1];
        foreach (var corner in corners)
        {
            var edge = previous - corner;
            var offset = point - corner;
            var along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(offset, edge * along));
            // Counts the edges that cross the point's height to its right; an odd count means
            // inside. Level edges fail the first test, so edge.Y is not 0 in the division. A
            // corner exactly at the point's height counts as below, so an outline passing through
            // it is counted once.
            if (corner.Y > point.Y != previous.Y > point.Y && offset.X < edge.X * offset.Y / edge.Y)
                inside = !inside;
            previous = corner;
        }
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }

    private static float FromAxis(Vector3 offset) => MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);

    /// <summary>
    /// Gives a flat outline thickness. Both distances are measured to a shape shrunk by rounding,
    /// which is then grown back. With outline -1, offset 0, thickness 0.4 and rounding 0.1, beyond
    /// is (-0.9, -0.1), and the result is -0.1 - 0.1 = -0.2, half the thickness.
    /// </summary>
    private static float Slab(float outline, float offset, float thickness, float rounding)
    {
        var beyond = new Vector2(outline + rounding, MathF.Abs(offset) - thickness / 2 + rounding);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(0, MathF.Max(beyond.X, beyond.Y)) - rounding;
    }

    private sealed class Primitive(Func<Vector3, float> measure, Vector3 min, Vector3 max) : Field(min, max)
    {
        public override float Distance(Vector3 point) => measure(point);

        /// <summary>
        /// White until Paint wraps the field.
        /// </summary>
        internal override (float Distance, Color Color) Sample(Vector3 point) => (measure(point), Color.White);

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            distance = measure(centre);
            // A single shape has no parts to drop, and returning the same object tells the callers
            // that nothing was pruned.
            return this;
        }
    }
}
