using Lumenfold.Content.Avatar;
using Lumenfold.Content.Building;
using Lumenfold.Engine.Effects;

namespace Lumenfold.Content.Wardrobe;

/// <summary>An item that is worn as a skinned model, with its own copy of the skeleton under "Group".</summary>
public sealed record ModelItem(int Id, string Name, Func<Design> Designer) : Item(Id, Name)
{
    // A skirt is stiff, since the thighs carry it; hair and scarves swing freely and are kept off the body.
    private const float SkirtSwing = 14;
    private const float FreeSwing = 38;

    internal override IEnumerable<Piece> Make(Func<AssetFolder> bundle, string fileName)
    {
        var design = Designer();
        bundle().Add(fileName, Assemble(design, fileName));
        return design.Pieces;
    }

    private static SceneObject Assemble(Design design, string fileName)
    {
        var model = SceneObject.Detached(fileName);
        var rig = new Rig(model.CreateChild("Group"), design.Chains);
        rig.Skin(model, design.Pieces).CastsShadows = !design.Pieces.All(piece => piece.Finish.Name == Colorway.Default.HeadFinish.Name);
        if (design.Chains.Count > 0)
            AddCloth(model, rig, design.Chains);
        return model;
    }

    private static void AddCloth(SceneObject model, Rig rig, IReadOnlyList<Chain> chains)
    {
        var hangsFromHips = chains[0].Parent == Skeleton.Root;
        model.Add(new BoneCloth
        {
            Roots = [.. chains.Select(chain => rig[chain.Bones.First().Name].Transform)],
            Colliders = hangsFromHips ? [] : [TorsoCollider(rig, model.Name)],
            MaxAngle = hangsFromHips ? SkirtSwing : FreeSwing,
        });
    }

    private static Transform TorsoCollider(Rig rig, string owner)
    {
        var collider = rig[Skeleton.Spine].CreateChild($"{owner}Collider");
        collider.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        collider.Add(new ClothCollider { Radius = 0.28f, Length = 0.14f });
        return collider.Transform;
    }
}
