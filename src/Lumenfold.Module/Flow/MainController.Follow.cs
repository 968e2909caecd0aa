using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Core;
using Lumenfold.Module.Planet;

namespace Lumenfold.Module.Flow;

public sealed partial class MainController
{
    private const float LowestZoomForFollowing = 0.8f;
    private const float FollowExitSeconds = 1f;

    // Frees the follow button even when the exit move is cut short and never reports its end.
    private const float FollowExitPatience = 2f;

    private static readonly Vector3 FollowExitPosition = new(0, 0, -60);

    private Routine? followExitReset;

    public bool isFollowMode { get; private set; }

    /// <summary>The camera is on its way out of follow mode, and the follow button is ignored meanwhile.</summary>
    public bool isFollowTransitioning { get; private set; }

    private static bool IsWalkingToDiary => LFDynamicScreen.Instance is { isMoveToTarget: true };

    private static bool IsInCloseUp => CloseUp?.IsCloseUpModeActive() == true;

    public bool IsFollowMode() => isFollowMode;

    public void SetFollowMode(bool enable)
    {
        if (enable)
            EnableFollowMode();
        else
            DisableFollowMode();
    }

    /// <summary>Hands the camera to the chase camera, unless a building or the diary has the avatar.</summary>
    public void EnableFollowMode()
    {
        if (SceneLoadingController.Instance is not { } scene || planetController?.IsPlayingAction() == true || IsWalkingToDiary)
            return;

        ChangeFollowBtnUi(true);
        CloseUp?.ChangeAvatarCloseUpMode(false);

        // A move left running would fight the chase camera, and switch the orbit camera on at its end.
        CameraUtils.StopCurrentTransition();
        var camera = Camera.Main;
        if (camera?.Get<CameraController>() is { } orbit)
        {
            orbit.SetDistance(orbit.GetMinDistance());
            orbit.Enabled = false;
        }

        scene.externalOrbitControlled = false;
        scene.isFollowMode = true;

        // The chase camera eases on from this sight of the avatar.
        if (scene.currentPlayer is { } player)
            camera?.Transform.LookAt(player.Transform.Position, camera.Transform.Up);
        bareLog.Debug("跟随模式已开启：相机已拉到最小距离并开始跟随玩家，且立即看向玩家");
    }

    /// <summary>Hands the camera to the orbit camera, where it stands or after a move back to the whole planet.</summary>
    public void DisableFollowMode(bool isChangeCaamera = false)
    {
        if (SceneLoadingController.Instance is not { } scene || IsWalkingToDiary)
            return;

        ChangeFollowBtnUi(false);
        scene.isFollowMode = false;
        scene.externalOrbitControlled = true;
        if (Camera.Main?.Get<CameraController>() is { } orbit)
        {
            orbit.SetAsCloseUpFinalTarget();
            orbit.Enabled = true;
        }

        if (isChangeCaamera)
        {
            isFollowTransitioning = true;
            CameraUtils.StartCameraTransition(
                FollowExitPosition, Quaternion.Identity, FollowExitSeconds, ResetFollowTransitionFlag);
            followExitReset?.Stop();
            followExitReset = CallAfter(FollowExitPatience, ResetFollowTransitionFlag);
        }

        bareLog.Debug("跟随模式已关闭，相机保持在拉近终点，可以旋转和拉远");
    }

    /// <summary>Records the follow state and tells the host, whose button shows it.</summary>
    public void ChangeFollowBtnUi(bool isEnable)
    {
        isFollowMode = isEnable;
        NativeMediator.Instance?.OnFollowBtnStateChange(isEnable);
    }

    [HostMessage]
    public void OnFollowButtonClicked()
    {
        if (AcceptsFollowButton())
            FollowFromAnyView();
    }

    /// <summary>Switches follow mode on, or off with the move back to the whole planet.</summary>
    [HostMessage]
    public void OnFollowButtonClickedInner()
    {
        if (isFollowTransitioning || !AcceptsFollowButton())
            return;

        LFKeyPressAudioMgr.Instance?.PlayOnce("clip_follow");
        if (isFollowMode && !IsInCloseUp)
            DisableFollowMode(isChangeCaamera: true);
        else
            FollowFromAnyView();
    }

    // A view left active under the chase camera would keep the avatar standing, deaf to taps.
    private void FollowFromAnyView()
    {
        if (IsInCloseUp)
            SceneLoadingController.Instance?.ExitAvatarCloseUpMode();
        else
            EnableFollowMode();
    }

    private void ResetFollowTransitionFlag() => isFollowTransitioning = false;

    private bool AcceptsFollowButton()
    {
        if (changeCloth.IsEnteringOrOpen)
            log.Warning("当前无法切换跟随模式");
        return !changeCloth.IsEnteringOrOpen;
    }

    private void EndFollowModeWhenZoomedOut()
    {
        if (!isFollowMode || SceneLoadingController.Instance?.cameraZoomLevel is not (< LowestZoomForFollowing and var zoomLevel))
            return;

        bareLog.Debug($"缩放级别 {zoomLevel} 小于0.8，自动关闭跟随模式");
        DisableFollowMode();
    }

    private void EndFollowModeWithoutCamera()
    {
        if (isFollowMode)
            ChangeFollowBtnUi(false);
        SceneLoadingController.Instance?.isFollowMode = false;
        SceneLoadingController.Instance?.externalOrbitControlled = true;
    }
}
