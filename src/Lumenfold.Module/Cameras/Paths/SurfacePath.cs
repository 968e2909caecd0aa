/*
 * Reduces start and target to directions from the centre and sets each point at the sphere's
 * radius, so their own heights are lost, even at t = 0. Targets up to about 96 degrees round take
 * one arc; farther ones go by the waypoint. Only the single arc looks at the mode.
 */
using static Lumenfold.Module.Cameras.Paths.CameraSmoothMovement;

namespace Lumenfold.Module.Cameras.Paths;

/// <summary>An arc on the safe sphere; to the far side it goes in two legs, by a waypoint a quarter turn on.</summary>
internal sealed class SurfacePath(Vector3 start, Vector3 target, SafeSphere sphere, MovementMode mode) : ICameraPath
{
    private const float OppositeCosine = -0.1f;

    private readonly Vector3 from = sphere.DirectionOf(start);
    private readonly Vector3 to = sphere.DirectionOf(target);

    public Vector3 End => sphere.PointAt(to);

    private bool IsOnOppositeSides => Vector3.Dot(from, to) < OppositeCosine;

    private Vector3 Waypoint
    {
        get
        {
            // Opposite directions have a zero cross product and so no axis of their own. From (0,
            // 0, 1) to (0, 0, -1) the world's up gives the X axis, and the waypoint lies on a
            // pole.
            var axis = Vector3.Cross(from, to).Or(Vector3.Cross(from, Vector3.Up)).Or(Vector3.Cross(from, Vector3.Right));
            return Quaternion.AngleAxis(90, axis) * from;
        }
    }

    public Vector3 CalculatePositionAlongPath(float t)
    {
        if (!IsOnOppositeSides)
            return sphere.PointAt(Vector3.Slerp(from, to, mode == MovementMode.Smooth ? float.SmoothStep(0, 1, t) : t));

        return sphere.PointAt(t < 0.5f
            ? Vector3.Slerp(from, Waypoint, float.SmoothStep(0, 0.5f, t))
            : Vector3.Slerp(Waypoint, to, float.SmoothStep(0.5f, 1, t)));
    }
}
