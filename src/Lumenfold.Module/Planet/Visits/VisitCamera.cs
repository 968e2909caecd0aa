using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Planet.Visits;

/// <summary>Takes the main camera from whoever has it, for a look at a building.</summary>
internal static class VisitCamera
{
    /// <summary>Puts the camera at the anchor, if there is one, and leaves it to the orbit camera.</summary>
    public static void CutTo(Transform? anchor)
    {
        CameraUtils.StopCurrentTransition();

        // The pose comes first, for the orbit camera to go on from it.
        if (anchor is not null)
            Camera.Main?.Transform.SetPose(anchor.Position, anchor.Rotation);

        MainController.Instance?.DisableFollowMode();
    }

    /// <summary>Ends a close-up view, unless it is the dressing room's.</summary>
    public static void LeaveCloseUp()
    {
        if (SceneLoadingController.Instance is not { avatarCloseUpCameraController: { isCloseUpModeActive: true } closeUp } scene
            || MainController.Instance is { IsEnteringOrInDressingRoom: true })
        {
            return;
        }

        closeUp.ChangeAvatarCloseUpMode(false);
        scene.ExitAvatarCloseUpMode();
    }
}
