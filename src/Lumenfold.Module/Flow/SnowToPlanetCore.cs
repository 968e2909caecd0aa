/*
 * Overwrites each particle's velocity on every update, so that it heads for the centre at
 * snowSpeed whatever its distance.
 */
using Lumenfold.Engine.Effects;

namespace Lumenfold.Module.Flow;

/// <summary>Steers the particles of a snow effect towards the planet's centre.</summary>
public sealed class SnowToPlanetCore : Component
{
    public Transform? planetCenter;
    public float snowSpeed = 2f;

    private ParticleSystem? snow;

    protected override void OnStart() => snow = Get<ParticleSystem>();

    protected override void OnUpdate()
    {
        if (!planetCenter.IsAlive || snow is null)
            return;

        // The centre must be in the particles' own space, world or local, or the subtraction below
        // would give a wrong direction.
        var centre = snow.WorldSpace ? planetCenter.Position : Transform.InverseTransformPoint(planetCenter.Position);
        foreach (ref var flake in snow.Particles)
            flake.Velocity = (centre - flake.Position).Normalized * snowSpeed;
    }
}
