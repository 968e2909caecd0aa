/*
 * Starts and stops one routine at a time that moves this object, set up from the public fields.
 * MoveTo packs the fields into a fresh config and hands it, with the planet's centre and radius,
 * to CameraSmoothMovement.MoveToPosition, and keeps the routine so that StopMovement and IsMoving
 * can reach it. OnStart may first replace the planet fields with those of the scene's current
 * planet.
 */
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cameras.Paths;

/// <summary>Moves its own object around the planet, with settings from the scene.</summary>
public sealed class CameraSmoothMovementComponent : Component
{
    public CameraSmoothMovement.MovementMode movementMode = CameraSmoothMovement.MovementMode.Smooth;
    public float movementDuration = 2;
    public Curve? speedCurve;
    public bool lookAtTargetDuringMove = true;
    public Transform? lookAtTarget;
    public bool checkPlanetCollision = true;
    public float minDistanceFromPlanet = 0.5f;
    public float pathElevation = 0.5f;
    public int pathCheckSamples = 20;
    public bool followPlanetSurface = true;
    public Transform? planetTransform;
    public float planetRadius = Orbiting.PlanetRadius;
    public bool autoDetectPlanet = true;

    /// <summary>A scene may set it; this rig has nothing to show.</summary>
    public bool showDebugInfo;

    private Routine? currentMovement;

    public void MoveTo(Vector3 targetPosition, Transform? lookAt = null)
    {
        // The old routine would otherwise run on beside the new one, out of reach once
        // currentMovement is overwritten.
        StopMovement();
        var config = new CameraSmoothMovement.MovementConfig
        {
            mode = movementMode,
            duration = movementDuration,
            speedCurve = speedCurve,
            lookAtTargetDuringMove = lookAtTargetDuringMove,
            lookAtTarget = lookAt ?? lookAtTarget,
            minDistanceFromPlanet = minDistanceFromPlanet,
            checkPlanetCollision = checkPlanetCollision,
            pathElevation = pathElevation,
            pathCheckSamples = pathCheckSamples,
            followPlanetSurface = followPlanetSurface,
        };
        // Read once, so the path does not follow a planet that moves meanwhile; without a planet
        // the centre is the origin.
        var centre = planetTransform?.Position ?? Vector3.Zero;
        var move = CameraSmoothMovement.MoveToPosition(Transform, targetPosition, config, centre, planetRadius);
        currentMovement = StartRoutine(move);
    }

    public void StopMovement() => currentMovement?.Stop();

    public void SetPlanetInfo(Transform? planet, float radius) => (planetTransform, planetRadius) = (planet, radius);

    public bool IsMoving() => currentMovement is { IsRunning: true };

    protected override void OnStart()
    {
        // A planet transform that is already set is kept, but the radius is replaced either way.
        if (autoDetectPlanet && SceneLoadingController.Instance is { } scene && scene.currentPlanet.IfAlive is { } planet)
            SetPlanetInfo(planetTransform ?? planet.Transform, scene.GetPlanetRadius(planet));
    }
}
