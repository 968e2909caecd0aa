/*
 * Adds pinch and tap handling to the close-up camera. On each update the change in distance
 * between two fingers yields a zoom direction, which enters or leaves the middle-big view; while
 * that view is on, a tap is cast into the scene and the avatar part it hits goes to the tap
 * reactions.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Physics;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;

namespace Lumenfold.Module.Cameras;

public sealed partial class AvatarCloseUpCameraController
{
    private const float pinchThresholdPixels = 2;
    private const float playerViewHeight = 1.4f;
    private const float PinchEntryDistance = 10;

    private readonly AvatarTapReactions reactions;
    private float? _lastPinchDistance;

    // Only a middle-big view that a pinch entered answers taps, and is left by a pinch.
    private bool isMiddleBig;

    /// <summary>
    /// The reactions run their delayed poke as a routine of this component, so StopAllRoutines,
    /// called whenever the camera is moved or released, drops it too.
    /// </summary>
    public AvatarCloseUpCameraController() => reactions = new AvatarTapReactions(this);

    private enum PinchZoomDir
    {
        None,
        ZoomIn,
        ZoomOut,
    }

    /// <summary>Enters the middle-big view when the avatar is near and in sight, or leaves a view entered that way.</summary>
    public void ChangeAvatarCloseUpMode(bool changeToBigMode)
    {
        bool isChangingClothes = TopViewController.Instance is { isChangeCloth: true };
        // A pinch that goes on calls this again on later frames; the flag keeps it from entering
        // twice. Leaving asks for neither nearness nor sight.
        if (changeToBigMode && !isMiddleBig && !isChangingClothes && IsAvatarNearAndInView())
        {
            isMiddleBig = true;
            MainController.Instance?.ChangeFollowBtnUi(false);
            SceneLoadingController.Instance?.SetAvatarCloseUpMode(nameof(AvatarIdelTransType.MidBig));
            Player?.AdjustTriggerPos();
            LFDynamicScreen.Instance?.isMoveToTarget = false;
            LFPlanetGuideMgr.Instance?.CheckMiddleBigGuide();
        }
        else if (!changeToBigMode && isMiddleBig)
        {
            isMiddleBig = false;
            SceneLoadingController.Instance?.ExitAvatarCloseUpMode();
            LFPlanetGuideMgr.Instance?.HideMiddleBigGuide();
        }
    }

    public void OnUserClick(Vector2 screenPosition)
    {
        if (!isMiddleBig || Camera.Main is not { } camera || Player is not { } player)
            return;

        var hit = World.Physics.Cast(camera.ScreenPointToRay(screenPosition), layers: LayerMask.All);
        // The ray meets every layer, so the hit counts only if it is one of the player's own
        // triggers.
        if (hit?.Object is { } touched && player.playerTriggers.Contains(touched))
            reactions.React(touched.Name);
    }

    protected override void OnUpdate()
    {
        if (GetPinchZoomDirection() is not PinchZoomDir.None and var direction)
            ChangeAvatarCloseUpMode(direction == PinchZoomDir.ZoomIn);
    }

    private PinchZoomDir GetPinchZoomDirection()
    {
        // The comparison is with the last frame, not the pinch's start: 300 to 303 pixels zooms
        // in, 300 to 302 does nothing. Without two touches in both frames the difference is null,
        // which matches neither case.
        float? before = _lastPinchDistance;
        _lastPinchDistance = World.Input.Touches is [var first, var second, ..]
            ? Vector2.Distance(first.Position, second.Position)
            : null;
        return (_lastPinchDistance - before) switch
        {
            > pinchThresholdPixels => PinchZoomDir.ZoomIn,
            < -pinchThresholdPixels => PinchZoomDir.ZoomOut,
            _ => PinchZoomDir.None,
        };
    }

    private bool IsAvatarNearAndInView()
    {
        if (!mainCamera.IsAlive || !avatarPlayer.IsAlive)
            return false;

        // Measured along the avatar's own up axis, as on a planet that need not be the world's.
        var point = avatarPlayer.Transform.Position + avatarPlayer.Transform.Up * playerViewHeight;
        return Vector3.Distance(mainCamera.Transform.Position, point) < PinchEntryDistance
            && mainCamera.WorldToViewportPoint(point) is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };
    }
}
