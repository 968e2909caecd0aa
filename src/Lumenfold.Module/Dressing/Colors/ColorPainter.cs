/*
 * Puts a colour's textures, looked up by type, on skinned renderers. ApplyTexturesToCharacter
 * paints the avatar's own parts, found by name prefix, while UpdateModelTextureRecursive paints
 * one model, with its slot choosing the texture. Both end in ReplaceTextureOnRenderer, which logs
 * and skips a part that has no renderer or material. A type with no texture in the dictionary
 * leaves its parts as they are.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Fitting;

namespace Lumenfold.Module.Dressing.Colors;

/// <summary>Sets a colour's textures on the parts and worn models that take them.</summary>
internal sealed class ColorPainter(IReadOnlyDictionary<TextureType, Texture> textures, PrefixedLog log)
{
    public void ApplyTexturesToCharacter(SceneObject avatar)
    {
        // Serves as a check, since the parent itself is not used: without one nothing is painted,
        // the eyes included.
        if (AvatarParts.FindGeometryParent(avatar) is null)
        {
            log.Error("未找到Geometry/geo父对象");
            return;
        }

        // A null from PaintPart means that no part was found. A part that was found but had no
        // renderer is reported by ReplaceTextureOnRenderer instead.
        if (textures.TryGetValue(TextureType.Body, out var body) && PaintPart(avatar, "Body", body) is null)
            log.Warning("未找到body部位");
        if (textures.TryGetValue(TextureType.Head, out var head))
            PaintFace(avatar, head);
        if (textures.TryGetValue(TextureType.Hair, out var hair))
            PaintPart(avatar, "Hair", hair);
        log.Debug("所有贴图已应用到角色身上");
    }

    public void UpdateModelTextureRecursive(int slot, SceneObject model)
    {
        // Cheeks, eyes and brow share the head's texture. Other slots, such as the body, get null
        // and leave the model unchanged.
        var texture = slot switch
        {
            SlotCodes.Cheeks or SlotCodes.Eyes or SlotCodes.Brow => textures.GetValueOrDefault(TextureType.Head),
            SlotCodes.Hair => textures.GetValueOrDefault(TextureType.Hair),
            _ => null,
        };
        if (texture is null)
            return;

        // Nodes without a renderer of their own are left out, because the replacement also
        // searches below the node it is given and would repaint a descendant or log a needless
        // skip.
        foreach (var node in model.SelfAndDescendants().Where(node => node.Get<SkinnedMeshRenderer>() is not null))
            ReplaceTextureOnRenderer(node, texture);
        log.Debug($"已更新模型贴图: {model.Name} (部位: {slot})");
    }

    private void PaintFace(SceneObject avatar, Texture texture)
    {
        PaintPart(avatar, "Head", texture);
        PaintPart(avatar, "Brow", texture);
        if (AvatarParts.StartingWith(avatar, "eye") is [var eyePart, ..])
        {
            // Covers the first "eye" part itself, then its direct children.
            foreach (var node in eyePart.Transform.Children.ToArray().Prepend(eyePart.Transform))
                ReplaceTextureOnRenderer(node.Object, texture);
            log.Debug($"Eye贴图已替换（包括子物体）: {eyePart.Name}");
        }

        // The controller's four transforms are painted as well, since they need not lie under the
        // "eye" part.
        if (EyeShaper.GetEyeController(avatar) is not { } eyes)
            return;

        PaintEye(eyes.eye_left, nameof(eyes.eye_left), texture);
        PaintEye(eyes.eye_right, nameof(eyes.eye_right), texture);
        PaintEye(eyes.eyeBall_left, nameof(eyes.eyeBall_left), texture);
        PaintEye(eyes.eyeBall_right, nameof(eyes.eyeBall_right), texture);
    }

    private void PaintEye(Transform? eye, string label, Texture texture)
    {
        // An eye that is unset or already destroyed is skipped without a log line.
        if (!eye.IsAlive)
            return;

        ReplaceTextureOnRenderer(eye.Object, texture);
        log.Debug($"EyeController.{label}贴图已替换");
    }

    private SceneObject? PaintPart(SceneObject avatar, string prefix, Texture texture)
    {
        // The first part with the prefix is painted and later ones are ignored.
        if (AvatarParts.StartingWith(avatar, prefix) is not [var part, ..])
            return null;

        ReplaceTextureOnRenderer(part, texture);
        log.Debug($"{prefix}贴图已替换: {part.Name}");
        return part;
    }

    // A renderer copies its material once, and destroys the copy with itself.
    private void ReplaceTextureOnRenderer(SceneObject part, Texture texture)
    {
        if (part.GetInChildren<SkinnedMeshRenderer>() is not { } renderer)
        {
            log.DebugWarning($"{part.Name} 没有SkinnedMeshRenderer，跳过贴图替换");
        }
        else if (renderer.Material is not { } material)
        {
            log.Warning($"{part.Name} 的Material为空，跳过贴图替换");
        }
        else
        {
            material.Texture = texture;
            log.Debug($"{part.Name} 的贴图已替换为: {texture.Name}");
        }
    }
}
