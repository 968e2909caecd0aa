namespace Lumenfold.Module.Cameras.Paths;

/// <summary>Moves a camera to a position over a fixed time, without passing through the planet.</summary>
public static class CameraSmoothMovement
{
    /// <summary>How a move runs along its path.</summary>
    public enum MovementMode
    {
        Linear,
        Smooth,
        Slerp,
        Bezier,
    }

    /// <summary>The steps of a move, for the caller to start as a routine.</summary>
    public static IEnumerable<Wait> MoveToPosition(
        Transform? cameraTransform, Vector3 targetPosition, MovementConfig config, Vector3 planetCenter, float planetRadius)
    {
        if (!cameraTransform.IsAlive)
        {
            Log.Error("CameraSmoothMovement: 相机Transform为空！");
            yield break;
        }

        var safe = new SafeSphere(planetCenter, planetRadius + config.minDistanceFromPlanet);
        ICameraPath path = config.followPlanetSurface
            ? new SurfacePath(cameraTransform.Position, targetPosition, safe, config.mode)
            : new DirectPath(cameraTransform.Position, targetPosition, safe, config);

        for (float elapsed = 0; elapsed < config.duration;)
        {
            elapsed += World.Current.Time.DeltaTime;
            float t = elapsed / config.duration;
            float share = config.speedCurve is { Keys.Length: > 0 } curve ? curve.At(t) : t;
            Place(path.CalculatePositionAlongPath(float.Clamp01(share)));
            yield return Wait.NextFrame;
        }

        Place(path.End);

        void Place(Vector3 position)
        {
            cameraTransform.Position = position;
            if (config.lookAtTargetDuringMove)
                cameraTransform.LookAt(config.lookAtTarget.IsAlive ? config.lookAtTarget.Position : path.End);
        }
    }

    /// <summary>The settings of one move.</summary>
    public sealed class MovementConfig
    {
        public MovementMode mode = MovementMode.Smooth;
        public float duration = 2;

        /// <summary>Remaps the move's time from 0 to 1, when it has keys.</summary>
        public Curve? speedCurve;

        public bool lookAtTargetDuringMove = true;

        /// <summary>Without one the camera looks at where it is going.</summary>
        public Transform? lookAtTarget;

        public float minDistanceFromPlanet = 0.5f;

        /// <summary>Lifts the end of a direct path that would dip into the planet.</summary>
        public bool checkPlanetCollision;

        public float pathElevation = 0.5f;
        public int pathCheckSamples = 20;

        /// <summary>Changes nothing: every move is a routine.</summary>
        public bool useCoroutine = true;

        /// <summary>Moves at a constant height over the planet, and ends at that height over the target.</summary>
        public bool followPlanetSurface = true;
    }
}
