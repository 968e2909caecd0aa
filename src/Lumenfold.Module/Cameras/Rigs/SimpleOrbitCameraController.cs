/*
 * Turns drags, pinches and the wheel into an orbit about the target. This object does the moving;
 * orbitCamera is only aimed at the pivot. OnStart places the object and disables the component, so
 * updates wait until it is enabled from elsewhere. Each OnUpdate then reads input, places the
 * object by the plain orbit or the close-up, and aims the camera last, so that it looks from where
 * the frame leaves it. Zooming sets targetDistance, and the placing step brings currentDistance
 * after it.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Cameras.Rigs;

/// <summary>
/// Orbits its own object and keeps a separate camera looking at the pivot. It switches itself off when it starts.
/// </summary>
public sealed class SimpleOrbitCameraController : OrbitRig
{
    // Looking this steeply up or down, the world's up no longer tells the camera which way up it is.
    private const float SteepCosine = 0.9f;

    public float touchRotationSpeed = 3;
    public float touchZoomSpeed = 0.08f;
    public float closeUpCameraAngle = 30;
    public Camera? orbitCamera;
    public float smoothTime = 0.1f;
    public bool enableSmoothing = true;

    private Vector3 closeUpLocalUp;
    private Vector3 closeUpHorizontalDirection;
    private Vector3 velocity;
    private float distanceVelocity;
    /// <summary>
    /// Fixed with height when the camera is initialised, so later changes of planetRadius do not
    /// move the start of the close-up.
    /// </summary>
    private float startDistance;
    private float height;

    protected override float closeUpStartDistance => startDistance;
    protected override float closeUpHeight => height;

    private float NearestDistance => planetRadius + 1;
    /// <summary>
    /// The range flag can outlive the setting, because ApplyZoom puts it back when the smart
    /// close-up is off.
    /// </summary>
    protected override bool IsInCloseUp => enableSmartCloseUp && isInCloseUpRange;

    protected override void OnStart()
    {
        Enabled = false;
        if (!target.IsAlive)
            Log.Warning("SimpleOrbitCameraController: 目标未设置");
        else if (!orbitCamera.IsAlive)
            Log.Warning("SimpleOrbitCameraController: 轨道相机未设置");
        else
            InitializeCamera();
    }

    protected override void OnUpdate()
    {
        if (!target.IsAlive || !orbitCamera.IsAlive)
            return;

        if (!Orbiting.IsInputBlocked)
            HandleInput();

        if (IsInCloseUp)
            UpdateCloseUpPosition();
        else
            UpdateCameraDistance();
        UpdateCameraLookAt(orbitCamera.Transform);
    }

    // With the smart close-up off, the range is left as it was.
    protected override void ApplyZoom(float zoomDelta)
    {
        // Zooming on within the close-up must not take the axes anew, so only the step into the
        // range does.
        bool wasInRange = isInCloseUpRange;
        base.ApplyZoom(zoomDelta);
        if (!enableSmartCloseUp)
            isInCloseUpRange = wasInRange;
        else if (isInCloseUpRange && !wasInRange)
            InitializeCloseUpParameters();
    }

    protected override void ApplyCloseUpRotation(Vector2 yawAndPitch)
    {
        var raisedPivot = Pivot + closeUpLocalUp * (closeUpHeight * ProgressTo(closeUpEndDistance));
        // Only the yaw counts. The turned position serves to renew the heading, from which
        // UpdateCloseUpPosition then works out the place.
        Transform.RotateAround(raisedPivot, closeUpLocalUp, yawAndPitch.X);
        UpdateCloseUpParameters();
    }

    private void InitializeCamera()
    {
        startDistance = 2 * planetRadius;
        height = planetRadius;

        // A rig that stands on its pivot goes out along its own forward, the pivot behind it.
        var toPivot = (Pivot - Transform.Position).Normalized.Or((-Transform.Forward).Normalized.Or(Vector3.Back));
        currentDistance = targetDistance = Math.Max(currentDistance, NearestDistance);
        Transform.Position = Pivot - toPivot * currentDistance;
        if (enableSmartCloseUp)
            InitializeCloseUpParameters();
    }

    // A finger that rests turns nothing.
    private void HandleInput()
    {
        var input = World.Input;
        bool isRestingFinger = input.Touches is [{ Phase: not TouchPhase.Moved }];
        if (drag.Read(World) == DragPhase.Held && input.Touches.Length < 2 && !isRestingFinger)
            ApplyRotation(input.PointerDelta, input.PointerIsTouch ? touchRotationSpeed : rotationSpeed);
        ZoomByWheel();
        HandlePinch();
    }

    private void HandlePinch()
    {
        if (World.Input.Touches is not [{ Phase: not TouchPhase.Began } first, { Phase: not TouchPhase.Began } second]
            || (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved))
        {
            return;
        }

        // Taking off each finger's delta gives the last frame's gap. A gap that grows from 200 to
        // 250 pixels zooms in by 50 * 0.08 = 4.
        float before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        ApplyZoom((Vector2.Distance(first.Position, second.Position) - before) * touchZoomSpeed);
    }

    private void InitializeCloseUpParameters()
    {
        closeUpLocalUp = Transform.Up;
        UpdateCloseUpParameters();
    }

    /// <summary>
    /// Straight above or below the pivot there is no heading, so a world axis laid flat stands in;
    /// forward and right cannot both run along closeUpLocalUp.
    /// </summary>
    private void UpdateCloseUpParameters() => closeUpHorizontalDirection = Transform.HeadingFrom(Pivot, closeUpLocalUp)
        .Or(Vector3.Forward.ProjectedOnPlane(closeUpLocalUp))
        .Or(Vector3.Right.ProjectedOnPlane(closeUpLocalUp))
        .Normalized;

    private void UpdateCameraDistance()
    {
        currentDistance = enableSmoothing
            ? float.SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, smoothTime, World.Time.DeltaTime)
            : targetDistance;
        Transform.Position = Pivot + Transform.DirectionFrom(Pivot) * currentDistance;
    }

    private void UpdateCloseUpPosition()
    {
        float endDistance = Math.Max(closeUpEndDistance, NearestDistance);
        float progress = ProgressTo(endDistance);
        float reach = Math.Max(float.Lerp(closeUpStartDistance, endDistance, progress), NearestDistance);
        // With a planetRadius of 10 and an end distance of 12, progress 0 gives 20 out and 0 up,
        // 0.5 gives 16 and 5, and 1 gives 12 and 10.
        var desired = Pivot + closeUpHorizontalDirection * reach + closeUpLocalUp * (closeUpHeight * progress);
        Transform.Position = enableSmoothing
            ? Vector3.SmoothDamp(Transform.Position, desired, ref velocity, smoothTime, World.Time.DeltaTime)
            : desired;
        // Measured, since the rise makes it differ from reach; the plain orbit goes on from here
        // when the close-up ends.
        currentDistance = Vector3.Distance(Pivot, Transform.Position);
    }

    private void UpdateCameraLookAt(Transform camera)
    {
        var look = (Pivot - camera.Position).Normalized;
        var up = Vector3.Up;
        if (IsInCloseUp)
        {
            // The limit is passed about 64 degrees above or below the horizon. There the camera's
            // right, squared to the look, replaces the world's up.
            if (MathF.Abs(look.Y) > SteepCosine)
                up = camera.Right.ProjectedOnPlane(look).Normalized.Or(camera.Forward);
            up = Quaternion.AngleAxis(-closeUpCameraAngle, Vector3.Cross(look, up).Or(camera.Right)) * up;
        }

        camera.LookAt(Pivot, up);
    }
}
