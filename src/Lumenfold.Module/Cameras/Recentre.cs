/*
 * Blends the camera from its pose at Begin to one straight out from the centre, on the side where
 * it already stands. The owner calls Begin once and then Step each frame while recenterPending
 * holds, as Step does not check it. Cancel leaves the camera where the last step put it.
 */
namespace Lumenfold.Module.Cameras;

/// <summary>The short eased move from the close-up back to an orbit that looks at the centre.</summary>
internal sealed class Recentre
{
    private CameraPose recenterStart;
    private CameraPose recenterTarget;
    private float recenterElapsed;

    public bool recenterPending { get; private set; }

    public void Begin(Transform camera, Vector3 centre, float distance)
    {
        var outward = camera.DirectionFrom(centre);
        recenterStart = CameraPose.Of(camera);
        recenterTarget = new CameraPose(centre + outward * distance, Quaternion.LookRotation(-outward, camera.Up));
        recenterElapsed = 0;
        recenterPending = true;
    }

    public void Cancel() => recenterPending = false;

    public void Step(Transform camera, float deltaTime, float duration)
    {
        recenterElapsed += deltaTime;
        recenterStart.Towards(recenterTarget, CameraUtils.EvaluateInOutCubic(recenterElapsed, duration)).ApplyTo(camera);
        // Cleared after the pose is applied: with a duration of 0.5, the step from 0.49 to 0.51
        // still moves the camera.
        recenterPending = recenterElapsed < duration;
    }
}
