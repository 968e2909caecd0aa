/*
 * Builds a scene object for each row of PropTable and each card reward and adds it to the output
 * package under its own name. Table props are built in parallel; rewards follow one by one and
 * also gain anchors for player and camera.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Modelling;
using Lumenfold.Content.Planet.Geography;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Makes the template of every prop, and of what reward cards place.</summary>
internal sealed class PropsRecipe : Recipe
{
    /// <summary>
    /// The plants need lambdas, because a method group that returns MeshDraft would not go through
    /// the implicit conversion to PropModel.
    /// </summary>
    private static readonly (Site Site, Func<PropModel> Model)[] CardPlaced =
    [
        (Sites.Windmill, Rewards.Windmill),
        (Sites.WishingWell, Rewards.WishingWell),
        (Sites.Balloon, Rewards.Balloon),
        (Sites.CardPlants[0], () => Rewards.GiantSunflower()),
        (Sites.CardPlants[1], () => Rewards.GiantTulip()),
        (Sites.CardPlants[2], () => Rewards.HeartTopiary()),
    ];

    public override void Build(ContentOutput output)
    {
        // The results may arrive in any order, but AsSequential brings them back so that
        // Package.Add is called from one thread.
        var roots = PropTable.All.AsParallel().Select(prop => prop.BuildYielding());
        foreach (var root in roots.AsSequential().Concat(CardPlaced.Select(entry => Reward(entry.Site, entry.Model))))
            output.Package.Add(root.Name, root);
    }

    private static SceneObject Reward(Site site, Func<PropModel> model)
    {
        var root = new Prop(site.Location, PropKind.Thing, site.Radius, site.Radius, _ => model()).Build();
        var beside = Terrain.Point(site.Spot.FromMap(new Vector2(0.6f + 0.35f * site.Radius, site.Radius)));
        // The conjugate undoes the site's rotation, which turns the offset from world axes into
        // the root's own.
        var feet = Quaternion.Conjugate(site.Spot.Rotation) * (beside - site.Position);
        root.AddAnchor("PlayerPos", feet, feet + new Vector3(-0.6f, 0, 1));
        root.AddAnchor("CameraPos", new Vector3(0.3f, 2.8f, 6 + 2 * site.Radius), new Vector3(0.5f, site.Radius, 0));
        return root;
    }
}
