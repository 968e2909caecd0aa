/*
 * Colours a field without changing its shape or box. Sample asks the inner field for its distance
 * alone, so a new coat replaces the colours below it.
 */
namespace Lumenfold.Content.Fields;

public abstract partial class Field
{
    public Field Paint(Color color) => new Painted(this, _ => color);

    public Field Paint(Func<Vector3, Color> color) => new Painted(this, color);

    private sealed class Painted(Field inner, Func<Vector3, Color> paint) : Field(inner.Min, inner.Max)
    {
        public override float Distance(Vector3 point) => inner.Distance(point);

        internal override (float Distance, Color Color) Sample(Vector3 point) => (inner.Distance(point), paint(point));

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            // A pruned inner field has to be wrapped again, or it would lose its paint.
            var near = inner.Near(centre, radius, out distance);
            return near == inner ? this : new Painted(near, paint);
        }
    }
}
