/*
 * Attaches a PlanetAutoRotator to the object and passes on axis and speed unchanged; the turning
 * itself is left to that component.
 */
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.Planet.Props;

/// <summary>Sets scenery turning.</summary>
internal static class Turning
{
    public static void Spin(this SceneObject owner, Vector3 axis, float degreesPerSecond)
    {
        var rotator = owner.Add<PlanetAutoRotator>();
        rotator.rotationAxis = axis;
        rotator.rotationSpeed = degreesPerSecond;
    }
}
