using Lumenfold.Engine.Effects;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>Sets off the particle effects of reveals and chests.</summary>
internal static class VisitEffects
{
    /// <summary>Shows an effect, and starts it and the effects below it afresh.</summary>
    public static void PlayParticleSystem(SceneObject? effect)
    {
        effect?.SetActive(true);
        foreach (var particles in effect?.GetAllInChildren<ParticleSystem>() ?? [])
        {
            particles.Stop(clear: true);
            particles.Play();
        }
    }
}
