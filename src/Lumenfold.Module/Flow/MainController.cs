using Lumenfold.Engine.Input;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Flow;

/// <summary>Runs the planet scene from its canvas: walks, follow mode, the toast, the dressing room and houses.</summary>
public sealed partial class MainController : Component
{
    public const string DefaultCharacterName = "DefaultCharacter";

    private const int FramesPerSecond = 60;

    public ActionType actionType;

    /// <summary>The wind that blows in the two chat views.</summary>
    public SceneObject? clothWindZone;

    /// <summary>Seconds of standing still after which the avatar wanders off.</summary>
    public float playerMoveInterval = 3f;

    public float playerMoveSpeed = 1f;
    public bool useHeightOffset = true;
    public bool enableAutoMovement = true;
    public bool enableClickMovement;
    public string characterName = DefaultCharacterName;
    public bool enableRotation;
    public float rotationSpeed = 100f;
    public bool enableDebugLogs = true;

    private readonly WalkTracker walk;
    private readonly MiddleToast toast;

    public MainController()
    {
        walk = new WalkTracker(this);
        toast = new MiddleToast(this);
        changeCloth = new ChangeClothMode(this);
    }

    /// <summary>Raised in every frame in which no walk that began with a tap or a wander is under way.</summary>
    public event Action? onPlayerEndMove;

    /// <summary>What a tap means.</summary>
    public enum ActionType
    {
        None,
        MiddleBig,
        MushroomHouse,
    }

    public static MainController? Instance => InstanceSlot<MainController>.Value;

    /// <summary>The look that was saved last.</summary>
    public CharacterStyleData? oldStyleData { get; set; }

    public PlayerController? playerController { get => field.IfAlive; set; }

    public CameraController? cameraController { get => field.IfAlive; private set; }

    public PlanetController? planetController { get => field.IfAlive; set; }

    /// <summary>A walk that began with a tap or a wander is under way.</summary>
    public bool isPlayerMoving => walk.isPlayerMoving;

    internal PrefixedLog log => new("MainController - ", enableDebugLogs);

    internal PrefixedLog bareLog => new("", enableDebugLogs);

    private static AvatarCloseUpCameraController? CloseUp => SceneLoadingController.Instance?.avatarCloseUpCameraController;

    public void SetEnableAutoMovement(bool enable)
    {
        enableAutoMovement = enable;
        log.Debug($"自动移动已{(enable ? "启用" : "禁用")}");
    }

    public void SetEnableClickMovement(bool enable)
    {
        enableClickMovement = enable;
        log.Debug($"点击移动已{(enable ? "启用" : "禁用")}");
    }

    public void StopPlayerMovement() => walk.Forget();

    public SceneObject? GetCurrentCharacter() => playerController?.currentCharacter.IfAlive;

    public void ChangeCharacter(string newCharacterName, bool forceReload = false)
    {
        if (playerController is not { } player)
            return;

        player.ChangeCharacter(newCharacterName, forceReload);
        characterName = newCharacterName;
        log.Debug($"数字人已更换为: {newCharacterName}, forceReload={forceReload}");
    }

    public void HandlePlanetClick(Vector2 screenPosition)
    {
        if (actionType == ActionType.MushroomHouse)
        {
            HoldCameraForHouse();
            return;
        }

        CloseUp?.OnUserClick(screenPosition);
        if (!enableClickMovement || planetController is not { } planet || playerController is null)
            return;

        // The camera is at the diary long before the avatar, and its cards must answer from then on.
        if (playerController.isLockTargetPosition && !IsWalkingToDiary)
            return;

        // A building may have locked the avatar on a walk of its own by now; that walk is then the one tracked.
        // An avatar that a building holds in place would only walk on the spot.
        if (planet.HandlePlanetClick(screenPosition, out var point, out var isLockTarget) && playerController.Enabled)
            walk.Begin(point, isLockTarget);
    }

    /// <summary>Shows a short message in the middle of the screen, in place of the last one.</summary>
    public void ShowMiddleToastTip(string? msg, bool autoHide = true, float showDuration = 2f)
    {
        if (!string.IsNullOrEmpty(msg))
            toast.Show(msg, autoHide ? showDuration : null);
    }

    public void HideMiddleToastView() => toast.Hide();

    internal void RaiseEndOfMove() => onPlayerEndMove?.Invoke();

    /// <summary>Ends every mode before the planet goes, so that the next planet starts as the first one did.</summary>
    internal void LeavePlanet()
    {
        planetController?.buildingLoader?.EndVisits();
        changeCloth.Abandon();
        CameraUtils.StopCurrentTransition();
        EndFollowModeWithoutCamera();
        walk.Forget();
        actionType = ActionType.None;
        enableAutoMovement = true;
        clothWindZone.IfAlive?.SetActive(false);
        LFPlanetGuideMgr.Instance?.HideMiddleBigGuide();
        playerController = null;
        planetController = null;
    }

    protected override void OnWake()
    {
        InstanceSlot<MainController>.Value = this;
        World.Time.TargetFrameRate = FramesPerSecond;
        World.Time.VerticalSyncCount = 0;
    }

    protected override void OnStart() => StartRoutine(SetUpNextFrame());

    protected override void OnUpdate()
    {
        EndFollowModeWhenZoomedOut();
        walk.Update();
        changeCloth.Update();
        if (World.Input.WasPressed(PointerButton.Primary) && !World.Pointer.IsOverUi)
            HandlePlanetClick(World.Input.PointerPosition);
    }
}
