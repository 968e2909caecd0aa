/*
 * Turns a design into a model with a skeleton, a skinned mesh and a cloth component for each bone
 * chain. Make calls the designer once, so the bundle and the icon show the same pieces. Assemble
 * builds the rig first, because skinning and AddCloth both work on its bones.
 */
using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;
using Lumenfold.Engine.Effects;

namespace Lumenfold.Content.Wardrobe;

/// <summary>An item that is worn as a skinned model, with its own copy of the skeleton under "Group".</summary>
public sealed record ModelItem(int Id, string Name, Func<Design> Designer) : Item(Id, Name)
{
    private const float StarchedStiffness = 150;
    private const float StarchedInertia = 0.25f;

    internal override IEnumerable<AvatarPiece> Make(Func<AssetFolder> bundle, string fileName)
    {
        var design = Designer();
        bundle().Add(fileName, Assemble(design, fileName));
        return design.Pieces;
    }

    private static SceneObject Assemble(Design design, string fileName)
    {
        var model = SceneObject.Detached(fileName);
        var rig = new Rig(model.CreateChild("Group"), design.Chains);
        rig.Skin(model, design.Pieces).CastsShadows = design.CastsShadows;
        foreach (var chain in design.Chains)
            AddCloth(model, rig, chain);
        return model;
    }

    private static void AddCloth(SceneObject model, Rig rig, Chain chain)
    {
        // The chain's first bone is the cloth's root; without starch, the component keeps its own
        // stiffness and inertia.
        var cloth = model.Add(new BoneCloth { Roots = [rig[chain.Bones.First().Name].Transform], MaxAngle = chain.MaxAngle });
        if (chain.IsStarched)
            (cloth.Stiffness, cloth.Inertia) = (StarchedStiffness, StarchedInertia);
        if (chain.Avoids is not { } obstacle)
            return;

        // Made a child of the obstacle's bone, so that the collider follows the body as it moves.
        var collider = rig[obstacle.Bone].CreateChild($"{chain.Name}Collider")
            .Add(new ClothCollider { Radius = obstacle.Radius });
        collider.Transform.Position = obstacle.Centre;
        cloth.Colliders = [collider.Transform];
    }
}
