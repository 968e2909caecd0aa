using Lumenfold.Engine.Physics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Avatar;

/// <summary>Keeps the avatar's feet on the terrain and its head away from the planet, and steps it along great circles.</summary>
internal sealed class SphereWalk(PlayerController player)
{
    // Started above the feet so that the ray still finds ground on an uphill step.
    private const float ProbeLift = 2;
    private const float ArrivalDegrees = 0.5f;
    private const float TurnRate = 5;
    private const float FallbackRadius = 0.5f;

    private Vector3? cachedPlanetCenter;
    private float cachedPlanetRadius;
    private float cachedFootOffset;

    private Transform Root => player.Transform;
    private Vector3 Centre => cachedPlanetCenter ?? Vector3.Zero;

    public void SnapTo(SceneObject planet)
    {
        if (planet.Transform.Position != cachedPlanetCenter)
            Measure(planet);
        var up = DirectionOf(Root.Position);
        StandOn(up == Vector3.Zero ? Vector3.Up : up);
    }

    /// <returns>True when the avatar now stands on the target's direction.</returns>
    public bool StepTowards(Vector3 target, float distance)
    {
        var from = DirectionOf(Root.Position);
        var to = DirectionOf(target);
        float remaining = Vector3.Angle(from, to);
        float step = float.RadiansToDegrees(distance / cachedPlanetRadius);
        bool arrives = remaining < ArrivalDegrees || remaining <= step;
        var next = arrives ? to : Vector3.Slerp(from, to, step / remaining);
        if (next == Vector3.Zero)
            return true;

        // Near the south pole a small step spins the root; the model must not spin with it.
        var model = player.currentCharacter.IfAlive?.Transform;
        var facing = Quaternion.FromTo(from, next) * (model?.Rotation ?? Quaternion.Identity);
        StandOn(next);
        float turn = arrives || step <= 0 ? 0 : TurnRate * player.World.Time.DeltaTime;
        model?.Rotation = Quaternion.SlerpClamped(facing, Quaternion.LookRotation(to.ProjectedOnPlane(next), next), turn);
        return arrives;
    }

    private Vector3 DirectionOf(Vector3 point) => (point - Centre).Normalized;

    private void StandOn(Vector3 up)
    {
        var onSphere = Centre + up * (cachedPlanetRadius + cachedFootOffset);
        var probe = new Ray(onSphere + up * ProbeLift, -up);
        var terrain = player.terrainLayerMask.Without(Layers.Water);
        var ground = player.World.Physics.Cast(probe, player.terrainDetectionDistance, terrain, Triggers.Ignore);
        Root.SetPose(ground is { } hit ? hit.Point + up * cachedFootOffset : onSphere, Quaternion.FromTo(Vector3.Up, up));
    }

    private void Measure(SceneObject planet)
    {
        cachedPlanetCenter = planet.Transform.Position;
        cachedPlanetRadius = SceneLoadingController.Instance?.GetPlanetRadius(planet) ?? FallbackRadius;
        cachedFootOffset = player.useHeightOffset ? player.Get<CapsuleCollider>()?.HalfHeightInWorld ?? 1 : 0;
        player.log.Debug($"缓存星球信息 - 中心: {Centre}, 半径: {cachedPlanetRadius:F2}, 高度偏移: {cachedFootOffset:F2}");
    }
}
