namespace Lumenfold.Module.Cameras;

/// <summary>Timed camera moves.</summary>
public sealed class CameraUtils : object
{
    public static void StartCameraTransition(Vector3 position, Quaternion rotation, float duration, Action? onComplete = null) { }

    public static void StopCurrentTransition() { }
}
