using Lumenfold.Engine.Effects;
using Lumenfold.Module.Planet.Configuration;
using static Lumenfold.Module.Planet.PlanetBuildingLoader;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>The decorations of one house; it shows each template of the effect table at most once.</summary>
public sealed class PlanetBuildingEffectLoader : Component
{
    private readonly Dictionary<string, SceneObject> loadedEffects = [];
    private readonly HashSet<string> loadingEffects = [];
    private List<PlanetHouseEffect?>? initEffectsList;

    /// <summary>The effects to show from the house's first frame.</summary>
    public void Init(List<PlanetHouseEffect?>? effects) => initEffectsList = effects;

    public void LoadEffect(string? effectJson) => Load(ConfigText.Parse<PlanetHouseEffect>(effectJson ?? ""));

    /// <summary>An effect that is still loading is not stopped by this.</summary>
    public void UnloadEffect(string? effectId)
    {
        if (NameOf(HostValues.ToInt(effectId)) is { } name && loadedEffects.Remove(name, out var effect))
            effect.IfAlive?.Destroy();
    }

    // The start-up does not wait for the effect table, so a house can be placed before it has arrived.
    protected override void OnStart()
    {
        if (EffectCfgManager.instance.IsLoaded)
            LoadInitialEffects();
        else
            EffectCfgManager.instance.OnConfigLoaded += LoadInitialEffects;
    }

    protected override void OnDestroy() => EffectCfgManager.instance.OnConfigLoaded -= LoadInitialEffects;

    private void LoadInitialEffects()
    {
        EffectCfgManager.instance.OnConfigLoaded -= LoadInitialEffects;
        initEffectsList?.ForEach(Load);
    }

    private static string? NameOf(int? effectId) =>
        effectId is { } id && EffectCfgManager.instance.GetEffectById(id, out var effect) ? effect.name : null;

    private static void Play(SceneObject effect)
    {
        var firstChild = effect.Transform.Children is [var first, ..] ? first.Object : null;
        (effect.Get<ParticleSystem>() ?? firstChild?.Get<ParticleSystem>())?.Play();
    }

    private void Load(PlanetHouseEffect? record)
    {
        if (record is null || NameOf(record.effectId) is not { } name)
            return;

        if (loadedEffects.ContainsKey(name) || !loadingEffects.Add(name))
            return;

        PackageObjects.Instantiate(name, Transform, effect =>
        {
            loadingEffects.Remove(name);
            if (effect is null)
                return;

            effect.Transform.LocalPosition = HostValues.ToVector(record.position) ?? Vector3.Zero;
            effect.Transform.LocalEulerAngles = HostValues.ToVector(record.rotation) ?? Vector3.Zero;
            effect.Transform.LocalScale = HostValues.ToVector(record.scale) ?? Vector3.One;
            loadedEffects[name] = effect;
            Play(effect);
        });
    }
}
