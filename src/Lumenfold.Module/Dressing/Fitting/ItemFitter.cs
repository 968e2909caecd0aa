using Lumenfold.Engine.Animation;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Makes a new instance of an item part of the avatar: placed, bound to its bones, and with its cloth running.</summary>
internal sealed class ItemFitter(ClothingChangeService service)
{
    public AvatarSkeleton Skeleton { get; } = new();

    public EyeShaper Eyes { get; } = new();

    public void Fit(SceneObject avatar, SceneObject item, int slot)
    {
        var worn = item.Add<WornItem>();
        item.SetActive(slot != SlotCodes.Eyes);
        item.Transform.SetParent(AvatarParts.FindGeometryParent(avatar) ?? avatar.Transform, keepWorldPose: false);
        if (slot == SlotCodes.Eyes)
        {
            Eyes.ApplyEyeParameters(avatar, EyeParameters.Read(item));
            return;
        }

        item.SetLayerOfTree(Layers.Player);
        Skeleton.MergeBonesFromClothing(avatar, worn);
        BindClothingToCharacter(avatar, item);
        ClothFitter.InitializeCloth(worn, Skeleton.BonesByName(avatar));
        avatar.GetInChildren<Animator>()?.Rebind();
    }

    // The first binder that is there is final: when it fails, no other is tried.
    private void BindClothingToCharacter(SceneObject avatar, SceneObject item)
    {
        if ((service.simpleBoneBinding.IfAlive ?? avatar.GetInChildren<SimpleBoneBinding>()) is { } simple)
            simple.BindClothingToCharacter(avatar, item);
        else if ((service.boneBindingHelper.IfAlive ?? avatar.GetInChildren<BoneBindingHelper>()) is { } helper)
            helper.BindClothingToCharacter(avatar, item);
        else
            Skeleton.BindClothingBonesByName(avatar, item);
    }
}
