using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Dressing.Fitting;

/// <summary>Lists an avatar's bones, adds those that an item needs, and points the item's meshes at them.</summary>
internal sealed class AvatarSkeleton
{
    private const string GroupName = "Group";

    private static readonly string[] RootKeywords = [.. BoneNames.RootKeywords, "armature"];

    private readonly Dictionary<SceneObject, List<Transform>> characterBonesCache = [];

    /// <summary>
    /// The avatar's transforms, depth first, without the items' own. Entries may have died since it was listed.
    /// </summary>
    public List<Transform> GetCharacterBones(SceneObject avatar)
    {
        if (!characterBonesCache.TryGetValue(avatar, out var bones))
            CollectBonesRecursive(avatar.Transform, characterBonesCache[avatar] = bones = []);
        return bones;
    }

    /// <summary>The first live bone of each name.</summary>
    public Dictionary<string, Transform> BonesByName(SceneObject avatar) =>
        GetCharacterBones(avatar).Where(bone => bone.IsAlive).DistinctBy(bone => bone.Name).ToDictionary(bone => bone.Name);

    public void Forget(SceneObject avatar) => characterBonesCache.Remove(avatar);

    public void ForgetAll() => characterBonesCache.Clear();

    /// <summary>Copies the bones of the item's "Group" that the avatar lacks into its skeleton.</summary>
    public void MergeBonesFromClothing(SceneObject avatar, WornItem item)
    {
        if ((item.Transform.Find(GroupName) ?? item.Transform.FindDeep(GroupName)) is not { } group)
            return;

        var attachPoint = GetCharacterRootBone(avatar);

        // Of two bones of a name, the later one in the hierarchy is the one that copies hang from.
        var known = new Dictionary<string, Transform>();
        foreach (var bone in GetCharacterBones(avatar).Where(bone => bone.IsAlive))
            known[bone.Name] = bone;
        List<Transform> wanted = [];
        CollectBonesRecursive(group, wanted);
        foreach (var bone in wanted)
        {
            if (!known.TryGetValue(bone.Name, out var counterpart))
            {
                var parent = bone.Parent == group ? attachPoint : known.GetValueOrDefault(bone.Parent!.Name, attachPoint);
                known[bone.Name] = counterpart = Copy(bone, parent);
                counterpart.Object.Add<ItemAttachment>();
            }

            if (counterpart.Object.Get<ItemAttachment>() is not null)
                item.Hold(counterpart.Object);
        }

        Forget(avatar);
    }

    /// <summary>Binds the mesh on the item's root, or else all of its meshes.</summary>
    public void BindClothingBonesByName(SceneObject avatar, SceneObject item)
    {
        var bones = GetCharacterBones(avatar);
        var rootBone = SkinRootBone(avatar) ?? BoneNames.FindRootBone(bones, RootKeywords);
        var renderers = item.Get<SkinnedMeshRenderer>() is { } own ? [own] : item.GetAllInChildren<SkinnedMeshRenderer>();
        foreach (var renderer in renderers.Where(renderer => renderer.Bones.Length > 0))
        {
            BoneNames.BindBones(renderer, bones, useSynonyms: false);
            renderer.RootBone = rootBone;
        }
    }

    private Transform GetCharacterRootBone(SceneObject avatar) =>
        SkinRootBone(avatar) ?? BoneNames.FindRootBone(GetCharacterBones(avatar), ["root"])!;

    private static Transform? SkinRootBone(SceneObject avatar) => avatar
        .GetAllInChildren<SkinnedMeshRenderer>()
        .Find(renderer => renderer.Object.GetInParents<WornItem>() is null)?.RootBone;

    // An item's colliders move into the skeleton themselves, and belong to that item alone: they are no bones.
    private static void CollectBonesRecursive(Transform node, List<Transform> bones)
    {
        bones.Add(node);
        foreach (var child in node.Children)
        {
            var isCollider = child.ChildCount == 0 && child.Object.Get<ClothCollider>() is not null;
            if (!isCollider && child.Object.Get<WornItem>() is null)
                CollectBonesRecursive(child, bones);
        }
    }

    private static Transform Copy(Transform bone, Transform parent)
    {
        var copy = parent.Object.CreateChild(bone.Name).Transform;
        copy.LocalPosition = bone.LocalPosition;
        copy.LocalRotation = bone.LocalRotation;
        copy.LocalScale = bone.LocalScale;
        return copy;
    }
}
