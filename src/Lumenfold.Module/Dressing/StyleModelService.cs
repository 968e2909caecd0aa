using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing;

/// <summary>
/// Places one model a slot, unbound and unpainted, from a bundle of its own cache. Nothing fills that cache, so every load
/// ends without a model: <see cref="ClothingChangeService"/> is what dresses the avatar.
/// </summary>
public sealed class StyleModelService : Component
{
    // A scene may set the binders, though this service places its models unbound.
    public SimpleBoneBinding? simpleBoneBinding;
    public BoneBindingHelper? boneBindingHelper;

    [Authored]
    private bool enableDebugLogs = false;

    private readonly Dictionary<int, SceneObject> modelInstances = [];

    // The bundles that this service may use. It loads none itself, and leaves those of the dressing engine alone.
    private readonly Dictionary<string, Bundle> bundleCache = [];

    private PrefixedLog log => new("[StyleModelService] ", enableDebugLogs);

    public async Task<SceneObject?> LoadAndApplyModelAsync(
        SceneObject? character, string bundleName, int slotCategory, IReadOnlyDictionary<TextureType, Texture>? currentTextures)
    {
        if (!character.IsAlive)
            return Refuse("角色对象为空");

        RemoveModelBySlot(slotCategory);
        if (!bundleCache.TryGetValue(bundleName, out var bundle))
        {
            await World.Time.NextFrame();
            return Refuse($"无法加载模型AB包: {bundleName}");
        }

        await World.Time.NextFrame();
        if (TemplateIn(bundle) is not { } template)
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

    // Which of a bundle's models a slot wants is not known here, so none is taken.
    private static Template? TemplateIn(Bundle bundle) => null;

    private SceneObject? Refuse(string reason)
    {
        log.Error(reason);
        return null;
    }
}
