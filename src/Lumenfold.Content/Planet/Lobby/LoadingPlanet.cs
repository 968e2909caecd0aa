/*
 * Assembles a miniature globe with ground, lake, props, a sailboat and three clouds under one
 * detached root. Build works in the planet's own units, and the scaled "Toy" child shrinks
 * whatever hangs below it. For the land props, PropFor picks a name for each plot, Build makes one
 * object per name and clones it for each plot, and Stand puts the clone on the ground. The boat
 * goes through Stand as well, while the clouds are placed directly.
 */
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;
using Lumenfold.Content.Planet.Props;
using Lumenfold.Content.Planet.Scenery;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Planet.Lobby;

/// <summary>The planet as a pocket toy, with a few props far too large for it.</summary>
internal static class LoadingPlanet
{
    private const float Scale = 0.108f;
    /// <summary>
    /// This multiplies with Scale, because the props are children of the toy: 1.9 * 0.108 is about
    /// 0.2 of a prop's modelled size.
    /// </summary>
    private const float PropScale = 1.9f;
    private const int Plots = 130;

    public static SceneObject Build()
    {
        var root = SceneObject.Detached("LoadingPlanet");
        var toy = root.CreateChild("Toy");
        toy.Transform.LocalScale = new Vector3(Scale);
        toy.Add<Globe>().SolidRadius = Lake.WaterLevel - Lake.Depth;
        toy.Show((GroundMeshes.Ground(28), GroundMeshes.Turf));
        toy.CreateChild("Lake").Show(GroundMeshes.LakeSurface(), GroundMeshes.Water);

        var dice = new Dice(5);
        // The lake and its shore are filtered out before Index numbers the plots, so fewer than
        // Plots props may stand.
        var plots = Noise.Directions(Plots).Where(direction => Lake.Inland(direction) > 2);
        // Groups come in the order in which their names first turn up, and the dice are drawn in
        // that order, so another filter or list of choices also changes the sizes of props.
        foreach (var kind in plots.Index().GroupBy(plot => PropFor(plot.Item, plot.Index), plot => plot.Item))
        {
            var prop = PropTable.Named(kind.Key).Build();
            foreach (var direction in kind)
                Stand(prop.Clone(toy.Transform), direction, Terrain.Height(direction), PropScale * dice.Between(0.85f, 1.1f));
        }

        Stand(PropTable.Named("sailboat").Dress(toy.CreateChild("Sailboat")), Lake.Centre.Up, Lake.WaterLevel, PropScale * 0.8f);
        foreach (var spot in new[] { Spot.At(62, -60), Spot.At(-58, 80), Spot.At(48, 130) })
        {
            var cloud = toy.CreateChild("Cloud");
            cloud.Show(Heavens.Cloud(), Heavens.CloudMaterial);
            // Measured from the globe's centre in planet units, so 29 becomes about 3.1 once the
            // toy is scaled.
            cloud.Transform.LocalPosition = spot.Up * 29;
            cloud.Transform.LocalScale = new Vector3(PropScale);
        }

        return root;
    }

    private static string PropFor(Vector3 direction, int index)
    {
        // The index runs on across areas instead of starting anew in each: plot 10 in Grey gives
        // 10 % 3 = 1, the boulder.
        string[] choices = Regions.At(direction) switch
        {
            Area.FlowerSea => ["blossom", "daisy_white", "tulip", "lilac", "daisy_butter", "cushion_pink", "rabbit"],
            Area.Wisdom => ["sage", "book_stack", "crystal_teal", "glowcap", "lantern"],
            Area.Grey => ["blue_fir", "boulder", "cairn"],
            _ => ["apple", "sheep", "bush", "fir", "toadstool", "round", "sunflower"],
        };
        return choices[index % choices.Length];
    }

    private static void Stand(SceneObject prop, Vector3 direction, float height, float scale)
    {
        // The height counts from the globe's centre, so the direction must have length one.
        prop.Transform.LocalPosition = direction * height;
        prop.Transform.LocalRotation = Spot.Facing(direction, Vector3.One).Rotation;
        prop.Transform.LocalScale = new Vector3(scale);
    }
}
