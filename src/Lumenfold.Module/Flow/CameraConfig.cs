namespace Lumenfold.Module.Flow;

/// <summary>A camera's place in the world, its Euler angles and its field of view.</summary>
public record struct CameraConfig(Vector3 position, Vector3 rotation, float fieldOfView);
