namespace Lumenfold.Engine.Physics;

/// <summary>An upright capsule, whose height takes in both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;
    public float Height = 2f;

    public float HalfHeightInWorld => Height / 2 * Transform.WorldScale.Y;

    private protected override SurfaceEntry? Enter(LocalRay ray, float reach)
    {
        ray = ray with { Origin = ray.Origin - Center };
        var halfShaft = Math.Max(Height / 2 - Radius, 0);

        // Seen from above, the shaft is a circle. Where the ray meets that circle tells which of the three pieces it can hit.
        var level = new Vector3(1, 0, 1);
        var fromAbove = new LocalRay(ray.Origin * level, ray.Direction * level);
        var wall = fromAbove.EnterSphere(Vector3.Zero, Radius);
        var height = ray.At(wall?.Distance ?? 0).Y;
        return Math.Abs(height) <= halfShaft ? wall : ray.EnterSphere(Vector3.UnitY * MathF.CopySign(halfShaft, height), Radius);
    }
}
