/*
 * Binds MainController to the player, main camera and planet that the scene holds at that moment.
 * OnStart runs the binding one frame late through SetUpNextFrame, and ReinitializeControllers runs
 * it at once. A missing object skips only its own part, and GetOrAdd reuses components already
 * there, so the binding can be run again for a new planet. SetUpPlanet can also be called by
 * itself.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Cameras;

namespace Lumenfold.Module.Flow;

public sealed partial class MainController
{
    /// <summary>Binds the avatar, the orbit camera and the planet that the scene has now.</summary>
    public void ReinitializeControllers()
    {
        log.Debug("重新初始化控制器...");
        SetUpControllers();
    }

    public SceneObject? FindSpecificSurface(SceneObject planet)
    {
        // A null surface comes with a complaint that says why; callers must cope with null, as
        // SetUpCamera does by orbiting the whole planet.
        var surface = PlanetRadius.FindSurface(planet, out var complaint);
        if (surface is null)
            log.Debug($"{complaint}");
        else
            log.Debug($"找到surface子物体: {surface.Name}");
        return surface;
    }

    internal void SetUpPlanet()
    {
        // Without a planet the former planetController is left as it was.
        if (SceneLoadingController.Instance?.currentPlanet is not { } planet)
            return;

        planetController = planet.GetOrAdd<PlanetController>();
        planetController.Configure(enableRotation, rotationSpeed, enableDebugLogs);
    }

    private IEnumerable<Wait> SetUpNextFrame()
    {
        yield return Wait.NextFrame;
        SetUpControllers();
    }

    private void SetUpControllers()
    {
        log.Debug("开始设置控制器...");
        if (SceneLoadingController.Instance?.currentPlayer is { } player)
            SetUpPlayer(player);
        else
            log.DebugWarning("未找到玩家对象");
        SetUpCamera();
        SetUpPlanet();

        // These flags tell what is bound now, not what this run found: a controller bound earlier
        // and still alive counts as true.
        var (hasPlayer, hasCamera, hasPlanet) = (playerController.IsAlive, cameraController.IsAlive, planetController.IsAlive);
        log.Debug($"控制器设置完成 - Player: {hasPlayer}, Camera: {hasCamera}, Planet: {hasPlanet}");
    }

    private void SetUpPlayer(SceneObject player)
    {
        log.Debug($"找到玩家对象: {player.Name}");
        // Asked before GetOrAdd, because afterwards the component would be found in either case.
        log.Debug(player.Get<PlayerController>() is null
            ? "添加PlayerController组件"
            : "找到现有PlayerController组件");
        playerController = player.GetOrAdd<PlayerController>();
        playerController.Configure(playerMoveSpeed, useHeightOffset, enableDebugLogs);
        log.Debug($"配置PlayerController: 速度={playerMoveSpeed}, 高度偏移={useHeightOffset}");
        walk.BindAnimator();
        playerController.characterName = characterName;

        log.Debug($"设置数字人名称: {characterName}");
        log.Debug($"玩家身上的PlayerController数量: {player.GetAll<PlayerController>().Count}");
        if (GetCurrentCharacter() is { } model)
            log.Debug($"当前数字人: {model.Name}");
        else
            log.DebugWarning("默认数字人尚未加载");
    }

    private void SetUpCamera()
    {
        if (Camera.Main is not { } camera)
            return;

        // The camera is bound even without a scene controller; just the follow state and the orbit
        // target depend on one.
        cameraController = camera.Object.GetOrAdd<CameraController>();
        if (SceneLoadingController.Instance is not { } scene)
            return;

        // The host may have asked for follow mode before the planet was set up: the chase camera keeps the camera then,
        // and the orbit camera, which the planet's build has switched on, must not pull against it.
        if (scene.isFollowMode)
        {
            cameraController.Enabled = false;
        }
        else
        {
            scene.externalOrbitControlled = true;
            log.Debug("设置外部轨道控制为true");
        }

        // With no planet the orbit camera keeps the target it had.
        if (scene.currentPlanet is not { } planet)
            return;

        var surface = FindSpecificSurface(planet);
        cameraController.SetOrbitTarget((surface ?? planet).Transform);
        log.Debug(surface is null
            ? "未找到surface，使用整个星球作为轨道目标"
            : $"设置轨道目标为surface: {surface.Name}");
    }
}
