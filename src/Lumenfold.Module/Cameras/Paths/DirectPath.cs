/*
 * Settles the end point once, when the path is built, and then answers each t from start, End and
 * the mode. With collision checks on, a target in the sphere, or one whose straight line enters
 * it, is swapped for a point above the sphere. Only the Bezier mode bends by the control point.
 */
using static Lumenfold.Module.Cameras.Paths.CameraSmoothMovement;

namespace Lumenfold.Module.Cameras.Paths;

/// <summary>A straight or curved path between two points.</summary>
internal sealed class DirectPath(Vector3 start, Vector3 target, SafeSphere sphere, MovementConfig config) : ICameraPath
{
    public Vector3 End { get; } = config.checkPlanetCollision ? GetSafeTargetPosition(start, target, sphere, config) : target;

    private Vector3 Middle => (start + End) / 2;

    /// <summary>
    /// A middle that is 6 from the centre of a sphere of radius 10 is pushed out to 10.5 at an
    /// elevation of 0.5.
    /// </summary>
    private Vector3 ControlPoint =>
        sphere.Contains(Middle) ? sphere.PointAt(sphere.DirectionOf(Middle), config.pathElevation) : Middle;

    public Vector3 CalculatePositionAlongPath(float t) => config.mode switch
    {
        MovementMode.Bezier => QuadraticBezier(start, ControlPoint, End, t),
        MovementMode.Slerp => Middle + Vector3.Slerp(start - Middle, End - Middle, t),
        MovementMode.Smooth => Vector3.Lerp(start, End, float.SmoothStep(0, 1, t)),
        _ => Vector3.Lerp(start, End, t),
    };

    private static Vector3 QuadraticBezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);

    private static Vector3 GetSafeTargetPosition(Vector3 from, Vector3 to, SafeSphere sphere, MovementConfig config)
    {
        // With 20 samples the line is tested at 0.05, 0.1 and so on to 0.95; with 1 or fewer only
        // the target counts.
        int samples = Math.Max(config.pathCheckSamples, 1);
        var between = Enumerable.Range(1, samples - 1).Select(sample => Vector3.Lerp(from, to, (float)sample / samples));

        // A camera that starts inside is on its way out, and that does not count.
        bool dipsIn = sphere.Contains(to) || (!sphere.Contains(from) && between.Any(sphere.Contains));
        return dipsIn ? sphere.PointAt(sphere.DirectionOf(to), config.pathElevation) : to;
    }
}
