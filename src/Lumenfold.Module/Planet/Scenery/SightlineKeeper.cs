using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Planet.Scenery;

/// <summary>Keeps the avatar in sight of a near camera: it walks through props, and no camera steers round them.</summary>
/// <remarks>A camera that is down among the trees without the avatar has a little room kept clear ahead of it.</remarks>
public sealed class SightlineKeeper : Component
{
    private const float ChestHeight = 0.9f;

    // From farther off the planet is the subject, and its props stand still.
    private const float NearCamera = 13f;

    // From the planet's centre: a little above the tallest crown.
    private const float LowCamera = 22f;
    private const float RoomAhead = 3f;

    protected override void OnLateUpdate()
    {
        var sightline = Sightline();
        foreach (var prop in World.Active<YieldingProp>())
            prop.Yield(sightline, World.Time.DeltaTime);
    }

    private (Vector3 Avatar, Vector3 Eye)? Sightline()
    {
        if (Camera.Main is not { } camera || SceneLoadingController.Instance?.currentPlayer is not { } avatar)
            return null;

        var (chest, eye) = (avatar.Transform.TransformPoint(Vector3.Up * ChestHeight), camera.Transform.Position);
        if (Vector3.Distance(chest, eye) < NearCamera)
            return (chest, eye);

        var isLow = Vector3.Distance(eye, Transform.Position) < LowCamera;
        return isLow ? (eye + camera.Transform.Forward * RoomAhead, eye) : null;
    }
}
