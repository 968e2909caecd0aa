namespace Lumenfold.Module.Cameras;

/// <summary>
/// The camera's move to a close-up view, with its light, bent around the planet where it would cut through.
/// The camera flies free of its parent, and is put back under the one it had when the view was entered.
/// </summary>
internal sealed class CloseUpFlight(
    Transform camera, Transform? light, Transform? savedCameraParent, Vector3 planetCentre, float planetRadius)
{
    private const float Clearance = 2;
    private const float Tolerance = 0.5f;

    private float SafeRadius => planetRadius + Clearance;

    public IEnumerable<Wait> MoveCameraToLocalPosition(
        Transform model, AvatarCloseUpCameraController.AvatarCameraConfig view, float duration, Action? onComplete)
    {
        var start = CameraPose.Of(camera);
        var end = new CameraPose(model.TransformPoint(view.localPosition), model.Rotation * Quaternion.Euler(view.localRotation));
        var lightStart = light?.LocalRotation ?? Quaternion.Identity;
        bool canBend = HeightOf(start.Position) >= SafeRadius && HeightOf(end.Position) >= SafeRadius;

        // Also when the flight is cut short, so that the camera is not left without its parent.
        camera.SetParent(null);
        try
        {
            for (float elapsed = 0; elapsed < duration;)
            {
                elapsed += camera.Object.World.Time.DeltaTime;
                Place(CameraUtils.EvaluateInOutCubic(elapsed, duration));
                yield return Wait.NextFrame;
            }

            Place(1);
        }
        finally
        {
            if (camera.IsAlive)
                camera.SetParent(savedCameraParent.IsAlive ? savedCameraParent : null);
        }

        onComplete?.Invoke();

        void Place(float t)
        {
            start.Towards(end, t).ApplyTo(camera);
            if (canBend && HeightOf(camera.Position) < SafeRadius - Tolerance)
                camera.Position = planetCentre + camera.DirectionFrom(planetCentre) * SafeRadius;
            light?.LocalRotation = Quaternion.SlerpClamped(lightStart, Quaternion.Euler(view.lightRotation), t);
        }
    }

    private float HeightOf(Vector3 point) => Vector3.Distance(point, planetCentre);
}
