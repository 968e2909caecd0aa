/*
 * Moves the module from one scene type to the next. SetLoadingType parses the host's text, clears
 * the old scene when the type differs, records the new type and then calls InitializeScene. A
 * request for the type already on show is skipped, so the current objects and currentLoadingType
 * together decide whether anything is built. OnStart builds by itself only in debug or
 * performance-test mode, and otherwise leaves the scene to the host.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>Decides what the module shows: it tears down one scene type and builds the next, as the host asks.</summary>
public sealed partial class SceneLoadingController : Component
{
    /// <summary>
    /// Cleanup3DObjects finds what to destroy by these names and not through the properties below,
    /// so a new kind of spawned object needs its name here for that loop to remove it.
    /// </summary>
    private static readonly string[] CloneNames =
    [
        "LoadingPlanet(Clone)", "TestCube(Clone)", "Planet(Clone)", "Player(Clone)", "LoadingBG(Clone)", "Loading_camera(Clone)",
    ];

    /// <summary>The lights whose shadows follow the scene type.</summary>
    public List<Light> allLights = [];

    /// <summary>
    /// Starts as FirstEntry, the enum's zero value, before anything is built; only HasLoadedScene
    /// tells whether that scene exists.
    /// </summary>
    public SceneLoadingType currentLoadingType;
    public Camera? mainCamera;
    public Camera? uiBackgroundCamera;
    public SceneObject? canvasBackground;
    public SceneObject? mainCanvas;
    public CameraConfig firstEntryCameraConfig = new(new(0, 5, -10), new(15, 0, 0), 60);
    public CameraConfig personalityTestCameraConfig = new(new(0, 3, -8), new(20, 0, 0), 70);
    public CameraConfig planetExplorationCameraConfig = new(new(0, 0, -50), Vector3.Zero, 60);
    public float planetScale = 1f;

    /// <summary>Keeps the planet template's own scale in place of <see cref="planetScale"/>.</summary>
    public bool useArtPlanetDirectly = true;

    /// <summary>Loads <see cref="currentLoadingType"/> at start without waiting for the host.</summary>
    public bool isDebugMode;

    /// <summary>
    /// Has to live as long as the controller, because it remembers each light's own shadow mode
    /// from one switch to the next.
    /// </summary>
    private readonly ShadowSwitch shadows = new();

    public static SceneLoadingController? Instance => InstanceSlot<SceneLoadingController>.Value;

    /// <summary>
    /// Like the three properties below, reads as null once the object is no longer alive, so
    /// callers need only a null test.
    /// </summary>
    public SceneObject? currentPlanet { get => field.IfAlive; set; }

    public SceneObject? currentPlayer { get => field.IfAlive; set; }

    public SceneObject? currentTestCube { get => field.IfAlive; private set; }

    public SceneObject? currentLoadingPlanet { get => field.IfAlive; private set; }

    public PersonalityTestCameraController? personalityTestCameraController { get; private set; }

    public AvatarCloseUpCameraController? avatarCloseUpCameraController { get; set; }

    public SceneLoadingType GetCurrentLoadingType() => currentLoadingType;

    public SceneObject? GetCurrentPlayer() => currentPlayer;

    public SceneObject? GetCurrentPlanet() => currentPlanet;

    public CameraConfig GetCameraConfig() => currentLoadingType switch
    {
        SceneLoadingType.FirstEntry => firstEntryCameraConfig,
        SceneLoadingType.PersonalityTest => personalityTestCameraConfig,
        _ => planetExplorationCameraConfig,
    };

    /// <summary>
    /// One living object of the four is enough; a scene whose objects have all been destroyed
    /// counts as not loaded.
    /// </summary>
    public bool HasLoadedScene() => (currentPlanet ?? currentPlayer ?? currentTestCube ?? currentLoadingPlanet) is not null;

    /// <summary>
    /// Sends the message once per call and does not retry: without a mediator only a warning is
    /// logged.
    /// </summary>
    public void NotifyNativeSceneReady()
    {
        Log.Info("非 Editor 模式：SceneLoadingController 初始化完成，通知原生端");
        if (NativeMediator.Instance is { } bridge)
            bridge.SendMsgToAndroid(NativeActionID.OnSceneStart);
        else
            Log.Warning("NativeMediator.Instance 为空，无法通知原生端");
    }

    /// <summary>Builds the scene type of that name before it returns; any other text means the first entry.</summary>
    [HostMessage]
    public void SetLoadingType(string? loadingType)
    {
        var named = HostNames.Parse<SceneLoadingType>(loadingType);
        // Text that names no type leaves the occlusion as it was, although the scene itself falls
        // back to FirstEntry.
        if (named is not null)
            SSAOUtils.SetSSAOEnabled(named == SceneLoadingType.PlanetExploration);
        // Comes before the test for an unchanged type, so a repeated request for the planet checks
        // the login even when the reload is skipped.
        if (named == SceneLoadingType.PlanetExploration)
            LumenRewardManager.Instance?.CheckDailyLogin();

        var type = named ?? SceneLoadingType.FirstEntry;
        if (type != currentLoadingType)
        {
            Log.Info($"SceneLoadingController - 切换加载类型: {currentLoadingType} -> {type}");
            Log.Info($"SceneLoadingController - 清理之前的场景: {currentLoadingType} "
                + $"(切换类型: True, 有已加载场景: {HasLoadedScene()})");
            // Must run before InitializeScene, since it destroys by name and would take the new
            // scene's objects too.
            Cleanup3DObjects();
        }
        else if (HasLoadedScene())
        {
            Log.Info($"SceneLoadingController - 加载类型相同 ({loadingType}) 且场景已加载，跳过重新加载");
            return;
        }
        else
        {
            Log.Info($"SceneLoadingController - 加载类型相同 ({loadingType}) 但场景未加载，继续加载场景");
        }

        currentLoadingType = type;
        InitializeScene();
        Log.Info($"SceneLoadingController - 场景加载完成: {type}");
    }

    public void Cleanup3DObjects()
    {
        Log.Info("Cleanup3DObjects - 清理动态加载的对象");
        personalityTestCameraController?.Cleanup();
        personalityTestCameraController = null;
        avatarCloseUpCameraController?.Cleanup();
        avatarCloseUpCameraController = null;
        // Asked while the planet still lives; after the loop below the property could already read
        // null and LeavePlanet would be missed.
        if (currentPlanet is not null)
            MainController.Instance?.LeavePlanet();

        // Deactivated too, or a second switch in this frame would find the doomed clone in place of its successor.
        foreach (var clone in CloneNames.Select(World.Scenes.Find))
        {
            clone?.Destroy();
            clone?.SetActive(false);
        }

        // With all four empty HasLoadedScene answers false, so a later request for the same type
        // builds again instead of being skipped.
        currentPlanet = null;
        currentPlayer = null;
        currentTestCube = null;
        currentLoadingPlanet = null;
    }

    public void CleanupCurrentScene() => Cleanup3DObjects();

    /// <summary>Does nothing: events reach the host through <see cref="NativeMediator"/>.</summary>
    public void SendMessageToNative(string eventType, string message)
    {
    }

    protected override void OnWake()
    {
        try
        {
            PersistentObjects.Register(this);
        }
        catch (InvalidOperationException failure)
        {
            // A refused registration is only logged, and the component carries on.
            Log.Error($"场景加载控制器 Awake() 错误：{failure.Message}");
        }
    }

    protected override void OnStart()
    {
        isDebugMode |= PerformanceManager.isPerformanceTestMode;
        // Done ahead of the early returns, so the camera and canvas are looked up even when the
        // host has already built a scene.
        FindReferences();

        // A host that was quick has already chosen the type, and the occlusion with it.
        if (HasLoadedScene())
            return;

        SSAOUtils.SetSSAOEnabled(false);
        if (!isDebugMode)
        {
            Log.Info("非 Editor 模式：等待原生端调用 SetLoadingType");
            return;
        }

        InitializeScene();
        Log.Info("Debug 模式：直接加载默认场景");
    }

    private void FindReferences()
    {
        // A camera that was assigned and still lives wins, then the main camera, then whichever
        // camera the scene search finds.
        mainCamera = mainCamera.IfAlive ?? Camera.Main ?? World.Scenes.FindComponent<Camera>();
        mainCanvas = mainCanvas.IfAlive ?? World.Scenes.Find(GameRoot.NAME_CANVAS);
    }
}
