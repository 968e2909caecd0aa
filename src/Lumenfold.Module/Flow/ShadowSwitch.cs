/*
 * Turns shadows off through both the global shadow distance and each living light's mode, and back
 * on from the modes remembered in a dictionary.
 */
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Flow;

/// <summary>Switches shadows off for the scene types that need none, and gives each light its own mode back.</summary>
internal sealed class ShadowSwitch
{
    private const float ShadowDistance = 50f;

    private readonly Dictionary<Light, ShadowMode> originalLightShadows = [];

    public void TurnOff(List<Light> lights)
    {
        World.Current.Graphics.ShadowDistance = 0;
        foreach (var light in lights.Where(light => light.IsAlive))
        {
            // Only the first mode seen is kept: a second TurnOff in a row reads None, and storing
            // that would lose the real mode.
            originalLightShadows.TryAdd(light, light.Shadows);
            light.Shadows = ShadowMode.None;
        }

        Log.Info($"SceneLoadingController - 禁用阴影渲染，已处理 {lights.Count} 个光源");
    }

    public void TurnOn(List<Light> lights)
    {
        World.Current.Graphics.ShadowDistance = ShadowDistance;
        // A light that was never turned off has no entry and keeps its present mode.
        foreach (var light in lights.Where(light => light.IsAlive))
            light.Shadows = originalLightShadows.GetValueOrDefault(light, light.Shadows);
        Log.Info($"SceneLoadingController - 启用阴影渲染，已恢复 {lights.Count} 个光源的阴影设置");
    }
}
