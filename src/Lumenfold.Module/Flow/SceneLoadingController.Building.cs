/*
 * Builds what each scene type shows. InitializeScene sets up the main camera and the shadows, then
 * hands over to one of three loaders, which instantiate prefabs and store them in fields such as
 * currentPlanet and currentPlayer that the camera and view code reads. Exploration has the longest
 * chain: item catalogue, planet, camera target, player, close-up camera and, a frame later, the
 * rebinding of MainController. A missing planet or player ends that chain where it stands, and a
 * missing test cube does the same for the personality test.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Flow;

public sealed partial class SceneLoadingController
{
    private const string LoadingCameraPath = "Prefabs/Loading_camera";

    // An avatar nearer to the centre than this share of the radius is put on the surface.
    private const float BuriedShareOfRadius = 0.1f;

    private static readonly Vector3 TestCameraPosition = new(0, 0, -7.5f);
    private static readonly Vector3 PlayerStartPosition = new(-11.8f, 4.771f, -6.931f);
    private static readonly Vector3 PlayerStartAngles = new(-44.982f, 48.179f, 12.282f);

    public MaterialCacheManager? materialCacheManager { get; private set; }

    /// <summary>Starts loading the item catalogue, so that it is there when the avatar is dressed.</summary>
    public void EnsureMaterialCacheManagerAndLoad()
    {
        materialCacheManager = MaterialCacheManager.Instance;
        // Not awaited, so the planet and the player are built while the catalogue may still be
        // loading.
        materialCacheManager.LoadMaterialCache(false).Forget();
    }

    /// <summary>
    /// Relies on LoadResource calling back before it returns, because the instance is read straight
    /// after the call. A null result means that no resource manager or no template was there by
    /// then.
    /// </summary>
    private static SceneObject? Instantiate(string path)
    {
        SceneObject? instance = null;
        ResourceManager.Instance?.LoadResource<Template>(path, template => instance = template.Instantiate());
        return instance;
    }

    private void InitializeScene()
    {
        var isExploring = currentLoadingType == SceneLoadingType.PlanetExploration;
        ConfigureMainCamera(isExploring);
        if (isExploring)
            shadows.TurnOn(allLights);
        else
            shadows.TurnOff(allLights);
        // First entry and the personality test bring a camera prefab of their own, so the main
        // camera's object is put away for them.
        mainCamera?.Object.SetActive(isExploring);

        // The switch needs an active main camera, which the other scene types had put away when the host's message came.
        if (isExploring)
            SSAOUtils.SetSSAOEnabled(true);

        // A type that is neither of the two named here gets the first entry screen.
        if (isExploring)
            LoadPlanetExploration();
        else if (currentLoadingType == SceneLoadingType.PersonalityTest)
            LoadPersonalityTest();
        else
            LoadFirstEntry();
    }

    private void ConfigureMainCamera(bool isExploring)
    {
        FindReferences();
        if (mainCamera is null)
            return;

        var config = GetCameraConfig();
        mainCamera.Transform.SetPose(config.position, Quaternion.Euler(config.rotation));
        mainCamera.FieldOfView = config.fieldOfView;
        // The pose and field of view above apply to every scene type, while the orbit component
        // may move the camera only during exploration.
        if (mainCamera.Get<CameraController>() is not { } orbit)
            return;

        orbit.Enabled = isExploring;
        if (isExploring)
            Log.Info("已启用 CameraController 用于 PlanetExploration 模式");
    }

    private void LoadFirstEntry()
    {
        if (Instantiate("Prefabs/LoadingPlanet") is { } planet)
        {
            SetObjectRenderLayer(planet, Layers.Default);
            currentLoadingPlanet = planet;
            StartPlanetRotation(planet);
            Log.Info("3D星球模型加载完成，位置在UI前面");
        }

        // Made even when the planet failed to load.
        Instantiate(LoadingCameraPath);
    }

    private void LoadPersonalityTest()
    {
        // Made while the field is still null and reused otherwise; Initialize then hands it the
        // new camera and cube.
        personalityTestCameraController ??= CreateController<PersonalityTestCameraController>();
        if (Instantiate("Prefabs/TestCube") is not { } cube)
            return;

        currentTestCube = cube;
        SetupGameObjectTransform(cube);
        if (Instantiate(LoadingCameraPath) is not { } camera)
            return;

        camera.Transform.SetPose(TestCameraPosition, Quaternion.Identity);
        personalityTestCameraController.Initialize(camera.Get<Camera>(), cube);
    }

    private void LoadPlanetExploration()
    {
        EnsureMaterialCacheManagerAndLoad();
        if (Instantiate("Prefabs/Planet") is not { } planet)
            return;

        // The scale has to be final before PlacePlayer runs, because the radius measured there is
        // multiplied by it.
        if (!useArtPlanetDirectly)
            planet.Transform.LocalScale = new Vector3(planetScale);
        planet.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        currentPlanet = planet;
        // Needs currentPlanet to be set, since the camera target is worked out from that planet's
        // position.
        UpdateCameraByZoomLevel();
        if (Instantiate("Prefabs/Player") is not { } player)
            return;

        currentPlayer = player;
        PlacePlayer(player.Transform, planet);
        ConfigurePlayer(player.GetOrAdd<PlayerController>());
        avatarCloseUpCameraController ??= CreateController<AvatarCloseUpCameraController>();
        if (mainCamera is not null)
        {
            avatarCloseUpCameraController.Initialize(mainCamera, player, planet, this);
            Log.Info("数字人近距离观察相机控制器初始化完成");
        }

        StartRoutine(BindMainControllerNextFrame());
    }

    private void PlacePlayer(Transform player, SceneObject planet)
    {
        var radius = GetPlanetRadius(planet);
        var centre = planet.Transform.Position;
        Log.Info($"Planet Position: {centre}, Planet Radius: {radius}, Player Position: {PlayerStartPosition}");
        player.SetPose(PlayerStartPosition, Quaternion.Euler(PlayerStartAngles));
        player.LocalScale = Vector3.One;
        // As a child of the planet the player turns with it. The distance check below reads the
        // position as it stands after this step.
        player.SetParent(planet.Transform);

        var offset = player.Position - centre;
        // With a radius of 10, a player less than 1 from the centre is moved out to 10 along its
        // own direction. Exactly at the centre there is no direction, so up is used.
        if (offset.Length() < radius * BuriedShareOfRadius)
            player.Position = centre + (offset.Normalized == Vector3.Zero ? Vector3.Up : offset.Normalized) * radius;
    }

    private static void ConfigurePlayer(PlayerController player)
    {
        // Without a MainController the player gets speed 1, the height offset and no debug logs.
        // An empty character name is replaced by the default, just as a missing one is.
        var main = MainController.Instance;
        player.Configure(main?.playerMoveSpeed ?? 1f, main?.useHeightOffset ?? true, main?.enableDebugLogs ?? false);
        player.characterName = main?.characterName is { Length: > 0 } name ? name : MainController.DefaultCharacterName;
    }

    private static IEnumerable<Wait> BindMainControllerNextFrame()
    {
        // By the next frame the loader has finished and its fields are filled. MainController is
        // looked up only then, so one that appears or goes during the wait is handled.
        yield return Wait.NextFrame;
        MainController.Instance?.ReinitializeControllers();
    }

    private T CreateController<T>() where T : Component, new() => Object.CreateChild(typeof(T).Name).Add<T>();
}
