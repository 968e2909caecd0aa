/*
 * Combines solids, given as distances that are negative inside and positive outside, into trees of
 * Joined and Trimmed nodes. Distance and Sample walk the tree for one point. Near returns a
 * smaller tree that stands in for the whole within a ball, along with the distance at the ball's
 * centre. Its pruning holds only while no distance changes faster than one unit per unit moved.
 */
namespace Lumenfold.Content.Fields;

public abstract partial class Field
{
    /// <summary>Joins solids; where they come within <paramref name="blend"/> of each other they melt together.</summary>
    public static Field Union(float blend, params IEnumerable<Field> parts) =>
        parts.Aggregate((joined, part) => joined.Add(part, blend));

    /// <summary>
    /// Union calls this from left to right, so a list becomes a chain in which the first operand is
    /// the join so far; Swell looks for that shape. A single part comes back unchanged, and an
    /// empty list throws in Aggregate.
    /// </summary>
    public Field Add(Field other, float blend = 0) => new Joined(this, other, blend);

    /// <summary>Carves the other solid out of this one, which keeps its colours.</summary>
    public Field Subtract(Field other, float blend = 0) => new Trimmed(this, other, -1, blend, Min, Max);

    /// <summary>Keeps what lies inside the other solid, in this one's colours.</summary>
    public Field Intersect(Field other, float blend = 0) =>
        new Trimmed(this, other, 1, blend, Vector3.Max(Min, other.Min), Vector3.Min(Max, other.Max));

    /// <summary>
    /// Lowers the smaller distance where the two differ by less than blend, most of all where they
    /// are equal: a = b = 0 with blend 0.4 gives 0 - 0.16 / 1.6 = -0.1, that is blend / 4. With
    /// blend 0 the overlap is never positive, so the plain minimum returns before the division.
    /// </summary>
    private static float SmoothMin(float a, float b, float blend)
    {
        var overlap = blend - MathF.Abs(a - b);
        var nearer = a < b ? a : b;
        return overlap <= 0 ? nearer : nearer - overlap * overlap / (4 * blend);
    }

    private sealed class Joined(Field first, Field second, float blend) : Field(
        Vector3.Min(first.Min, second.Min) - new Vector3(Swell(first, second, blend)),
        Vector3.Max(first.Max, second.Max) + new Vector3(Swell(first, second, blend)))
    {
        // Colours change over a narrower band than the shape, so that melted parts still read as parts.
        private const float ColorBand = 0.35f;

        public override float Distance(Vector3 point) => SmoothMin(first.Distance(point), second.Distance(point), blend);

        internal override (float Distance, Color Color) Sample(Vector3 point)
        {
            var a = first.Sample(point);
            var b = second.Sample(point);
            // 0 stands for the first colour and 1 for the second. With blend 0.4 the change takes
            // 0.14 of difference, from -0.07 to 0.07. The tiny addend avoids 0 / 0 when blend is 0
            // and the distances are equal.
            var share = 0.5f + (a.Distance - b.Distance) / (blend * ColorBand + 1e-6f);
            return (SmoothMin(a.Distance, b.Distance, blend), Color.Lerp(a.Color, b.Color, share));
        }

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            var nearFirst = first.Near(centre, radius, out var a);
            var nearSecond = second.Near(centre, radius, out var b);
            distance = SmoothMin(a, b, blend);
            // Within the ball each distance moves by at most radius, so their gap shrinks by at
            // most 2 * radius. If more than blend is left, the farther part cannot matter. With
            // radius 0.5 and blend 0.2 the limit is 1.2, so distances 1 and 2.5 keep only the
            // first.
            if (MathF.Abs(a - b) > 2 * radius + blend)
                return a < b ? nearFirst : nearSecond;
            return nearFirst == first && nearSecond == second ? this : new Joined(nearFirst, nearSecond, blend);
        }

        // A long chain of unions would otherwise grow its box at every link.
        private static float Swell(Field first, Field second, float blend) =>
            first is Joined && second is not Joined ? blend / 32 : blend / 4;
    }

    /// <summary>
    /// Serves both Subtract (sign -1) and Intersect (sign 1). Blending here only takes material
    /// away, so the box needs no swelling.
    /// </summary>
    private sealed class Trimmed(Field solid, Field tool, float sign, float blend, Vector3 min, Vector3 max) : Field(min, max)
    {
        public override float Distance(Vector3 point) => Trim(solid.Distance(point), tool.Distance(point));

        internal override (float Distance, Color Color) Sample(Vector3 point)
        {
            var (distance, color) = solid.Sample(point);
            return (Trim(distance, tool.Distance(point)), color);
        }

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            var nearSolid = solid.Near(centre, radius, out var a);
            var nearTool = tool.Near(centre, radius, out var b);
            distance = Trim(a, b);
            // Only the tool can be dropped. Where the tool decides the shape, the solid is still
            // needed for its colours.
            if (a - sign * b > 2 * radius + blend)
                return nearSolid;
            return nearSolid == solid && nearTool == tool ? this : new Trimmed(nearSolid, nearTool, sign, blend, Min, Max);
        }

        /// <summary>
        /// A smooth maximum, made by negating SmoothMin. Carving at a point 1 deep in the solid and
        /// 0.3 deep in the tool gives, unblended, max(-1, 0.3) = 0.3, which is outside.
        /// </summary>
        private float Trim(float toSolid, float toTool) => -SmoothMin(-toSolid, -sign * toTool, blend);
    }
}
