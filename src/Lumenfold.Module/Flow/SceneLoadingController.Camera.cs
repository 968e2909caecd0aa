/*
 * Moves the main camera during planet exploration. The zoom methods store a level, and
 * UpdateCameraByZoomLevel turns it into a target position and a point to look at. With smooth
 * follow on, OnUpdate eases the camera there frame by frame; with it off, the camera jumps at
 * once. In follow mode, with a player present, ChaseCamera takes over from the easing. While
 * externalOrbitControlled is set, a new level is stored but no target is computed, so
 * UpdateCameraByZoomLevel has to run again afterwards for it to show.
 */
namespace Lumenfold.Module.Flow;

public sealed partial class SceneLoadingController
{
    private const float SmallestZoomChange = 0.01f;
    private const float TurnShareOfMove = 0.9f;

    /// <summary>From 0, far, to 1, near. It also sets the chase distance, and follow mode ends below 0.8.</summary>
    public float cameraZoomLevel = 0.5f;

    public float minZoomLevel;
    public float maxZoomLevel = 1f;
    public Vector3 cameraPositionNear = new(0, 15, -8);
    public Vector3 cameraPositionFar = new(0, 0, -200);
    public float cameraSmoothSpeed = 8f;
    public bool useSmoothFollow = true;
    public bool isFollowMode;
    public float followTransitionSpeed = 6f;
    public float followCameraDistance = 15f;

    /// <summary>Another mover owns the main camera, so the zoom and chase cameras leave it alone.</summary>
    public bool externalOrbitControlled { get; set; }

    public Vector3 targetCameraPosition { get; private set; }

    public Vector3 targetLookAtPoint { get; private set; }

    public float GetCameraZoomLevel() => cameraZoomLevel;

    public bool IsFollowMode() => isFollowMode;

    public float GetFollowCameraDistance() => followCameraDistance;

    public void SetFollowMode(bool enable) => isFollowMode = enable;

    public void SetExternalOrbitControl(bool enable) => externalOrbitControlled = enable;

    /// <summary>
    /// Bounded by 0 and 1 alone; minZoomLevel and maxZoomLevel are applied by the two methods
    /// below.
    /// </summary>
    public void SetCameraZoom(float zoomLevel)
    {
        cameraZoomLevel = float.Clamp01(zoomLevel);
        UpdateCameraByZoomLevel();
    }

    public void AdjustCameraZoom(float delta) => SetCameraZoom(Math.Clamp(cameraZoomLevel + delta, minZoomLevel, maxZoomLevel));

    public void SetCameraZoomLevel(float zoomLevel)
    {
        var level = Math.Clamp(zoomLevel, minZoomLevel, maxZoomLevel);
        // From 0.5, a request for 0.505 is dropped and one for 0.52 is taken. The comparison is
        // with the stored level, so a slow series of requests gets through once it has moved far
        // enough.
        if (MathF.Abs(level - cameraZoomLevel) <= SmallestZoomChange)
            return;

        cameraZoomLevel = level;
        UpdateCameraByZoomLevel();
    }

    public void UpdateCameraByZoomLevel()
    {
        if (!mainCamera.IsAlive || externalOrbitControlled)
            return;

        var centre = GetActualPlanetCenter();
        // The curve is flat at both ends: 0.5 stays 0.5, but 0.25 becomes about 0.16. With the
        // default positions, 0.5 puts the camera at (0, 7.5, -104) from the centre.
        var nearness = float.SmoothStep(0, 1, cameraZoomLevel);
        targetCameraPosition = centre + Vector3.Lerp(cameraPositionFar, cameraPositionNear, nearness);
        targetLookAtPoint = centre;
        if (!useSmoothFollow)
        {
            mainCamera.Transform.Position = targetCameraPosition;
            mainCamera.Transform.LookAt(centre);
        }

        Log.Info($"相机更新 - 星球中心: {centre}, 相机位置: {targetCameraPosition}, 看向点: {targetLookAtPoint}");
    }

    public Vector3 GetActualPlanetCenter()
    {
        var centre = currentPlanet?.Transform.Position;
        Log.Info(centre is null ? "没有找到当前星球，使用默认中心位置: Vector3.zero" : $"获取实际星球中心位置: {centre}");
        return centre ?? Vector3.Zero;
    }

    public float GetPlanetRadius(SceneObject planet) => PlanetRadius.OfSurfaceOrBody(planet);

    protected override void OnUpdate()
    {
        var ownsCamera = currentLoadingType == SceneLoadingType.PlanetExploration && !externalOrbitControlled;
        if (!ownsCamera || !useSmoothFollow || !mainCamera.IsAlive)
            return;

        var step = World.Time.DeltaTime;
        // Follow mode without a player falls back to the zoom target. With a player but no planet,
        // the camera is left where it is.
        if (!isFollowMode || currentPlayer is not { } player)
            EaseToZoomTarget(mainCamera.Transform, cameraSmoothSpeed * step);
        else if (currentPlanet?.Transform.Position is { } centre)
            ChaseCamera.Step(mainCamera.Transform, player.Transform, centre, cameraZoomLevel, followTransitionSpeed * step);
    }

    private void EaseToZoomTarget(Transform camera, float share)
    {
        // Covers a share of the remaining way each frame, so the move slows towards its end. Speed
        // 8 at a step of 0.02 seconds gives 16 percent.
        camera.Position = Vector3.Slerp(camera.Position, targetCameraPosition, share);
        var direction = (targetLookAtPoint - camera.Position).Normalized;
        if (targetLookAtPoint.Normalized == Vector3.Zero || direction == Vector3.Zero)
            return;

        camera.Rotation = Quaternion.SlerpClamped(camera.Rotation, Quaternion.LookRotation(direction), share * TurnShareOfMove);
    }
}
