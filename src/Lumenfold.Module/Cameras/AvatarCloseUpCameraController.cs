using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Cameras;

/// <summary>Puts the main camera at fixed poses before the avatar, and hands it to follow mode afterwards.</summary>
public sealed partial class AvatarCloseUpCameraController : Component
{
    private const int FramesBeforeRestore = 5;

    private static readonly AvatarCameraConfig[] cameraConfigs =
    [
        new(localPosition: new(0, 1.2f, 2.8f), localRotation: new(0, 180, 0), lightRotation: new(24.42f, 0, 0)),
        new(localPosition: new(0, 1, 5.95f), localRotation: new(0, 190, 0), lightRotation: new(24, -8.56f, 0)),
        new(localPosition: new(0, 1.35f, 5.95f), localRotation: new(13, 190, 0), lightRotation: new(6.5f, -15, 0)),
        new(localPosition: new(0, 0, 5.24f), localRotation: new(0, 180, 0), lightRotation: Vector3.Zero),
    ];

    public float transitionDuration = 1;

    /// <summary>A part of the planet to hide while a view is active.</summary>
    public Transform? planetChildTransform;

    private Camera? mainCamera;
    private SceneObject? avatarPlayer;
    private SceneObject? planetObject;
    private CameraController? cameraController;
    private SceneLoadingController? sceneLoadingController;
    private Transform? savedCameraParent;
    private Quaternion savedLightRotation;

    public AvatarIdelTransType currentType { get; private set; }
    public bool isCloseUpModeActive { get; private set; }

    private PlayerController? Player => avatarPlayer.IfAlive?.Get<PlayerController>();
    private CharacterAnimatorController? animatorController => CharacterAnimatorController.Of(Player?.currentCharacter);
    private Transform? CameraLight => mainCamera.IsAlive && mainCamera.Transform.Children is [var light, ..] ? light : null;

    public void Initialize(Camera? camera, SceneObject? player, SceneObject? planet, SceneLoadingController? sceneController)
    {
        mainCamera = camera;
        avatarPlayer = player;
        planetObject = planet;
        sceneLoadingController = sceneController;
        cameraController = camera?.Get<CameraController>();
    }

    public AvatarIdelTransType GetCurrentType() => currentType;

    public bool IsCloseUpModeActive() => isCloseUpModeActive;

    /// <summary>
    /// Calls back when the camera has arrived; not when a view is active already, or this one ends before that.
    /// </summary>
    public void EnterCloseUpMode(AvatarIdelTransType type, Action? onComplete = null)
    {
        if (isCloseUpModeActive)
            return;

        if (!mainCamera.IsAlive || !avatarPlayer.IsAlive)
        {
            Log.Error("相机或数字人未初始化，无法开启近距离观察模式");
            return;
        }

        savedCameraParent = mainCamera.Transform.Parent;
        savedLightRotation = CameraLight?.LocalRotation ?? Quaternion.Identity;

        // A visit left running would keep the avatar, and take the camera from the view when it ends.
        Visit.InterruptCurrent();
        StopAvatar();

        // A move left running would fight the view's flight, and switch the orbit camera back on when it ends.
        CameraUtils.StopCurrentTransition();
        cameraController?.Enabled = false;
        sceneLoadingController?.externalOrbitControlled = true;
        planetChildTransform?.Object.SetActive(false);
        currentType = type;
        isCloseUpModeActive = true;
        PlayViewAnimation(type);
        ApplyAvatarCameraTransform(type, useAnimation: true, onComplete);
    }

    /// <summary>Moves on to another view; the avatar's animation stays as it is.</summary>
    public void SwitchAvatarTransform(AvatarIdelTransType type)
    {
        if (!isCloseUpModeActive || type == currentType)
            return;

        currentType = type;
        ApplyAvatarCameraTransform(type, useAnimation: true);
    }

    public void ExitCloseUpMode()
    {
        Log.Info("qpt123~~~开始退出近距离观察模式");
        if (!isCloseUpModeActive)
        {
            Log.Info("qpt123~~~已经不在近距离观察模式，直接返回");
            return;
        }

        isCloseUpModeActive = false;
        animatorController?.ResetToIdle();
        planetChildTransform?.Object.SetActive(true);
        StopMovingCamera();
        HandCameraBack();
        if (CameraLight is { } light)
        {
            light.LocalRotation = savedLightRotation;
            Log.Info($"恢复灯光旋转: {light.LocalEulerAngles}");
        }

        if (MainController.Instance is { } main)
        {
            main.SetEnableAutoMovement(true);
            main.SetEnableClickMovement(true);

            // The main controller hosts the restore, as neither a new view nor the end of this scene type may cancel it.
            if (currentType == AvatarIdelTransType.ChangeCloth)
                main.StartRoutine(RestoreCamera(main));
        }

        Log.Info("qpt123~~~退出近距离观察模式完成");
    }

    /// <summary>Takes the camera and its light to a view's pose, and calls back there, or at once when it cannot.</summary>
    public void ApplyAvatarCameraTransform(AvatarIdelTransType type, bool useAnimation, Action? onComplete = null)
    {
        if (!mainCamera.IsAlive || !avatarPlayer.IsAlive)
        {
            Log.Warning("相机或数字人未找到，无法应用变换");
        }
        else if (!Enum.IsDefined(type))
        {
            Log.Error($"无效的观察类型索引: {(int)type}");
        }
        else if (avatarPlayer.Transform.Children is not [var model, ..])
        {
            Log.Error("未找到 DefaultCharacter，无法应用相机变换");
        }
        else
        {
            StopMovingCamera();
            var planetCentre = planetObject?.Transform.Position ?? Vector3.Zero;
            var flight = new CloseUpFlight(mainCamera.Transform, CameraLight, savedCameraParent, planetCentre, PlanetRadius());
            float duration = useAnimation ? transitionDuration : 0;
            StartRoutine(flight.MoveCameraToLocalPosition(model, cameraConfigs[(int)type], duration, onComplete));
            return;
        }

        onComplete?.Invoke();
    }

    public void Cleanup()
    {
        if (isCloseUpModeActive)
            ExitCloseUpMode();
        StopMovingCamera();
        Initialize(null, null, null, null);
        planetChildTransform = null;
    }

    private static IEnumerable<Wait> RestoreCamera(MainController main)
    {
        for (int frame = 0; frame < FramesBeforeRestore; frame++)
            yield return Wait.NextFrame;
        main.RestoreCameraFromChangeCloth();
        yield return Wait.NextFrame;
        main.RestoreCameraFromChangeCloth();
    }

    private void StopAvatar()
    {
        if (MainController.Instance is not { } main)
            return;

        if (Player is { } player && player.IsMoving())
        {
            player.StopMoving();
            animatorController?.SetWalk(false);
        }

        main.SetEnableAutoMovement(false);
        main.SetEnableClickMovement(false);
    }

    private void PlayViewAnimation(AvatarIdelTransType type)
    {
        if (type is AvatarIdelTransType.ChatUnloadKB or AvatarIdelTransType.ChatMode)
        {
            animatorController?.SetPlayerFloat(true);
        }
        else if (type == AvatarIdelTransType.ChangeCloth)
        {
            animatorController?.TriggerChangeCloth();
            animatorController?.SetChangeClothIdle(true);
        }
    }

    // Follow mode takes the camera from the orbit; while a visit holds the avatar it refuses, and the orbit has it.
    private void HandCameraBack()
    {
        cameraController?.Enabled = true;
        sceneLoadingController?.externalOrbitControlled = false;
        MainController.Instance?.EnableFollowMode();
    }

    private void StopMovingCamera()
    {
        mainCamera?.Transform.KillTweens();
        StopAllRoutines();
    }

    private float PlanetRadius() => planetObject.IsAlive && sceneLoadingController.IsAlive
        ? sceneLoadingController.GetPlanetRadius(planetObject)
        : Orbiting.PlanetRadius;

    /// <summary>One view: the camera's pose relative to the avatar's model, and its light's Euler angles.</summary>
    internal sealed record AvatarCameraConfig(Vector3 localPosition, Vector3 localRotation, Vector3 lightRotation);
}
