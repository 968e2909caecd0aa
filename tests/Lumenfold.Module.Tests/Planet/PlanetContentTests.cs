/*
 * Checks the building table against the planet it produces: ids, triangle count, footing, spacing,
 * lake, chests, and a tree that ducks out of view. The tests open a game on the planet first, then
 * read rows through Table, which asks the configuration singleton again whenever it is used. The
 * planet's centre is the world origin, so a row's position serves both as a place and as the up
 * direction there. SurfaceAt and Triangles turn scene geometry into values that the assertions can
 * bound.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Tests.Planet;

/// <summary>What the game relies on in the built planet and its building table.</summary>
public sealed class PlanetContentTests
{
    private static readonly int[] ActionIds = [25, 30, 41, 42, 43, 45];
    private static readonly string[] WaterProps = ["sailboat", "duck", "lotus", "lily_pad", "reed", "pebbles"];

    private static IReadOnlyList<BuildingData> Table => BuildingCfgManager.instance.GetAllBuildings();

    /// <summary>
    /// The &amp;&amp; applies to the whole pattern, so action ids are dropped from both ranges: 25
    /// and 650 are no props, while 700 is. Rows left out here count as clearings in the spacing
    /// test.
    /// </summary>
    private static IEnumerable<BuildingData> Props =>
        Table.Where(row => row.id is < 500 or (>= 700 and < 1000) && !ActionIds.Contains(row.id));

    [Fact]
    public void The_table_holds_every_id_of_the_load_test_within_the_triangle_budget()
    {
        using var game = Game.OnPlanet();

        // Range takes a start and a count, so this covers 21 to 498, and Except leaves the ids
        // that the table lacks.
        Assert.Empty(Enumerable.Range(21, 478).Except(Table.Select(row => row.id)));
        Assert.Distinct(Table.Select(row => row.id));
        // Grouping by name loads and measures a template once and multiplies by its rows: 10 rows
        // of a 200-triangle model add 2,000.
        var buildings = Table.Where(row => row.prefabPath == "").CountBy(row => row.name!)
            .Sum(kind => kind.Value * Triangles(LfResManager.instance.LoadRemotePrefab(kind.Key)!));
        Assert.InRange(buildings + Triangles(game.Find("Planet(Clone)/DAY")), 100_000, 250_000);
    }

    [Fact]
    public void Everything_stands_upright_on_dry_ground_unless_it_belongs_in_the_lake()
    {
        using var game = Game.OnPlanet();

        Assert.All(Table, row =>
        {
            var place = row.GetPosition();
            var surface = SurfaceAt(game, place);
            // Compares the rotated up axis with the outward direction at the place; a lean of up
            // to 35 degrees passes.
            Assert.InRange(Vector3.Angle(Quaternion.Euler(row.GetRotation()) * Vector3.Up, place), 0, 35);
            Assert.InRange(place.Length() - surface.Point.Length(), -0.1f, 0.1f);
            Assert.True(surface.Object.Layer != Layers.Water || WaterProps.Contains(row.name), $"{row.name} is in the lake.");
        });
    }

    [Fact]
    public void No_prop_stands_in_another_or_in_a_clearing()
    {
        using var game = Game.OnPlanet();
        var props = Props.ToArray();
        var clearings = Table.Except(props).ToArray();

        Assert.All(props, prop =>
        {
            // The prop's own id must be skipped, since its distance to itself is 0 and would fail
            // the lower bound.
            Assert.InRange(FromNearest(prop, props.Where(other => other.id != prop.id)), 0.45f, 4);
            Assert.InRange(FromNearest(prop, clearings), 1, 30);
        });

        static float FromNearest(BuildingData prop, IEnumerable<BuildingData> others) =>
            others.Min(other => Vector3.Distance(prop.GetPosition(), other.GetPosition()));
    }

    [Fact]
    public void The_avatar_starts_dry_can_wade_the_lake_and_is_never_far_from_a_chest()
    {
        using var game = Game.OnPlanet();
        var chests = BuildingCfgManager.instance.GetBuildingsByCategory(0, BuildingCfgManager.SUB_CATEGORY_TREASURE_BOX);
        Assert.Equal(14.77f, game.Scene.GetPlanetRadius(game.Scene.currentPlanet!), 0.001f);
        Assert.False(game.Player.IsInWater());
        Assert.All(Table, row =>
            Assert.InRange(chests.Min(chest => Vector3.Distance(chest.GetPosition(), row.GetPosition())), 0, 13));

        // Just the direction of this vector counts, because SurfaceAt normalises it.
        var water = SurfaceAt(game, new Vector3(0, -3, -14)).Point;
        game.Player.enableMoveRandomActions = false;
        game.Player.SetTargetPosition(water);
        game.Until(() => !game.Player.IsMoving());

        Assert.True(game.Player.IsInWater());
        // Both lengths are distances from the planet's centre, so the avatar must end 0.1 to 0.5
        // below the water's surface.
        Assert.InRange(water.Length() - game.Player.Transform.Position.Length(), 0.1f, 0.5f);
    }

    [Fact]
    public void A_tree_ducks_only_while_it_hides_the_avatar_from_a_near_camera()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();
        game.Run(4);
        var avatar = game.Player.Transform;
        // Takes the direction 45% of the way from avatar to camera; scaled by the avatar's
        // distance from the centre, it puts the tree beneath their line of sight.
        var between = Vector3.Lerp(avatar.Position, game.Camera.Transform.Position, 0.45f).Normalized;
        var tree = LfResManager.instance.LoadRemotePrefab("tree_01_round")!.Transform;
        tree.SetPose(between * avatar.Position.Length(), Quaternion.FromTo(Vector3.Up, between));
        tree.LocalScale = new Vector3(1.1f);

        game.Run(1);
        Assert.InRange(tree.LocalScale.Y, 0, 0.4f);

        // Once out of the line of sight, the tree must regain the exact scale set above, not a
        // default of 1.
        tree.Position += game.Camera.Transform.Right * 4;
        game.Run(2);
        Assert.Equal(new Vector3(1.1f), tree.LocalScale);
    }

    /// <summary>
    /// Casts from 20 units out, beyond the radius of 14.77, towards the centre. The hit object's
    /// layer tells water from terrain, and a miss throws at Value.
    /// </summary>
    private static RayHit SurfaceAt(Game game, Vector3 place) => game.World.Physics
        .Cast(new Ray(place.Normalized * 20, -place.Normalized), layers: LayerMask.Of(Layers.Terrain, Layers.Water))!.Value;

    /// <summary>
    /// Parts without a renderer or mesh add 0, and a mesh shared by several parts counts once per
    /// part.
    /// </summary>
    private static int Triangles(SceneObject root) =>
        root.SelfAndDescendants().Sum(part => part.Get<Renderer>()?.Mesh?.TriangleCount ?? 0);
}
