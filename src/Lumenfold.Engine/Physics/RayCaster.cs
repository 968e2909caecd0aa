namespace Lumenfold.Engine.Physics;

/// <summary>Whether a ray stops at trigger colliders.</summary>
public enum Triggers
{
    Hit,
    Ignore,
}

/// <summary>Casts rays at the enabled colliders of a world.</summary>
public readonly struct RayCaster(World world)
{
    /// <summary>The nearest hit. With no mask, the layers are those of <see cref="LayerMask.Raycast"/>.</summary>
    public RayHit? Cast(Ray ray, float reach = float.MaxValue, LayerMask? layers = null, Triggers triggers = Triggers.Hit)
    {
        RayHit? nearest = null;
        foreach (var collider in world.Active<Collider>())
        {
            if (Counts(collider, layers, triggers) && collider.Cast(ray, reach) is { } hit)
                (nearest, reach) = (hit, hit.Distance);
        }

        return nearest;
    }

    /// <summary>Fills a list with one hit for each collider on the ray, nearest first.</summary>
    public void CastAll(
        Ray ray, List<RayHit> hits, float reach = float.MaxValue, LayerMask? layers = null, Triggers triggers = Triggers.Hit)
    {
        hits.Clear();
        foreach (var collider in world.Active<Collider>())
        {
            if (Counts(collider, layers, triggers) && collider.Cast(ray, reach) is { } hit)
                hits.Add(hit);
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private static bool Counts(Collider collider, LayerMask? layers, Triggers triggers) =>
        (triggers == Triggers.Hit || !collider.IsTrigger) && (layers ?? LayerMask.Raycast).Contains(collider.Object.Layer);
}

/// <summary>Gives every world its ray caster.</summary>
public static class WorldPhysics
{
    extension(World world)
    {
        public RayCaster Physics => new(world);
    }
}
