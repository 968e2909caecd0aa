namespace Lumenfold.Module.Planet.Scenery;

/// <summary>A tree or other prop that shrinks out of the way while it would hide the avatar, and then grows back.</summary>
public sealed class YieldingProp : Component
{
    private const float DuckedSize = 0.25f;
    private const float SettleSeconds = 0.16f;
    private const float AvatarHalfWidth = 0.3f;

    // A ducked prop waits for this much more room, so that one on the very edge of the view does not bob.
    private const float Reluctance = 0.35f;

    public float Radius = 1;
    public float Height = 1;

    private Vector3 fullScale;
    private float size = 1;
    private float speed;
    private bool isDucking;

    /// <summary>Moves on by a frame; without a line of sight to keep clear, the prop stands at its full size.</summary>
    internal void Yield((Vector3 Avatar, Vector3 Eye)? sightline, float deltaTime)
    {
        if (size == 1)
            fullScale = Transform.LocalScale;

        isDucking = sightline is var (avatar, eye) && Clearance(avatar, eye) < (isDucking ? Reluctance : 0);
        if (size == 1 && !isDucking)
            return;

        size = float.SmoothDamp(size, isDucking ? DuckedSize : 1, ref speed, SettleSeconds, deltaTime);
        if (!isDucking && size > 0.999f)
            size = 1;
        Transform.LocalScale = fullScale * size;
    }

    /// <summary>The gap between the line of sight and the prop at its full size, taken as an upright capsule.</summary>
    private float Clearance(Vector3 avatar, Vector3 eye)
    {
        var foot = Transform.Position;
        var axis = Transform.Up * fullScale.Y;
        var top = foot + axis * (Height - MathF.Min(Radius, Height));
        var nearest = NearestBetween(foot, top, NearestBetween(avatar, eye, top));
        return Vector3.Distance(nearest, NearestBetween(avatar, eye, nearest)) - Radius * fullScale.X - AvatarHalfWidth;
    }

    private static Vector3 NearestBetween(Vector3 from, Vector3 to, Vector3 point) => from == to
        ? from
        : Vector3.LerpClamped(from, to, Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to));
}
