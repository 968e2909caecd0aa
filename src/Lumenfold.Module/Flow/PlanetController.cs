using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Input;
using Lumenfold.Engine.Physics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Planet;

namespace Lumenfold.Module.Flow;

/// <summary>On the planet: it turns it under a drag, finds what a tap hits, plays its music and fronts its buildings.</summary>
public sealed class PlanetController : Component
{
    private const string MusicLocation = "PlanetBgm";
    private const float MusicVolume = 0.3f;
    private const float DegreesPerScreen = 100f;

    public bool enableRotation = true;
    public float rotationSpeed = 100f;
    public LayerMask planetLayerMask = LayerMask.All;
    public bool enableDebugLogs;

    private Vector2 lastMousePosition;
    private bool isRotating;
    private bool isBgmPaused;
    private AudioSource? audioSource;

    /// <summary>There from the planet's first frame.</summary>
    public PlanetBuildingLoader? buildingLoader { get => field.IfAlive; private set; }

    public void Configure(bool enableRotation, float rotationSpeed, bool enableDebugLogs)
    {
        this.enableRotation = enableRotation;
        this.rotationSpeed = rotationSpeed;
        this.enableDebugLogs = enableDebugLogs;
    }

    public void SetRotationEnabled(bool enabled) => enableRotation = enabled;

    public bool IsRotationEnabled() => enableRotation;

    /// <summary>Finds what lies under a tap, and lets the buildings answer it before this returns.</summary>
    public bool HandlePlanetClick(Vector2 screenPosition, out Vector3 hitPos, out bool isLockTarget)
    {
        hitPos = Vector3.Zero;
        isLockTarget = false;
        if (Camera.Main is not { } camera)
            return false;
        if (World.Physics.Cast(camera.ScreenPointToRay(screenPosition), layers: planetLayerMask) is not { } hit)
            return false;

        hitPos = hit.Point;
        buildingLoader?.OnClickBuilding(hit.Object);
        return true;
    }

    /// <summary>Ends a building action and a chest sequence, and then calls back.</summary>
    public IEnumerable<Wait> OuterStopBuildingAction(Action? callback)
    {
        if (buildingLoader is { } loader)
            yield return Wait.For(loader.OuterStopAction(callback));
        else
            callback?.Invoke();
    }

    /// <summary>The dressing room opens or closes; at night the planet wears its day look in between.</summary>
    public void OnCloseOpen(bool isOpen) => buildingLoader?.OnCloseOpen(isOpen);

    public bool IsPlayingAction() => buildingLoader is { isPlayingAction: true };

    public void RefreshBuildings(string? targetUid) => buildingLoader?.RefreshBuildings(targetUid);

    public void ClearCurMushRoom() => buildingLoader?.ClearCurMushRoom();

    public void PauseBgm()
    {
        isBgmPaused = true;
        audioSource?.Pause();
    }

    public void UnPauseBgm()
    {
        isBgmPaused = false;
        audioSource?.Resume();
    }

    protected override void OnStart()
    {
        buildingLoader = Object.GetOrAdd<PlanetBuildingLoader>();
        audioSource = Object.GetOrAdd<AudioSource>();
        LfResManager.instance.LoadRemoteAssetAsync<AudioClip>(MusicLocation, PlayMusic);
        MainController.Instance?.SetEnableClickMovement(true);
    }

    // The pointer is the mouse or the first finger, so one road serves both, and a second finger leaves the drag alone.
    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!enableRotation || !input.IsHeld(PointerButton.Primary))
            isRotating = false;
        else if (input.WasPressed(PointerButton.Primary))
            isRotating = !World.Pointer.IsOverUi;
        else if (isRotating)
            RotatePlanet(input.PointerPosition.X - lastMousePosition.X, input.PointerPosition.Y - lastMousePosition.Y);
        lastMousePosition = input.PointerPosition;
    }

    private void PlayMusic(AudioClip? clip)
    {
        if (clip is null || !audioSource.IsAlive)
            return;

        Log.Info($"PlanetController - 加载背景音乐: {clip.Name}");
        audioSource.Loop = true;
        audioSource.Volume = MusicVolume;
        audioSource.Clip = clip;
        audioSource.Play();
        if (isBgmPaused)
            audioSource.Pause();
    }

    private void RotatePlanet(float deltaX, float deltaY)
    {
        var isFollowing = SceneLoadingController.Instance is { isFollowMode: true };
        var share = new Vector2(deltaX, deltaY) / World.Screen.Size;
        var turn = share * (World.Time.DeltaTime * rotationSpeed * DegreesPerScreen);
        Transform.Rotate(Vector3.Up, -turn.X);
        if (!isFollowing)
            Transform.Rotate(Vector3.Right, turn.Y);
        if (enableDebugLogs)
            Log.Info($"PlanetController - 旋转: X={share.X:F2}, Y={share.Y:F2}, 跟随模式={isFollowing}");
    }
}
