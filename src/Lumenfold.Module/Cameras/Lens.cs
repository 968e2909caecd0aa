using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Cameras;

/// <summary>What a camera would see from another place, turned as it is now.</summary>
internal static class Lens
{
    /// <summary>Whether any of a ball would be in view, or so near the view's edges that it may be.</summary>
    public static bool WouldSee(this Camera camera, Vector3 from, Vector3 centre, float radius)
    {
        var seen = Vector3.Transform(centre - from, Quaternion.Conjugate(camera.Transform.Rotation));
        float halfHeight = float.DegreesToRadians(camera.FieldOfView) / 2;
        float halfWidth = MathF.Atan(MathF.Tan(halfHeight) * camera.Aspect);
        return IsWithinSides(seen.Y, seen.Z, halfHeight, radius) && IsWithinSides(seen.X, seen.Z, halfWidth, radius);
    }

    // Less than a radius outside either of the two side planes that bound the view along one axis.
    private static bool IsWithinSides(float across, float ahead, float halfAngle, float radius)
    {
        var (sin, cos) = MathF.SinCos(halfAngle);
        return ahead * sin - MathF.Abs(across) * cos > -radius;
    }
}
