namespace Lumenfold.Module.Cameras;

/// <summary>The short eased move from the close-up back to an orbit that looks at the centre.</summary>
internal sealed class Recentre
{
    private CameraPose start;
    private CameraPose end;
    private float elapsed;

    public bool IsPending { get; private set; }

    public void Begin(Transform camera, Vector3 centre, float distance)
    {
        var outward = camera.DirectionFrom(centre);
        start = CameraPose.Of(camera);
        end = new CameraPose(centre + outward * distance, Quaternion.LookRotation(-outward, camera.Up));
        elapsed = 0;
        IsPending = true;
    }

    public void Cancel() => IsPending = false;

    public void Step(Transform camera, float deltaTime, float duration)
    {
        elapsed += deltaTime;
        start.Towards(end, CameraPose.Eased(elapsed, duration)).ApplyTo(camera);
        IsPending = elapsed < duration;
    }
}
