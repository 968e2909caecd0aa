namespace Lumenfold.Content.Fields;

public abstract partial class Field
{
    public Field Paint(Color color) => new Painted(this, (_, _) => color);

    public Field Paint(Func<Vector3, Color> color) => new Painted(this, (p, _) => color(p));

    /// <summary>Paints what lies inside a region, fading out over <paramref name="softness"/> (best above one cell).</summary>
    public Field Paint(Field region, Color color, float softness) =>
        new Painted(this, (p, under) => Color.Lerp(under, color, 0.5f - region.Distance(p) / softness));

    /// <summary>Changes the colour that is already there.</summary>
    public Field Tint(Func<Vector3, Color, Color> change) => new Painted(this, change);

    /// <summary>Paints from one colour at the bottom of the solid to another at its top.</summary>
    public Field Gradient(Color bottom, Color top) => Paint(p => Color.Lerp(bottom, top, (p.Y - Min.Y) / (Max.Y - Min.Y)));

    private sealed class Painted(Field inner, Func<Vector3, Color, Color> paint) : Field(inner.Min, inner.Max)
    {
        public override float Distance(Vector3 point) => inner.Distance(point);

        internal override (float Distance, Color Color) Sample(Vector3 point)
        {
            var (distance, color) = inner.Sample(point);
            return (distance, paint(point, color));
        }

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            var near = inner.Near(centre, radius, out distance);
            return near == inner ? this : new Painted(near, paint);
        }
    }
}
