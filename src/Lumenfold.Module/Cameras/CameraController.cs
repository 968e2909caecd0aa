namespace Lumenfold.Module.Cameras;

/// <summary>The orbit camera.</summary>
public sealed class CameraController : Component
{
    public float minDistance = 5f;

    public float GetMinDistance() => minDistance;

    public void SetOrbitTarget(Transform newTarget) { }

    public void SetDistance(float distance) { }

    public void SetAsCloseUpFinalTarget() { }
}
