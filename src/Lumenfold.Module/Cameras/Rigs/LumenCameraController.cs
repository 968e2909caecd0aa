using Lumenfold.Engine.Input;

namespace Lumenfold.Module.Cameras.Rigs;

/// <summary>An orbit camera without smoothing or inertia, whose close-up rises towards the world's north pole.</summary>
/// <remarks>It takes the mouse alone: every drag of the primary button and every turn of the wheel, over the UI too.</remarks>
public sealed class LumenCameraController : OrbitRig
{
    private bool isDragging;

    private Vector3 RaisedPivot => Pivot + Vector3.Up * (closeUpHeight * ProgressTo(closeUpEndDistance));

    public void SetTarget(Transform? newTarget)
    {
        isInCloseUpRange = false;
        target = newTarget;
        InitializeCamera();
    }

    /// <summary>Only the next turn of the wheel can enter or leave the close-up.</summary>
    public void SetDistance(float distance) => targetDistance = Math.Clamp(distance, minDistance, maxDistance);

    public float GetCurrentDistance() => currentDistance;

    protected override void OnStart() => InitializeCamera();

    protected override void OnUpdate()
    {
        if (!target.IsAlive)
            return;

        if (!Orbiting.IsInputBlocked)
            HandleInput();
        if (enableSmartCloseUp && isInCloseUpRange)
            UpdateCloseUpPosition();
        else
            UpdateCameraPosition();
    }

    /// <summary>Without the smart close-up, the wheel leaves the close-up mode as it is.</summary>
    protected override void ApplyZoom(float zoomDelta)
    {
        bool wasInRange = isInCloseUpRange;
        base.ApplyZoom(zoomDelta);
        if (!enableSmartCloseUp)
            isInCloseUpRange = wasInRange;
    }

    protected override void ApplyCloseUpRotation(Vector2 yawAndPitch)
    {
        Transform.RotateAround(RaisedPivot, Vector3.Up, yawAndPitch.X);
        Transform.RotateAround(RaisedPivot, Transform.Right, yawAndPitch.Y);
        Transform.LookAt(Pivot);
    }

    private void HandleInput()
    {
        var input = World.Input;
        if (input.WasPressed(PointerButton.Primary))
            isDragging = true;
        else if (isDragging && input.IsHeld(PointerButton.Primary))
            ApplyRotation(input.PointerDelta, rotationSpeed);
        if (input.WasReleased(PointerButton.Primary))
            isDragging = false;

        ZoomByWheel();
    }

    private void InitializeCamera()
    {
        if (!target.IsAlive)
            return;

        targetDistance = currentDistance;
        UpdateCameraPosition();
        Transform.LookAt(Pivot);
    }

    private void UpdateCameraPosition()
    {
        currentDistance = targetDistance;
        Transform.Position = Pivot + Transform.DirectionFrom(Pivot) * currentDistance;
    }

    private void UpdateCloseUpPosition()
    {
        float reach = float.Lerp(closeUpStartDistance, closeUpEndDistance, ProgressTo(closeUpEndDistance));
        Transform.Position = RaisedPivot + Transform.HeadingFrom(Pivot, Vector3.Up) * reach;
        Transform.LookAt(Pivot);
        currentDistance = Vector3.Distance(Pivot, Transform.Position);
    }
}
