/*
 * Glides the orbit camera from its zoomed-out orbit to a view along the planet's surface. Entering
 * fixes an up axis and a heading, and each update then turns the zoom distance the user asked for
 * into a progress from 0 to 1 that sets the camera's place, and near the end its look.
 * CameraController decides when to enter and leave, and runs the updates only while the approach
 * is in range.
 */
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>
/// The orbit camera's last stretch: it glides inward and upward in a frame fixed when the approach began,
/// and ends looking along the surface at the height of an avatar.
/// </summary>
internal sealed class CloseUpApproach(CameraController orbit)
{
    private const float FinalProgress = 0.95f;

    // How far the user must zoom out before a pose taken over from follow mode gives way.
    private const float AdoptedPoseSlack = 0.1f;
    private const float GizmoAxisLength = 5;

    /// <summary>
    /// The camera's own up at entry, kept until the next entry; the heading stays perpendicular to
    /// it.
    /// </summary>
    private Vector3 closeUpLocalUp;
    private Vector3 closeUpHorizontalDirection;
    private Vector3 velocity;
    private bool isFromFollowMode;

    public bool isInCloseUpRange { get; private set; }

    private Transform Camera => orbit.Transform;
    private float closeUpHeight => orbit.planetRadius;
    private bool isAtFinalTarget => closeUpProgress >= FinalProgress;

    /// <summary>
    /// Follows the requested distance, not the camera's lagging one: with the default 29.54 and 12,
    /// a request of 20.77 gives 0.5.
    /// </summary>
    private float closeUpProgress =>
        Orbiting.CloseUpProgress(orbit.targetDistance, orbit.closeUpStartDistance, orbit.closeUpEndDistance);

    /// <summary>
    /// Climbs from the centre to one radius up, so at full progress the camera stands 14.77 up and
    /// 12 out, about 19 from the centre.
    /// </summary>
    private Vector3 Pivot => orbit.Centre + closeUpLocalUp * (closeUpHeight * closeUpProgress);
    private Vector3 FinalLookPoint => orbit.Centre + closeUpLocalUp * (closeUpHeight + GetSurfaceLookOffset());

    public void Enter()
    {
        isInCloseUpRange = true;
        velocity = default;
        // Must precede the heading, which is flattened against this axis.
        closeUpLocalUp = Camera.Up;
        UpdateCloseUpParameters();
    }

    /// <summary>Enters at the approach's end, and leaves the camera where it is until the user zooms out.</summary>
    public void AdoptPose()
    {
        Enter();
        // Holds only if the caller also sets the target distance to the close-up's end before the
        // next update.
        isFromFollowMode = true;
    }

    public void Leave() => isInCloseUpRange = isFromFollowMode = false;

    public void Yaw(float degrees)
    {
        Camera.RotateAround(Pivot, closeUpLocalUp.Or(Camera.Up), degrees);
        // Without the new heading, the next update would pull the camera back to where it was
        // before the turn.
        UpdateCloseUpParameters();
    }

    public void UpdateCloseUpPosition(float deltaTime)
    {
        // Once cleared, this stays cleared until a pose is adopted again: with an end of 12, a
        // request of 12.2 releases the camera.
        isFromFollowMode &= orbit.targetDistance <= orbit.closeUpEndDistance + AdoptedPoseSlack;
        if (isFromFollowMode)
            return;

        float reach = float.Lerp(orbit.closeUpStartDistance, orbit.closeUpEndDistance, closeUpProgress);
        var desired = Pivot + closeUpHorizontalDirection * reach;
        Camera.Position = orbit.enableSmoothing
            ? Vector3.SmoothDamp(Camera.Position, desired, ref velocity, orbit.smoothTime, deltaTime)
            : desired;
        // Until then the glide moves the camera without turning it.
        if (!isAtFinalTarget)
            return;

        var look = Quaternion.LookRotation(CalculateDynamicSurfaceLookPoint() - Camera.Position, closeUpLocalUp);
        Camera.Rotation = Quaternion.SlerpClamped(Camera.Rotation, look, orbit.enableSmoothing ? orbit.smoothTime : 1);
    }

    public void DrawGizmos(Gizmos gizmos)
    {
        var centre = orbit.Centre;
        var currentLookTarget = isInCloseUpRange ? CalculateDynamicSurfaceLookPoint() : centre;
        gizmos.WireSphere(centre, orbit.closeUpStartDistance, Color.Yellow);
        gizmos.WireSphere(centre, orbit.closeUpEndDistance, Color.Green);
        gizmos.WireSphere(currentLookTarget, 0.3f, Color.Red);
        gizmos.Line(Camera.Position, currentLookTarget, Color.Red);
        if (isInCloseUpRange)
        {
            gizmos.WireSphere(FinalLookPoint, 0.2f, Color.Magenta);
            gizmos.Line(centre, FinalLookPoint, Color.Magenta);
            gizmos.Line(centre, centre + closeUpLocalUp * GizmoAxisLength, Color.Blue);
            gizmos.Line(centre, centre + closeUpHorizontalDirection * GizmoAxisLength, Color.Cyan);
        }

        gizmos.WireSphere(centre, 0.4f, Color.Magenta);
        gizmos.Line(Camera.Position, centre, Color.Cyan);
    }

    private void UpdateCloseUpParameters() => closeUpHorizontalDirection = Camera.HeadingFrom(orbit.Centre, closeUpLocalUp);

    private Vector3 CalculateDynamicSurfaceLookPoint() =>
        Vector3.Lerp(CalculateSurfaceLookPoint(), FinalLookPoint, closeUpProgress);

    private Vector3 CalculateSurfaceLookPoint()
    {
        var outward = Camera.DirectionFrom(orbit.Centre);
        // With nothing hit, a plain sphere stands in for the ground.
        return orbit.World.Physics.Cast(new Ray(Camera.Position, -outward)) is { } hit
            ? hit.Point + hit.Normal * GetSurfaceLookOffset()
            : orbit.Centre + outward * (orbit.planetRadius + GetSurfaceLookOffset());
    }

    private float GetSurfaceLookOffset()
    {
        var capsule = SceneLoadingController.Instance?.currentPlayer.IfAlive?.GetInChildren<CapsuleCollider>();
        // A missing avatar, a missing capsule or a near-zero height falls back to the configured
        // offset.
        return capsule?.HalfHeightInWorld is > 0.001f and var half ? half : orbit.surfaceLookOffset;
    }
}
