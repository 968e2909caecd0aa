namespace Lumenfold.Module.Flow;

/// <summary>Eases a camera to its place behind and above the walking avatar.</summary>
internal static class ChaseCamera
{
    private const float LookHeight = 0.5f;
    private const float NearestDistance = 2.4f;
    private const float FarthestDistance = 8f;

    // The tangent of 15 degrees, by which the camera looks down.
    private const float RisePerDistance = 0.2679492f;

    public static void Step(Transform camera, Transform avatar, Vector3 planetCentre, float zoomLevel, float share)
    {
        var up = (avatar.Position - planetCentre).Normalized;
        var heading = avatar.Forward.ProjectedOnPlane(up).Normalized;
        var lookPoint = avatar.Position + up * LookHeight;
        var distance = float.LerpClamped(NearestDistance, FarthestDistance, zoomLevel);
        var goal = lookPoint + (up * RisePerDistance - heading) * distance;
        var facing = Quaternion.LookRotation((lookPoint - goal).Normalized, up);

        camera.SetPose(Vector3.Slerp(camera.Position, goal, share), Quaternion.SlerpClamped(camera.Rotation, facing, share));
    }
}
