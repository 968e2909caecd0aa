using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>Puts a skin on one house, by property blocks, so that all houses go on sharing their materials.</summary>
public sealed class PlanetBuildingSkinChanger : Component
{
    private const string MainTex = "_MainTex";

    /// <summary>A template may set it; there is nothing that this component logs.</summary>
    public bool enableSkinDebugLog = true;

    private readonly SkinTextureHold textures = new();
    private readonly List<AppliedBinding> _appliedBindings = [];
    private readonly Dictionary<string, Renderer> _rendererCache = new(4);
    private MushRoomBuildData mushRoomBuildData;
    private Routine? _applySkinCoroutine;
    private bool isSkinDue;

    /// <summary>The skin that is shown, or on its way.</summary>
    public int skinIndex { get; private set; } = -1;

    /// <summary>For before the first frame; an index below 0 keeps the model's own look.</summary>
    public void SetBuildingData(MushRoomBuildData data, int index)
    {
        mushRoomBuildData = data;
        skinIndex = index;
        isSkinDue = index >= 0;
    }

    /// <summary>An index that has no state gives the default state.</summary>
    public void ChangeSkin(int newSkinIndex)
    {
        _applySkinCoroutine?.Stop();
        ReleaseCurrentSkin();
        _rendererCache.Clear();
        skinIndex = newSkinIndex;

        // A house that is still hidden runs no routine, and gets its skin when it starts.
        isSkinDue = !Object.IsActiveInHierarchy;
        if (!isSkinDue)
            _applySkinCoroutine = StartRoutine(ApplySkinRoutine(newSkinIndex));
    }

    public void ReleaseCurrentSkin()
    {
        textures.ReleaseAll();
        _appliedBindings.ForEach(binding => binding.renderer.IfAlive?.SetPropertyBlock(binding.materialIndex, null));
        _appliedBindings.Clear();
    }

    /// <summary>Looks a target up once, and then keeps what it found until the next change of skin.</summary>
    internal Renderer? GetRenderer(string? targetPath)
    {
        if (string.IsNullOrEmpty(targetPath))
            return null;

        if (_rendererCache.TryGetValue(targetPath, out var cached) && cached.IsAlive)
            return cached;

        if (FindRenderer(targetPath) is not { } found)
            return null;

        _rendererCache[targetPath] = found;
        return found;
    }

    protected override void OnStart()
    {
        if (isSkinDue)
            ChangeSkin(skinIndex);
    }

    protected override void OnDestroy() => ReleaseCurrentSkin();

    private static SkinState? GetSkinState(MaterialTarget target, int index) =>
        index >= 0 && index < target.states?.Count ? target.states[index] : target.defaultState;

    private static void ApplyTexture(Renderer renderer, int materialIndex, Texture texture, List<MaterialOverride>? overrides)
    {
        var block = new PropertyBlock().Set(ShaderProperty.BaseMap, texture).Set(MainTex, texture);
        foreach (var change in overrides ?? [])
        {
            if (change is { type: OverrideType.Color, propertyName: { } colorName })
                block.Set(colorName, change.colorValue);
            else if (change is { type: OverrideType.Float or OverrideType.Int, propertyName: { } numberName })
                block.Set(numberName, change.type == OverrideType.Int ? MathF.Truncate(change.floatValue) : change.floatValue);
        }

        renderer.SetPropertyBlock(materialIndex, block);
    }

    // All textures are loaded before any is shown, so that the house changes in one frame.
    private IEnumerable<Wait> ApplySkinRoutine(int index)
    {
        if (LfAssetPackageManager.Instance is not { } package)
            yield break;

        var loaded = new List<(MaterialTarget Target, SkinState State, Texture? Texture)>();
        foreach (var target in mushRoomBuildData.materialTargets?.OfType<MaterialTarget>() ?? [])
        {
            if (GetSkinState(target, index) is { assets: [{ Length: > 0 } path, ..] } state)
                yield return Wait.For(package.LoadAssetAsyncWait<Texture>(path, texture => loaded.Add((target, state, texture))));
        }

        foreach (var (target, state, texture) in loaded)
        {
            var slot = target.materialIndex;
            var renderer = GetRenderer(target.targetPath);
            if (texture is null || renderer is null || slot < 0 || slot >= renderer.SharedMaterials.Length)
                continue;

            ApplyTexture(renderer, slot, texture, state.overrides);
            textures.RetainTexture(state.assets![0]);
            _appliedBindings.Add(new AppliedBinding(renderer, slot));
        }
    }

    private Renderer? FindRenderer(string targetPath)
    {
        if (Object.Find(targetPath)?.Get<Renderer>() is { } atPath)
            return atPath;

        var namesakes = Object.GetAllInChildren<Renderer>(includeInactive: true).FindAll(part => part.Name == targetPath);
        return namesakes is [var only] ? only : null;
    }

    private readonly record struct AppliedBinding(Renderer renderer, int materialIndex);
}
