using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras.Paths;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>The planet's orbit camera: drag, twist, zoom and inertia, and near the planet a glide down to its surface.</summary>
public sealed partial class CameraController : Component
{
    private const float PathElevation = 5;

    public Transform? target;
    public Vector3 targetOffset;
    public float currentDistance = 70;
    public float minDistance = 5;
    public float maxDistance = 140;

    public float rotationSpeed = 3;
    public float touchRotationSpeed = 3;
    public bool invertY;
    public bool enableRotationInertia = true;

    /// <summary>What is left of the inertia's speed after each frame.</summary>
    public float inertiaDamping = 0.95f;

    public float minInertiaSpeed = 1;
    public float inertiaMultiplier = 1.5f;

    public float zoomSpeed = 4.5f;
    public float touchZoomSpeed = 0.12f;
    public float pinchLockoutDuration = 0.15f;
    public bool enableTwoFingerRotation = true;
    public float twoFingerRotationSpeed = 1;
    public float rotationThreshold = 0.5f;

    /// <summary>Seconds for the position to settle, and also the share of a turn that each frame covers.</summary>
    public float smoothTime = 0.1f;

    public bool enableSmoothing = true;

    public bool enableSmartCloseUp = true;
    public float planetRadius = Orbiting.PlanetRadius;
    public float closeUpEndDistance = 12;
    public float surfaceLookOffset = 0.5f;
    public float closeUpRotationSensitivity = 2;
    public float recenterDuration = 0.4f;
    public bool showDebugInfo;

    private readonly CloseUpApproach closeUp;
    private readonly Recentre recentre = new();
    private float distanceVelocity;
    private Vector3 normalPosition;
    private Quaternion normalRotation = Quaternion.Identity;

    public CameraController() => closeUp = new CloseUpApproach(this);

    /// <summary>The distance that the user has zoomed to, and that the camera is on its way to.</summary>
    internal float targetDistance { get; private set; }

    internal float closeUpStartDistance => 2 * planetRadius;
    internal Vector3 Centre => target.IsAlive ? target.Position + targetOffset : Vector3.Zero;

    private float DistanceToCentre => Vector3.Distance(Transform.Position, Centre);

    public void SetOrbitTarget(Transform? newTarget)
    {
        target = newTarget;
        InitializeCamera();
    }

    public void SetTarget(Transform? newTarget) => SetOrbitTarget(newTarget);

    public void SetDistance(float distance) => targetDistance = Math.Clamp(distance, minDistance, maxDistance);

    public float GetCurrentDistance() => currentDistance;

    public float GetMinDistance() => minDistance;

    public float GetMaxDistance() => maxDistance;

    /// <summary>Goes on orbiting from where something else has put the camera.</summary>
    public void SyncStateAfterExternalMove(Vector3 newPosition)
    {
        if (!target.IsAlive)
            return;

        closeUp.Leave();
        recentre.Cancel();
        currentDistance = targetDistance = Vector3.Distance(newPosition, Centre);
        SaveNormalState();
    }

    /// <summary>Takes the camera's pose as the end of the close-up, so that follow mode hands over without a jump.</summary>
    public void SetAsCloseUpFinalTarget()
    {
        if (!target.IsAlive)
            return;

        recentre.Cancel();
        inertia.Stop();
        closeUp.AdoptPose();
        targetDistance = closeUpEndDistance;
        currentDistance = DistanceToCentre;
        SaveNormalState();
    }

    /// <summary>Moves over the planet's surface to a position.</summary>
    public Routine SmoothMoveTo(Vector3 targetPosition, float duration, Transform? lookAtTarget, float minDistanceFromPlanet)
    {
        var config = new CameraSmoothMovement.MovementConfig
        {
            duration = duration,
            lookAtTargetDuringMove = lookAtTarget is not null,
            lookAtTarget = lookAtTarget,
            minDistanceFromPlanet = minDistanceFromPlanet,
            checkPlanetCollision = true,
            pathElevation = PathElevation,
        };
        float radius = planetRadius + minDistanceFromPlanet;
        return StartRoutine(CameraSmoothMovement.MoveToPosition(Transform, targetPosition, config, Centre, radius));
    }

    /// <summary>Goes one smoothing step back towards the pose that the user last left the camera in.</summary>
    public void RestoreNormalState()
    {
        float share = enableSmoothing ? smoothTime : 1;
        Transform.SetPose(
            Vector3.Slerp(Transform.Position, normalPosition, share),
            Quaternion.SlerpClamped(Transform.Rotation, normalRotation, share));
    }

    protected override void OnStart() => InitializeCamera();

    protected override void OnUpdate()
    {
        if (SceneLoadingController.Instance?.currentLoadingType != SceneLoadingType.PlanetExploration || !target.IsAlive)
            return;

        if (!Orbiting.IsInputBlocked)
            HandleInput();
        UpdateCameraDistance();
        UpdateRotationInertia();
    }

    protected override void OnDrawGizmos()
    {
        if (showDebugInfo && target.IsAlive)
            closeUp.DrawGizmos(World.Gizmos);
    }

    private bool SeesPlanetAt(float distance) =>
        Get<Camera>() is not { } lens || lens.WouldSee(Centre + Transform.DirectionFrom(Centre) * distance, Centre, planetRadius);

    private void InitializeCamera() => SyncStateAfterExternalMove(Transform.Position);

    private void SaveNormalState() => (normalPosition, normalRotation) = (Transform.Position, Transform.Rotation);

    private void ApplyZoom(float zoomDelta)
    {
        SetDistance(targetDistance - zoomDelta);

        // A house's view looks far past the centre. Zoomed out along that sight the planet would leave the view, and no
        // drag would bring it back, as a drag keeps the sight's angle to the centre.
        bool isFarOut = targetDistance > closeUpStartDistance && !closeUp.isInCloseUpRange;
        if (isFarOut && !recentre.recenterPending && !SeesPlanetAt(targetDistance))
            recentre.Begin(Transform, Centre, targetDistance);

        if (!enableSmartCloseUp || closeUp.isInCloseUpRange == (targetDistance <= closeUpStartDistance))
            return;

        if (closeUp.isInCloseUpRange)
        {
            closeUp.Leave();
            SetDistance(closeUpStartDistance + 1);
            recentre.Begin(Transform, Centre, targetDistance);
        }
        else
        {
            closeUp.Enter();
        }
    }

    private void UpdateCameraDistance()
    {
        float deltaTime = World.Time.DeltaTime;
        if (recentre.recenterPending)
        {
            recentre.Step(Transform, deltaTime, recenterDuration);
            currentDistance = DistanceToCentre;

            // The user zoomed straight back in: the approach begins from where the recentre ends.
            if (closeUp.isInCloseUpRange)
                closeUp.Enter();
        }
        else if (enableSmartCloseUp && closeUp.isInCloseUpRange)
        {
            closeUp.UpdateCloseUpPosition(deltaTime);
            currentDistance = DistanceToCentre;
        }
        else
        {
            currentDistance = enableSmoothing
                ? float.SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, smoothTime, deltaTime)
                : targetDistance;
            Transform.Position = Centre + Transform.DirectionFrom(Centre) * currentDistance;
        }
    }
}
