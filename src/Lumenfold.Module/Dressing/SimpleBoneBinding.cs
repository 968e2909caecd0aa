/*
 * Makes an item's skinned mesh follow the avatar by pointing it at the bones of the body's
 * renderer. BindClothingToCharacter checks both objects, finds the body through
 * GetMainCharacterRenderer and takes over its bone list and root bone; when a check fails, the
 * item is left as it was. ValidateBoneBinding is a separate test of whether a renderer has usable
 * bones.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Module.Dressing;

/// <summary>Binds items that were skinned to the very bone list of the avatar's body, by handing them that list.</summary>
public sealed class SimpleBoneBinding : Component
{
    private static readonly string[] BodyKeywords = ["body", "torso", "chest", "spine", "main"];

    [Authored]
    private bool enableDebugLogs = false;

    private PrefixedLog log => new("", enableDebugLogs);

    /// <summary>Binds the skinned mesh on the item's root; meshes on its children are not looked at.</summary>
    public bool BindClothingToCharacter(SceneObject? avatar, SceneObject? item)
    {
        if (!avatar.IsAlive || !item.IsAlive)
            return Refuse("数字人或衣服对象为空");
        if (item.Get<SkinnedMeshRenderer>() is not { } garment)
            return Refuse("衣服没有SkinnedMeshRenderer组件");
        if (GetMainCharacterRenderer(avatar) is not { } body)
            return Refuse("数字人没有找到SkinnedMeshRenderer");

        // Skinning finds bones by position: a vertex weighted to bone 5 now moves with the body's
        // bone 5, so the item must have been skinned to the same order.
        garment.Bones = [.. body.Bones];
        garment.RootBone = body.RootBone;
        log.Debug($"骨骼绑定成功: {body.Bones.Length}个骨骼");
        return true;
    }

    public bool ValidateBoneBinding(SkinnedMeshRenderer? renderer)
    {
        if (!renderer.IsAlive)
            return false;

        if (renderer.Bones.Length == 0 || !renderer.RootBone.IsAlive)
        {
            log.DebugWarning(renderer.Bones.Length == 0 ? "衣服没有骨骼信息" : "衣服没有根骨骼");
            return false;
        }

        // One living bone is enough: 1 of 60 passes, 0 of 60 fails.
        var valid = renderer.Bones.Count(bone => bone.IsAlive);
        log.Debug($"骨骼验证: {valid}/{renderer.Bones.Length}个骨骼有效");
        return valid > 0;
    }

    /// <summary>
    /// Takes the first renderer whose name has a body keyword, else the first one found, else null,
    /// which the caller turns into a refusal.
    /// </summary>
    private SkinnedMeshRenderer? GetMainCharacterRenderer(SceneObject avatar)
    {
        var renderers = avatar.GetAllInChildren<SkinnedMeshRenderer>();
        if (renderers.Find(IsBodyRenderer) is { } body)
        {
            log.Debug($"找到身体渲染器: {body.Name}");
            return body;
        }

        if (renderers.Count > 0)
            log.Debug($"使用第一个渲染器: {renderers[0].Name}");
        return renderers.FirstOrDefault();
    }

    private static bool IsBodyRenderer(SkinnedMeshRenderer renderer) => BoneNames.HasKeyword(renderer.Name, BodyKeywords);

    private bool Refuse(string reason)
    {
        log.Error(reason);
        return false;
    }
}
