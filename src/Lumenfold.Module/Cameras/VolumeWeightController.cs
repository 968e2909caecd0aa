/*
 * Maps the distance from camera to subject onto the weight of the PostVolume beside it. OnWake
 * finds the volume and a CameraController and disables the component if either is missing. Each
 * update then measures the distance, scales it to a share of the range, shapes the share by
 * weightMode and passes the weight to SetWeight, in one step or by smoothing. currentWeight holds
 * the last weight set and is where the smoothing starts.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras;

/// <summary>Fades the post-processing volume on its object with the camera's distance.</summary>
public sealed class VolumeWeightController : Component
{
    public CameraController? cameraController;
    public DistanceWeightMode weightMode;
    public float weightAtMinDistance;
    public float weightAtMaxDistance = 1;
    public bool useCustomDistanceRange;
    public float customMinDistance = 5;
    public float customMaxDistance = 140;
    public bool useSmoothing = true;

    /// <summary>Weight a second.</summary>
    public float smoothSpeed = 2;

    public float updateInterval;
    public bool showDebugInfo;

    private PostVolume? volume;
    private float currentWeight;
    private double lastUpdateTime;

    /// <summary>The curve from distance to weight.</summary>
    public enum DistanceWeightMode
    {
        LinearIncrease,
        LinearDecrease,
        SmoothIncrease,
        SmoothDecrease,
        /// <summary>
        /// No arm of the switch names it, so it gives the same share as LinearIncrease.
        /// </summary>
        Custom,
    }

    private PrefixedLog log => new("VolumeWeightController: ", showDebugInfo);

    /// <summary>
    /// While updates run, a weight set from outside lasts only until the next one, which moves on
    /// from it towards the distance's own.
    /// </summary>
    public void SetWeight(float weight)
    {
        currentWeight = float.Clamp01(weight);
        volume?.Weight = currentWeight;
    }

    public float GetCurrentWeight() => currentWeight;

    /// <summary>
    /// This does not enable a component that OnWake disabled for want of a controller.
    /// </summary>
    public void SetCameraController(CameraController? controller) => cameraController = controller;

    protected override void OnWake()
    {
        volume = Get<PostVolume>();
        if (volume is null)
        {
            log.Error("未找到 Volume 组件！");
            Enabled = false;
            return;
        }

        currentWeight = volume.Weight;
        // A controller set in the scene goes first, then the main camera's, then a search of the
        // scenes.
        cameraController ??= Camera.Main?.Get<CameraController>() ?? World.Scenes.FindComponent<CameraController>();
        if (cameraController is null)
        {
            log.Warning("未找到 CameraController，将禁用组件。");
            Enabled = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!cameraController.IsAlive || World.Time.Elapsed - lastUpdateTime < updateInterval)
            return;

        lastUpdateTime = World.Time.Elapsed;
        float distance = DistanceOf(cameraController);
        // In the custom range of 5 to 140, a distance of 72.5 gives 0.5.
        float normalised = useCustomDistanceRange
            ? Normalise(distance, customMinDistance, customMaxDistance)
            : Normalise(distance, cameraController.GetMinDistance(), cameraController.GetMaxDistance());
        float weight = CalculateTargetWeight(normalised);
        // With smoothSpeed 2 and no interval, the way from 0 to 1 takes half a second.
        SetWeight(useSmoothing ? float.MoveTowards(currentWeight, weight, smoothSpeed * World.Time.DeltaTime) : weight);
        log.Debug($"距离={distance:F2}, 归一化={normalised:F2}, 权重={currentWeight:F2}");
    }

    // While something else moves the camera, the orbit's distance is stale and the avatar is what is being looked at.
    private static float DistanceOf(CameraController orbit) =>
        !orbit.Enabled
        && SceneLoadingController.Instance?.currentLoadingType == SceneLoadingType.PlanetExploration
        && MainController.Instance?.GetCurrentCharacter().IfAlive is { } avatar
            ? Vector3.Distance(orbit.Transform.Position, avatar.Transform.Position)
            : orbit.GetCurrentDistance();

    // A range whose ends are one distance is a step, which a distance just on it has not yet taken.
    private static float Normalise(float distance, float start, float end) =>
        start == end ? (distance > start ? 1 : 0) : float.InverseLerp(start, end, distance);

    private float CalculateTargetWeight(float normalised)
    {
        float share = weightMode switch
        {
            DistanceWeightMode.LinearDecrease => 1 - normalised,
            DistanceWeightMode.SmoothIncrease => float.SmoothStep(0, 1, normalised),
            DistanceWeightMode.SmoothDecrease => 1 - float.SmoothStep(0, 1, normalised),
            _ => normalised,
        };
        // LinearDecrease at 0.25 gives a share of 0.75, which between weights of 0.2 and 0.8 makes
        // 0.65. The clamp holds fields set outside 0 to 1.
        return float.Clamp01(float.Lerp(weightAtMinDistance, weightAtMaxDistance, share));
    }
}
