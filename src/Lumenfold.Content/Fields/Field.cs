namespace Lumenfold.Content.Fields;

/// <summary>A coloured solid, described by the signed distance to its surface (negative inside).</summary>
/// <remarks>Fields are immutable, so one may be part of many others and be meshed on several threads.</remarks>
public abstract partial class Field(Vector3 min, Vector3 max)
{
    /// <summary>The lowest corner of a box that holds the whole solid.</summary>
    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    public abstract float Distance(Vector3 point);

    public Color ColorAt(Vector3 point) => Sample(point).Color;

    /// <summary>The outward direction at a point; a larger <paramref name="step"/> softens creases.</summary>
    public Vector3 NormalAt(Vector3 point, float step = 0.002f)
    {
        var slope = Slope(point, step, out _);
        return slope == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(slope);
    }

    /// <summary>Where a ray from outside first meets the surface: the place for a button, a spot or a leaf.</summary>
    public Vector3 Hit(Vector3 origin, Vector3 direction)
    {
        const int MostSteps = 200;
        var heading = Vector3.Normalize(direction);
        var point = origin;
        for (var step = 0; step < MostSteps; step++)
        {
            var distance = Distance(point);
            if (MathF.Abs(distance) < 1e-4f)
                return point;
            point += heading * distance * 0.8f;
        }
        throw new ArgumentException($"The ray from {origin} along {direction} misses the solid.");
    }

    internal abstract (float Distance, Color Color) Sample(Vector3 point);

    /// <summary>A cheaper field that equals this one within a ball, without the parts that cannot matter there.</summary>
    internal abstract Field Near(Vector3 centre, float radius, out float distance);

    /// <summary>The gradient and the distance, from the four corners of a tetrahedron.</summary>
    internal Vector3 Slope(Vector3 point, float step, out float distance)
    {
        var a = Distance(point + new Vector3(step, -step, -step));
        var b = Distance(point + new Vector3(-step, -step, step));
        var c = Distance(point + new Vector3(-step, step, -step));
        var d = Distance(point + new Vector3(step, step, step));
        distance = (a + b + c + d) / 4;
        return new Vector3(a - b - c + d, c + d - a - b, b + d - a - c) / (4 * step);
    }
}
