/*
 * Attaches a garment's skinned mesh to an avatar's skeleton by matching bone names.
 * BindClothingToCharacter checks its inputs, gathers candidate bones with GetCharacterBones, lets
 * BoneNames match them, then picks a root bone from the same candidates. A refusal comes before
 * anything is changed, but a false after the matching leaves a garment whose root bone has already
 * been replaced.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Module.Dressing;

/// <summary>Binds items that were rigged to other naming habits, matching their bones by likeness and by synonyms.</summary>
public sealed class BoneBindingHelper : Component
{
    [Authored]
    private bool enableDebugLogs = false;

    private PrefixedLog log => new("", enableDebugLogs);

    /// <summary>Binds the skinned mesh on the item's root; true only when every one of its bones found a match.</summary>
    public bool BindClothingToCharacter(SceneObject? avatar, SceneObject? item)
    {
        if (!avatar.IsAlive || !item.IsAlive)
            return Refuse("数字人或衣服对象为空");
        if (GetCharacterBones(avatar) is not { Count: > 0 } bones)
            return Refuse("数字人没有找到骨骼");
        if (item.Get<SkinnedMeshRenderer>() is not { } garment)
            return Refuse("衣服没有SkinnedMeshRenderer组件");
        if (garment.Bones.Length == 0)
            return Refuse("衣服没有骨骼信息");

        var missed = BoneNames.BindBones(garment, bones, useSynonyms: true);
        foreach (var name in missed)
            log.DebugWarning($"找不到匹配的骨骼: {name}");
        garment.RootBone = BoneNames.FindRootBone(bones, BoneNames.RootKeywords);
        log.Debug($"骨骼绑定完成: {garment.Bones.Length}个骨骼, 成功: {missed.Count == 0}");
        return missed.Count == 0;
    }

    /// <summary>
    /// Tries three sources in order: the bones of a skinned mesh under the avatar, then active
    /// nodes that pass the bone test if an Animator has a machine, then such nodes whether active
    /// or not.
    /// </summary>
    private List<Transform> GetCharacterBones(SceneObject avatar)
    {
        if (avatar.GetInChildren<SkinnedMeshRenderer>() is { Bones.Length: > 0 } skin)
        {
            log.Debug($"从SkinnedMeshRenderer获取骨骼: {skin.Bones.Length}个");
            // OfType drops null entries, so the list can be shorter than the skin's bone array; if
            // nothing is left, the caller refuses.
            return [.. skin.Bones.OfType<Transform>()];
        }

        var named = avatar.SelfAndDescendants().Select(node => node.Transform).Where(BoneNames.IsBoneTransform).ToList();
        var active = named.FindAll(bone => bone.Object.IsActiveInHierarchy);
        if (avatar.Get<Animator>() is { Machine: not null } && active.Count > 0)
        {
            log.Debug($"从Animator获取骨骼: {active.Count}个");
            return active;
        }

        // SelfAndDescendants includes the avatar itself, which must not be offered as a bone here.
        named.Remove(avatar.Transform);
        log.Debug($"递归查找骨骼: {named.Count}个");
        return named;
    }

    private bool Refuse(string reason)
    {
        log.Error(reason);
        return false;
    }
}
