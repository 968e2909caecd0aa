using static Lumenfold.Module.Cameras.Paths.CameraSmoothMovement;

namespace Lumenfold.Module.Cameras.Paths;

/// <summary>A straight or curved path between two points.</summary>
internal sealed class DirectPath(Vector3 start, Vector3 target, SafeSphere sphere, MovementConfig config) : ICameraPath
{
    public Vector3 End { get; } = config.checkPlanetCollision && DipsIn(start, target, sphere, config.pathCheckSamples)
        ? sphere.PointAt(sphere.DirectionOf(target), config.pathElevation)
        : target;

    private Vector3 Middle => (start + End) / 2;
    private Vector3 ControlPoint => sphere.Contains(Middle) ? sphere.PointAt(sphere.DirectionOf(Middle), config.pathElevation) : Middle;

    public Vector3 At(float t) => config.mode switch
    {
        MovementMode.Bezier => Vector3.Lerp(Vector3.Lerp(start, ControlPoint, t), Vector3.Lerp(ControlPoint, End, t), t),
        MovementMode.Slerp => Middle + Vector3.Slerp(start - Middle, End - Middle, t),
        MovementMode.Smooth => Vector3.Lerp(start, End, float.SmoothStep(0, 1, t)),
        _ => Vector3.Lerp(start, End, t),
    };

    // A camera that starts inside is on its way out, and that does not count.
    private static bool DipsIn(Vector3 from, Vector3 to, SafeSphere sphere, int samples) =>
        sphere.Contains(to) || (!sphere.Contains(from) && Enumerable.Range(1, Math.Max(samples - 1, 0))
            .Any(sample => sphere.Contains(Vector3.Lerp(from, to, (float)sample / samples))));
}
