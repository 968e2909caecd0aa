using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>The close-up views of the avatar.</summary>
public sealed class AvatarCloseUpCameraController : Component
{
    public bool IsCloseUpModeActive() => false;

    public AvatarIdelTransType GetCurrentType() => AvatarIdelTransType.MidBig;

    public void Initialize(Camera camera, SceneObject player, SceneObject planet, SceneLoadingController sceneController) { }

    public void EnterCloseUpMode(AvatarIdelTransType type, Action? onComplete) { }

    public void SwitchAvatarTransform(AvatarIdelTransType type) { }

    public void ExitCloseUpMode() { }

    public void ChangeAvatarCloseUpMode(bool changeToBigMode) { }

    public void OnUserClick(Vector2 screenPosition) { }

    public void Cleanup() { }
}
