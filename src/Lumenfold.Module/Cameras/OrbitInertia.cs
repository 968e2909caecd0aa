namespace Lumenfold.Module.Cameras;

/// <summary>Remembers how fast a drag turned the camera, and keeps it turning after the release.</summary>
internal sealed class OrbitInertia
{
    private const float velocitySmoothingFactor = 0.3f;

    // Yaw and pitch in degrees a second.
    private Vector2 rotationVelocity;
    private bool isInertiaRotating;

    /// <summary>The drag ran in the close-up, where the camera only yaws.</summary>
    public bool lastInCloseOrFinal { get; private set; }

    public void Stop()
    {
        rotationVelocity = default;
        isInertiaRotating = false;
    }

    public void Record(Vector2 degreesPerSecond, bool isInCloseUp)
    {
        lastInCloseOrFinal = isInCloseUp;
        isInertiaRotating = false;
        rotationVelocity = Vector2.Lerp(rotationVelocity, degreesPerSecond, velocitySmoothingFactor);
    }

    public void Release(float minSpeed)
    {
        if (rotationVelocity.Length() > minSpeed)
            isInertiaRotating = true;
        else
            Stop();
    }

    /// <summary>This frame's speed, or null once it has run down.</summary>
    public Vector2? Coast(float damping, float minSpeed)
    {
        if (isInertiaRotating && rotationVelocity.Length() < minSpeed)
            Stop();
        return isInertiaRotating ? rotationVelocity *= damping : null;
    }
}
