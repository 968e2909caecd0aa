/*
 * Turns pointer, touch and wheel input into orbit rotation and zoom. HandleInput gives one pointer
 * to the drag and exactly two touches to pinch and twist; drags also record a speed, from which
 * UpdateRotationInertia keeps the view turning after release. Both end in Turn, which picks the
 * close-up or the normal orbit and saves the state.
 */
using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Cameras;

public sealed partial class CameraController
{
    private readonly PointerDrag drag = new();
    private readonly TwoFingerGesture twoFingers = new();
    private readonly OrbitInertia inertia = new();
    /// <summary>
    /// Negative infinity makes the time since the last pinch infinite, so no lockout applies before
    /// the first one.
    /// </summary>
    private double pinchEndTime = double.NegativeInfinity;

    private void HandleInput()
    {
        var touches = World.Input.Touches;
        // Fingers seldom lift together; the lockout keeps the one left behind from dragging the
        // view.
        bool isLockedOut = World.Input.PointerIsTouch && World.Time.Elapsed - pinchEndTime < pinchLockoutDuration;
        if (touches.Length > 1 || isLockedOut)
        {
            drag.Cancel();
            inertia.Stop();
        }
        else
        {
            HandleDrag();
        }

        // Three or more touches cancel the drag above but neither pinch nor twist.
        if (touches is [var first, var second])
            HandleTouchInput(first, second);
        if (Orbiting.WheelTurn(World) is not 0 and var wheel)
            ApplyZoom(wheel * zoomSpeed);
    }

    private void HandleDrag()
    {
        switch (drag.Read(World))
        {
            case DragPhase.Began:
                inertia.Stop();
                break;
            case DragPhase.Held:
                ApplyRotation(World.Input.PointerDelta, World.Input.PointerIsTouch ? touchRotationSpeed : rotationSpeed);
                break;
            case DragPhase.Released:
                inertia.Release(minInertiaSpeed);
                break;
        }
    }

    private void HandleTouchInput(Touch first, Touch second)
    {
        bool canTwist = enableTwoFingerRotation && !closeUp.isInCloseUpRange;
        var (pinch, twist) = twoFingers.Read(first, second, rotationThreshold, canTwist);
        if (twist != 0)
            Transform.Rotate(Transform.Forward, -twist * twoFingerRotationSpeed);
        if (pinch != 0)
            ApplyZoom(pinch * touchZoomSpeed);
        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
            pinchEndTime = World.Time.Elapsed;
    }

    private void ApplyRotation(Vector2 inputDelta, float baseSpeed)
    {
        // In close-up the vertical movement is dropped and its own sensitivity replaces the base
        // speed.
        var angles = closeUp.isInCloseUpRange
            ? Orbiting.DragAngles(inputDelta with { Y = 0 }, closeUpRotationSensitivity, invertY)
            : Orbiting.DragAngles(inputDelta, baseSpeed, invertY);
        Turn(angles, closeUp.isInCloseUpRange);
        // Inertia stores a speed, not a step: an angle of 3 in 0.02 seconds is 150 per second
        // before the multiplier. A zero frame time would divide by zero.
        if (enableRotationInertia && World.Time.DeltaTime > 0)
            inertia.Record(angles / World.Time.DeltaTime * inertiaMultiplier, closeUp.isInCloseUpRange);
    }

    private void UpdateRotationInertia()
    {
        // Coasting uses the mode held by the inertia, so it may differ from the current range.
        if (enableRotationInertia && inertia.Coast(inertiaDamping, minInertiaSpeed) is { } speed)
            Turn(speed * World.Time.DeltaTime, inertia.lastInCloseOrFinal);
    }

    private void Turn(Vector2 yawAndPitch, bool isInCloseUp)
    {
        if (isInCloseUp)
            closeUp.Yaw(yawAndPitch.X);
        else
            Transform.Tumble(Centre, yawAndPitch);
        SaveNormalState();
    }
}
