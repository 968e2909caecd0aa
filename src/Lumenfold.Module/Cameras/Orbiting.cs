using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards;

namespace Lumenfold.Module.Cameras;

/// <summary>The geometry and the input rules that all orbit rigs share.</summary>
internal static class Orbiting
{
    public const float PlanetRadius = 14.77f;

    /// <summary>A drag turns by pixels times speed times this many degrees.</summary>
    public const float DegreesPerPixel = 0.01f;

    /// <summary>Wheel turns this small are noise.</summary>
    public const float WheelDeadZone = 0.01f;
    private const float DegenerateSquared = 1e-6f;

    /// <summary>While the card panel is open, gestures are meant for its carousel.</summary>
    public static bool IsInputBlocked => LumenRewardManager.Instance is { isRewardInit: true };

    public static float WheelTurn(World world) =>
        MathF.Abs(world.Input.WheelAxis) > WheelDeadZone && !world.Pointer.IsOverUi ? world.Input.WheelAxis : 0;

    /// <summary>0 at the distance where the close-up begins, 1 at its end and nearer.</summary>
    public static float CloseUpProgress(float distance, float start, float end) => 1 - float.InverseLerp(end, start, distance);

    /// <summary>The yaw and the pitch, in degrees, of a drag in pixels.</summary>
    public static Vector2 DragAngles(Vector2 drag, float speed, bool invertY) =>
        new Vector2(drag.X, invertY ? drag.Y : -drag.Y) * speed * DegreesPerPixel;

    /// <summary>This direction, or another when it is too short to be one.</summary>
    public static Vector3 Or(this Vector3 direction, Vector3 fallback) =>
        direction.LengthSquared() < DegenerateSquared ? fallback : direction;

    /// <summary>The direction from a pivot to the rig; straight back for a rig that stands on the pivot.</summary>
    public static Vector3 DirectionFrom(this Transform rig, Vector3 pivot) => (rig.Position - pivot).Normalized.Or(-rig.Forward);

    /// <summary>The same direction, flattened against an up direction.</summary>
    public static Vector3 HeadingFrom(this Transform rig, Vector3 pivot, Vector3 up) =>
        (rig.Position - pivot).Normalized.ProjectedOnPlane(up).Normalized;

    /// <summary>Orbits about the rig's own axes and not the world's, so that there is no pole to stick at.</summary>
    public static void Tumble(this Transform rig, Vector3 pivot, Vector2 yawAndPitch)
    {
        var sight = pivot - rig.Position;
        rig.RotateAround(pivot, rig.Up.ProjectedOnPlane(sight).Normalized.Or(rig.Up), yawAndPitch.X);
        rig.RotateAround(pivot, rig.Right.ProjectedOnPlane(sight).Normalized.Or(rig.Right), yawAndPitch.Y);
    }
}
