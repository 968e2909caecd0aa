namespace Lumenfold.Module.Cameras;

/// <summary>Where a camera stands and how it is turned, in the world.</summary>
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation)
{
    public static CameraPose Of(Transform camera) => new(camera.Position, camera.Rotation);

    public CameraPose Towards(CameraPose end, float t) =>
        t >= 1 ? end : new(Vector3.Lerp(Position, end.Position, t), Quaternion.SlerpClamped(Rotation, end.Rotation, t));

    public void ApplyTo(Transform camera) => camera.SetPose(Position, Rotation);
}
