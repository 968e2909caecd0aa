/*
 * Intersects a local ray with the box, then picks the struck face by the smallest gap.
 */
namespace Lumenfold.Engine.Physics;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    private protected override SurfaceEntry? Enter(LocalRay ray, float reach)
    {
        var (near, far) = ray.Cross(Center - Size / 2, Center + Size / 2);
        // A negative near means the ray starts inside or beyond the box; the negated form also
        // rejects NaN.
        if (!(near >= 0 && near <= far))
            return null;

        var offset = ray.At(near) - Center;
        var gap = Size / 2 - Vector3.Abs(offset);
        var axis = gap.X <= gap.Y && gap.X <= gap.Z ? Vector3.UnitX : gap.Y <= gap.Z ? Vector3.UnitY : Vector3.UnitZ;
        return new SurfaceEntry(near, Vector3.CopySign(axis, offset));
    }
}
