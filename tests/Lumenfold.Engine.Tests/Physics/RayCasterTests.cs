/*
 * Casts rays at colliders and checks the distance, the surface normal, the order of hits and the
 * filters. The class is itself a TestWorld, and xUnit makes a new instance for each test case, so
 * every case starts with its own world. Place builds an object around a collider and relies on
 * that world being there, as it passes none on.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;

namespace Lumenfold.Engine.Tests.Physics;

public sealed class RayCasterTests : TestWorld
{
    // Each shape stands at (0, 0, 10), at twice its size.
    [Theory]
    [InlineData("sphere", 0, 0, 9f)]
    [InlineData("sphere", 0.6f, 0, 9.2f)]
    [InlineData("sphere", 1.1f, 0, null)]
    [InlineData("box", 0.9f, 0.9f, 9f)]
    [InlineData("box", 1.1f, 0, null)]
    [InlineData("capsule", 0.6f, 0.9f, 9.2f)]
    [InlineData("capsule", 0, -1.6f, 9.2f)]
    [InlineData("capsule", 0.9f, 1.9f, null)]
    public void A_ray_meets_a_scaled_shape_at_its_surface(string shape, float x, float y, float? distance)
    {
        Collider collider = shape switch
        {
            "sphere" => new SphereCollider(),
            "box" => new BoxCollider(),
            _ => new CapsuleCollider(),
        };
        Place(collider, 10).Transform.LocalScale = new Vector3(2);

        var hit = World.Physics.Cast(new Ray(new Vector3(x, y, 0), Vector3.Forward));

        // A miss counts as -1 on both sides. For x = 0.6 the doubled sphere has radius 1, so the
        // surface lies 0.8 before the centre and the distance is 10 - 0.8 = 9.2. The capsule at y
        // = -1.6 is 0.6 into its lower cap, which gives 9.2 again.
        Assert.Equal(distance ?? -1, hit?.Distance ?? -1, 3);
        Assert.True(hit is null || hit.Value.Normal.Z < 0);
        // A ray that starts inside a shape does not hit that shape.
        Assert.Null(World.Physics.Cast(new Ray(new Vector3(0, 0, 10), Vector3.Forward)));
    }

    [Fact]
    public void A_capsule_is_hit_along_its_axis_too()
    {
        Place(new CapsuleCollider(), 0);

        Assert.Equal(4, World.Physics.Cast(new Ray(Vector3.Up * 5, Vector3.Down))!.Value.Distance, 3);
    }

    [Fact]
    public void Layers_triggers_reach_and_activity_choose_what_counts()
    {
        var ground = Place(new BoxCollider(), 8);
        var zone = Place(new SphereCollider { IsTrigger = true }, 4);
        var water = Place(new SphereCollider(), 6);
        water.Layer = Layers.Water;
        Place(new SphereCollider(), 2).SetActive(false);
        Place(new SphereCollider(), 3).Layer = Layers.IgnoreRaycast;
        var ray = new Ray(Vector3.Zero, Vector3.Forward);
        List<RayHit> hits = [];

        World.Physics.CastAll(ray, hits);

        // Hits come nearest first, at depths 4, 6 and 8, whatever the order of placing. The
        // inactive sphere at 2 and the one on the ignored layer at 3 are left out, while a trigger
        // counts by default.
        Assert.Equal([zone, water, ground], hits.Select(hit => hit.Object));
        Assert.Equal(zone, World.Physics.Cast(ray)?.Object);
        Assert.Equal(ground, World.Physics.Cast(ray, 20, LayerMask.Raycast.Without(Layers.Water), Triggers.Ignore)?.Object);
        // The nearest candidate, the zone, has its surface at 4 - 0.5 = 3.5, just out of reach.
        Assert.Null(World.Physics.Cast(ray, reach: 3));
    }

    [Fact]
    public void No_ray_slips_through_the_seams_of_a_mesh_and_none_allocates()
    {
        const int Side = 33;
        var corners = Enumerable.Range(0, Side * Side).ToArray();
        Vector3[] positions = [.. corners.Select(i => new Vector3(i % Side, MathF.Sin(i), i / Side))];
        // Each corner outside the last column and row owns one cell of two triangles, 32 x 32
        // cells in all.
        var indices = corners
            .Where(i => i % Side < Side - 1 && i / Side < Side - 1)
            .SelectMany(i => new[] { i, i + Side, i + 1, i + 1, i + Side, i + Side + 1 });
        Place(new MeshCollider { Mesh = new Mesh { Positions = positions, SubMeshes = [[.. indices]] } }, 0);
        // From below the ray meets the backs of the triangles, which do not count. Any one-off
        // set-up of a first cast is also done before the bytes are counted.
        Assert.Null(World.Physics.Cast(new Ray(new Vector3(5.3f, -9, 5.3f), Vector3.Up)));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var worst = 0f;
        // The rays aim at the shared corners, where a rounding gap between triangles would show. A
        // miss gives distance 0 and so an error of 5.
        foreach (var position in positions)
        {
            var distance = World.Physics.Cast(new Ray(position + Vector3.Up * 5, Vector3.Down))?.Distance ?? 0;
            worst = Math.Max(worst, Math.Abs(distance - 5));
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(worst < 0.001f);
    }

    private static SceneObject Place(Collider collider, float z)
    {
        var holder = new SceneObject("shape");
        holder.Transform.Position = new Vector3(0, 0, z);
        return holder.Add(collider).Object;
    }
}
