using Lumenfold.Content.Building;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.MainScene;

/// <summary>Makes the scene that the game starts with: the controllers, the main camera and the canvas.</summary>
internal sealed class MainSceneRecipe : Recipe
{
    // Follow mode ends below 0.8; at 1 the chase camera keeps its full distance.
    private const float ZoomLevel = 1f;

    public override void Build(ContentOutput output)
    {
        var camera = MainCamera.Build();
        var wind = BuildWind(camera);
        var canvas = MainCanvas.Build(wind);

        output.Resources
            .AddScene(
                GameRoot.MainSceneName,
                Holding<GameRoot>(),
                BuildSceneController(camera, canvas),
                camera.Object,

                // Before the canvas: in the performance test mode it signs in, and the top bar starts by fetching that user.
                Holding<LumenLoadManger>(),
                canvas,
                Holding<LfAssetPackageManager>(),
                Holding<ResourceManager>(),
                Holding<LottieAvatarLoader>(),
                Speaker<LFActionAudioMgr>(),
                Speaker<LFKeyPressAudioMgr>())
            .Add("Prefabs/UI/MiddleBigGuide", CloseViewGuide.Build())
            .Add(LumenRewardManager.ClosedButtonSprite, TopBar.DrawCardsButton(isOpen: false))
            .Add(LumenRewardManager.OpenButtonSprite, TopBar.DrawCardsButton(isOpen: true));
    }

    private static SceneObject Holding<T>() where T : Component, new() => SceneObject.Detached(typeof(T).Name).Add<T>().Object;

    private static SceneObject Speaker<T>() where T : Component, new() => Holding<T>().Add<AudioSource>().Object;

    private static SceneObject BuildSceneController(Camera camera, SceneObject canvas) =>
        SceneObject.Detached(nameof(SceneLoadingController)).Add(new SceneLoadingController
        {
            mainCamera = camera,
            mainCanvas = canvas,
            allLights = [.. camera.Object.GetAllInChildren<Light>(includeInactive: true)],
            planetExplorationCameraConfig = new CameraConfig(MainCamera.FirstPosition, Vector3.Zero, camera.FieldOfView),
            cameraZoomLevel = ZoomLevel,

            // The zoom camera has the frame before the orbit camera is bound, and must leave the view as it is.
            cameraPositionNear = MainCamera.FirstPosition,
        }).Object;

    // On the camera, so that it blows across the picture wherever on the planet the avatar stands.
    private static SceneObject BuildWind(Camera camera)
    {
        var wind = camera.Object.CreateChild("ClothWind").Add<WindSource>().Object;
        wind.Transform.LocalEulerAngles = new Vector3(-10, 65, 0);
        wind.SetActive(false);
        return wind;
    }
}
