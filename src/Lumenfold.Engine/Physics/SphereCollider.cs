/*
 * Answers a ray cast by handing its centre and radius to the ray's sphere test.
 */
namespace Lumenfold.Engine.Physics;

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    private protected override SurfaceEntry? Enter(LocalRay ray, float reach) => ray.EnterSphere(Center, Radius);
}
