namespace Lumenfold.Engine.Physics;

/// <summary>How far along a ray a surface lies, and which way it faces there; the normal may have any length.</summary>
internal readonly record struct SurfaceEntry(float Distance, Vector3 Normal);

/// <summary>A ray in a collider's own space, whose direction need not have unit length.</summary>
internal readonly record struct LocalRay(Vector3 Origin, Vector3 Direction)
{
    // Widens each triangle a hair, so that a ray down a shared edge cannot slip between its two neighbours.
    private const float EdgeTolerance = 1e-4f;

    public Vector3 At(float distance) => Origin + Direction * distance;

    public SurfaceEntry? EnterSphere(Vector3 center, float radius)
    {
        var nearest = Vector3.Dot(center - Origin, Direction) / Direction.LengthSquared();
        var clearance = radius * radius - Vector3.DistanceSquared(At(nearest), center);
        var distance = nearest - MathF.Sqrt(clearance / Direction.LengthSquared());
        return distance >= 0 ? new SurfaceEntry(distance, At(distance) - center) : null;
    }

    /// <summary>The distances between which the ray's line is inside a box; it misses when they are out of order.</summary>
    public (float Near, float Far) Cross(Vector3 min, Vector3 max)
    {
        // A tiny step in place of none keeps a ray that runs along a face from dividing zero by zero.
        var step = Vector3.CopySign(Vector3.Max(Vector3.Abs(Direction), new Vector3(1e-20f)), Direction);
        var toMin = (min - Origin) / step;
        var toMax = (max - Origin) / step;
        var near = Vector3.Min(toMin, toMax);
        var far = Vector3.Max(toMin, toMax);
        return (Math.Max(near.X, Math.Max(near.Y, near.Z)), Math.Min(far.X, Math.Min(far.Y, far.Z)));
    }

    /// <summary>Where the ray meets the triangle's front, the side that (b - a) × (c - a) points to.</summary>
    public SurfaceEntry? EnterTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var facing = -Vector3.Dot(Direction, normal);
        if (facing <= 0)
            return null;

        var sweep = Vector3.Cross(Origin - a, Direction);
        var towardB = Vector3.Dot(c - a, sweep) / facing;
        var towardC = -Vector3.Dot(b - a, sweep) / facing;
        var distance = Vector3.Dot(Origin - a, normal) / facing;
        var inside = towardB >= -EdgeTolerance && towardC >= -EdgeTolerance && towardB + towardC <= 1 + EdgeTolerance;
        return inside && distance >= 0 ? new SurfaceEntry(distance, normal) : null;
    }
}
