/*
 * Builds three separate object trees and hands them to the output: the planet goes to the
 * resources, the night and festive sets to the package. The planet gets its daylight, a DAY branch
 * with ground, lake and sky, and a branch of empty, named area objects. Ground and lake follow the
 * same pattern: show a mesh, set the layer, then give the same mesh to a collider, so that what is
 * touched matches what is seen.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Layout;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Planet.Scenery;

namespace Lumenfold.Content.Planet.Scenery;

/// <summary>Makes the bare planet, which the game furnishes from the building table, and its night and festive sets.</summary>
internal sealed class PlanetRecipe : Recipe
{
    private const int GroundCells = 38;

    private static readonly string[] PlantedAreas = ["Area_1(huahai)", "Area_2(caoyuan)", "Area_3(xinhu)", "Area_4(zhihui)"];
    private static readonly string[] Beds = ["Flower", "Grass", "Stone"];

    public override void Build(ContentOutput output)
    {
        var planet = SceneObject.Detached("Planet");
        planet.Add<SightlineKeeper>();
        // Lies 0.05 below the water level less the lake's depth, so the solid core stays under the
        // lake bed.
        planet.Add<Globe>().SolidRadius = Lake.WaterLevel - Lake.Depth - 0.05f;

        var daylight = planet.Add<Ambience>();
        daylight.KeyTint = Color.Hex(0xFFF4E2);
        daylight.SkyFill = Color.Hex(0xC3CBE6);
        daylight.GroundFill = Color.Hex(0xC0B2AE);

        var day = planet.CreateChild("DAY");
        AddGround(day.CreateChild("planet01"));
        AddLake(day.CreateChild("Lake"));
        Heavens.AddHalo(day, "waiqiu", Color.White.WithAlpha(0.7f));
        Heavens.AddSun(day);
        Heavens.AddClouds(day);
        AddAreas(planet.CreateChild("Buddy_01"));

        output.Resources.Add("Prefabs/Planet", planet);
        output.Package.Add("NIGHT", NightSet.Build());
        output.Package.Add("Snow_prefabs", SnowSet.Build());
    }

    private static void AddGround(SceneObject ground)
    {
        // The shade of the props is baked into the vertex colours, so it is as fine as the
        // ground's mesh and does not follow a prop that moves.
        var draft = GroundMeshes.Ground(GroundCells).Paint(point => Color.White.Shaded(ShadeOfProps(point.Normalized)));
        var renderer = ground.Show(draft, GroundMeshes.Turf);
        renderer.CastsShadows = false;
        ground.Layer = Layers.Terrain;
        ground.Add<MeshCollider>().Mesh = renderer.Mesh;

        // Never hit: it only tells the game the planet's radius, which the hills would otherwise blur.
        var gauge = ground.Add<SphereCollider>();
        gauge.Radius = Terrain.Radius;
        gauge.Enabled = false;
    }

    /// <summary>Props cast no shadow from afar, so a little is laid on the ground to seat them.</summary>
    private static float ShadeOfProps(Vector3 direction) => 0.16f * Garden.AllYear.Max(entry =>
    {
        // The wider of foot and crown counts, so a tree with a thin trunk still shades the ground
        // under its leaves. Taking the largest shade, not the sum, keeps crowded spots at 0.16 or
        // less. With a reach of 1 the shade is full up to 0.2, half at 0.85 and gone at 1.5. Max
        // throws if the garden is empty.
        var reach = MathF.Max(entry.Placement.Prop.Radius, entry.Placement.Prop.Crown);
        var distance = Vector3.Distance(direction, entry.Placement.Direction) * Terrain.Level;
        return float.SmoothStep(reach + 0.5f, 0.2f * reach, distance);
    });

    private static void AddLake(SceneObject lake)
    {
        var renderer = lake.Show(GroundMeshes.LakeSurface(), GroundMeshes.Water);
        renderer.CastsShadows = false;
        lake.Layer = Layers.Water;
        lake.Add<MeshCollider>().Mesh = renderer.Mesh;
    }

    private static void AddAreas(SceneObject areas)
    {
        areas.CreateChild("FX");
        // Select is lazy, so an area is created just before its beds, after FX and ahead of
        // Area_5, which gets no beds.
        foreach (var area in PlantedAreas.Select(areas.CreateChild))
        {
            foreach (var bed in Beds)
                area.CreateChild(bed);
        }

        areas.CreateChild("Area_5(grey)");
    }
}
