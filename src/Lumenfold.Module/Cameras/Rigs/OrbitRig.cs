namespace Lumenfold.Module.Cameras.Rigs;

/// <summary>
/// The settings and the zoom of the two plain orbit rigs that a scene may carry in place of the planet's camera.
/// </summary>
public abstract class OrbitRig : Component
{
    public Transform? target;
    public Vector3 targetOffset;
    public float currentDistance = 70;
    public float minDistance = 5;
    public float maxDistance = 140;
    public float rotationSpeed = 3;
    public bool invertY;
    public float zoomSpeed = 2;
    public bool enableSmartCloseUp = true;
    public float planetRadius = Orbiting.PlanetRadius;
    public float closeUpEndDistance = 12;
    public float closeUpRotationSensitivity = 2;

    private protected readonly PointerDrag drag = new();

    protected float targetDistance { get; set; }
    protected bool isInCloseUpRange { get; set; }
    protected virtual float closeUpStartDistance => 2 * planetRadius;
    protected virtual float closeUpHeight => planetRadius;
    protected Vector3 Pivot => (target?.Position ?? Vector3.Zero) + targetOffset;

    protected float ProgressTo(float endDistance) => Orbiting.CloseUpProgress(targetDistance, closeUpStartDistance, endDistance);

    /// <summary>Whether a drag turns the camera about the close-up's raised pivot.</summary>
    protected virtual bool IsInCloseUp => isInCloseUpRange;

    /// <summary>The wheel zooms wherever the pointer is, over the UI too.</summary>
    protected void ZoomByWheel()
    {
        if (MathF.Abs(World.Input.WheelAxis) > Orbiting.WheelDeadZone)
            ApplyZoom(World.Input.WheelAxis * zoomSpeed);
    }

    protected void ApplyRotation(Vector2 pixels, float dragSpeed)
    {
        if (IsInCloseUp)
            ApplyCloseUpRotation(Orbiting.DragAngles(pixels, closeUpRotationSensitivity, invertY));
        else
            ApplyNormalRotation(Orbiting.DragAngles(pixels, dragSpeed, invertY));
    }

    protected virtual void ApplyZoom(float zoomDelta)
    {
        targetDistance = Math.Clamp(targetDistance - zoomDelta, minDistance, maxDistance);
        isInCloseUpRange = enableSmartCloseUp && targetDistance <= closeUpStartDistance;
    }

    protected abstract void ApplyCloseUpRotation(Vector2 yawAndPitch);

    private void ApplyNormalRotation(Vector2 yawAndPitch) => Transform.Tumble(Pivot, yawAndPitch);
}
