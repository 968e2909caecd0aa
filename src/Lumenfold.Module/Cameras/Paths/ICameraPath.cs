namespace Lumenfold.Module.Cameras.Paths;

/// <summary>A way for the camera to go.</summary>
internal interface ICameraPath
{
    Vector3 End { get; }

    /// <summary>The position at a share of the way, from 0 to 1.</summary>
    Vector3 CalculatePositionAlongPath(float t);
}

/// <summary>The sphere around the planet that a camera stays out of.</summary>
internal readonly record struct SafeSphere(Vector3 Centre, float Radius)
{
    public bool Contains(Vector3 point) => Vector3.Distance(point, Centre) < Radius;

    public Vector3 DirectionOf(Vector3 point) => (point - Centre).Normalized;

    public Vector3 PointAt(Vector3 direction, float elevation = 0) => Centre + direction * (Radius + elevation);
}
