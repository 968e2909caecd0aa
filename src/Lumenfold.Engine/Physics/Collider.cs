namespace Lumenfold.Engine.Physics;

/// <summary>A shape that rays can hit. It follows its object's transform, and is hit only from outside.</summary>
public abstract class Collider : Component
{
    /// <summary>Marks a zone rather than a solid, which a cast can choose to pass through.</summary>
    public bool IsTrigger;

    /// <summary>Where a world ray first enters the shape, if it does within its reach.</summary>
    public RayHit? Cast(Ray ray, float reach)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return null;

        // The direction keeps its scale, so that distances along it stay world distances.
        var local = new LocalRay(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (Enter(local, reach) is not { } entry || entry.Distance > reach)
            return null;

        var normal = Vector3.Normalize(Vector3.TransformNormal(entry.Normal, Matrix4x4.Transpose(toLocal)));
        return new RayHit(this, ray.At(entry.Distance), normal, entry.Distance);
    }

    private protected abstract SurfaceEntry? Enter(LocalRay ray, float reach);
}
