using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Fields;

public abstract partial class Field
{
    public Field Move(Vector3 offset) => new Warped(this, p => p - offset, 1, 1, Min + offset, Max + offset);

    /// <summary>Turns about the origin by Euler angles in degrees (z, then x, then y).</summary>
    public Field Turn(float x, float y, float z) =>
        Turn(Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));

    public Field Turn(Quaternion rotation)
    {
        var forward = Matrix4x4.CreateFromQuaternion(rotation);
        var back = Matrix4x4.Transpose(forward);
        var centre = Vector3.Transform((Min + Max) / 2, forward);
        var half = (Max - Min) / 2;
        var reach = Vector3.Abs(Vector3.Transform(Vector3.UnitX * half, forward))
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY * half, forward))
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ * half, forward));
        return new Warped(this, p => Vector3.Transform(p, back), 1, 1, centre - reach, centre + reach);
    }

    public Field Scale(float factor) => Scale(new Vector3(factor));

    /// <summary>Stretches about the origin; every factor must be positive.</summary>
    public Field Scale(Vector3 factors)
    {
        var smallest = MathF.Min(factors.X, MathF.Min(factors.Y, factors.Z));
        return new Warped(this, p => p / factors, 1 / smallest, smallest, Min * factors, Max * factors);
    }

    /// <summary>Shows the half with positive x on both sides.</summary>
    public Field Mirror() => new Warped(this, p => p with { X = MathF.Abs(p.X) }, 1, 1, Min with { X = -Max.X }, Max);

    /// <summary>Copies of the solid at equal turns about the y axis.</summary>
    public Field Around(int count, float blend = 0) =>
        Union(blend, Enumerable.Range(0, count).Select(copy => Turn(0, 360f * copy / count, 0)));

    /// <summary>Bends space: each point shows what lies at its source, at most <paramref name="reach"/> away.</summary>
    public Field Warp(Func<Vector3, Vector3> source, float reach) =>
        new Warped(this, source, 2, 1, Min - new Vector3(reach), Max + new Vector3(reach));

    /// <summary>Inflates, or with a negative amount shrinks.</summary>
    public Field Grow(float amount) => new Offset(this, (_, distance) => distance - amount, MathF.Max(amount, 0));

    /// <summary>Raises the surface by <paramref name="height"/>, which never exceeds <paramref name="most"/>.</summary>
    public Field Displace(Func<Vector3, float> height, float most) =>
        new Offset(this, (p, distance) => distance - height(p), most);

    /// <summary>Hand-made unevenness: lumps about <paramref name="size"/> across and <paramref name="height"/> high.</summary>
    public Field Roughen(float height, float size, int seed = 0) =>
        Displace(p => height * Noise.At(p / size + new Vector3(seed * 17.3f)), height);

    private sealed class Warped(Field inner, Func<Vector3, Vector3> source, float stretch, float gain, Vector3 min, Vector3 max)
        : Field(min, max)
    {
        public override float Distance(Vector3 point) => inner.Distance(source(point)) * gain;

        internal override (float Distance, Color Color) Sample(Vector3 point)
        {
            var (distance, color) = inner.Sample(source(point));
            return (distance * gain, color);
        }

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            var near = inner.Near(source(centre), radius * stretch, out distance);
            distance *= gain;
            return near == inner ? this : new Warped(near, source, stretch, gain, Min, Max);
        }
    }

    private sealed class Offset(Field inner, Func<Vector3, float, float> change, float growth)
        : Field(inner.Min - new Vector3(growth), inner.Max + new Vector3(growth))
    {
        public override float Distance(Vector3 point) => change(point, inner.Distance(point));

        internal override (float Distance, Color Color) Sample(Vector3 point)
        {
            var (distance, color) = inner.Sample(point);
            return (change(point, distance), color);
        }

        internal override Field Near(Vector3 centre, float radius, out float distance)
        {
            var near = inner.Near(centre, radius, out distance);
            distance = change(centre, distance);
            return near == inner ? this : new Offset(near, change, growth);
        }
    }
}
