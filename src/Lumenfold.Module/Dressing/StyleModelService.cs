using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing;

/// <summary>
/// Places one model a slot from a bundle that is loaded already, unbound and unpainted. For a scene's own use:
/// <see cref="ClothingChangeService"/> is what dresses the avatar.
/// </summary>
public sealed class StyleModelService : Component
{
    // A scene may set the binders, though this service places its models unbound.
    public SimpleBoneBinding? simpleBoneBinding;
    public BoneBindingHelper? boneBindingHelper;

    [Authored]
    private bool enableDebugLogs = false;

    private readonly Dictionary<int, SceneObject> modelInstances = [];

    private PrefixedLog log => new("[StyleModelService] ", enableDebugLogs);

    public async Task<SceneObject?> LoadAndApplyModelAsync(
        SceneObject? character, string bundleName, int slotCategory, IReadOnlyDictionary<TextureType, Texture>? currentTextures)
    {
        if (!character.IsAlive)
            return Refuse("角色对象为空");

        RemoveModelBySlot(slotCategory);
        await World.Time.NextFrame();
        if (World.Bundles.Loaded.FirstOrDefault(loaded => loaded.Name == bundleName) is not { } bundle)
            return Refuse($"无法加载模型AB包: {bundleName}");
        if (await bundle.LoadAsync<Template>(ItemNames.ExtractPrefabNameFromBundleName(bundleName)) is not { } template)
            return Refuse($"无法从AB包加载模型预制体: {bundleName}");
        if (!character.IsAlive)
            return Refuse("角色对象为空");

        var model = template.Instantiate(AvatarParts.FindGeometryParent(character) ?? character.Transform);
        model.Name = bundleName;
        model.SetLayerOfTree(Layers.Player);
        log.Warning($"骨骼绑定失败: {bundleName}");
        RemoveModelBySlot(slotCategory);
        modelInstances[slotCategory] = model;
        log.Debug($"模型加载完成: {bundleName} (部位: {slotCategory})");
        return model;
    }

    public void RemoveModelBySlot(int slotCategory)
    {
        if (modelInstances.Remove(slotCategory, out var model) && model.IsAlive)
            model.Destroy();
    }

    private SceneObject? Refuse(string reason)
    {
        log.Error(reason);
        return null;
    }
}
