/*
 * Moves and turns a decoration around the pose that OnStart records. Each update computes the
 * position afresh from the clock and the start position, so errors do not add up, whereas the
 * rotation grows by one small turn per frame. One random offset shifts bob and sway in time, so
 * that objects started together do not move in step. useWorldSpace decides whether poses are read
 * and written in world or local space.
 */
namespace Lumenfold.Module.Flow;

/// <summary>Lets a decoration bob, turn and sway about the pose in which it started.</summary>
public sealed class FloatingRotation : Component
{
    private const float LargestOffset = 100f;

    // The sway runs slower and shorter along z than along x, so that its path does not repeat at once.
    private const float DepthSwayRate = 0.7f;
    private const float DepthSwayShare = 0.5f;

    public bool enableFloating = true;
    public float floatHeight = 0.5f;

    /// <summary>Radians a second.</summary>
    public float floatSpeed = 1f;

    public bool enableRotation = true;

    /// <summary>Euler degrees a second.</summary>
    public Vector3 rotationSpeed = new(0, 30, 0);

    public bool randomizeRotation = true;
    public bool enableSway = true;
    public float swayAmount = 0.1f;
    public float swaySpeed = 0.5f;
    public bool useWorldSpace;
    public bool useUnscaledTime;

    private Vector3 startPosition;
    private Vector3 startRotation;
    private float randomOffset;

    /// <summary>The object stays where the float left it; only <see cref="SetSwayEnabled"/> puts it back.</summary>
    public void SetFloatingEnabled(bool enabled) => enableFloating = enabled;

    public void SetSwayEnabled(bool enabled)
    {
        enableSway = enabled;
        if (!enabled)
            Place(startPosition);
    }

    public void SetRotationEnabled(bool enabled)
    {
        enableRotation = enabled;
        if (!enabled)
            RestoreRotation();
    }

    public void SetFloatHeight(float height) => floatHeight = height;

    public void SetFloatSpeed(float speed) => floatSpeed = speed;

    public void SetSwayAmount(float amount) => swayAmount = amount;

    public void SetRotationSpeed(float x, float y, float z) => rotationSpeed = new Vector3(x, y, z);

    /// <summary>
    /// Offsets and clock run on, so while floating or sway is enabled the next update moves the
    /// object off the start position again; an enabled rotation goes on from the start angles.
    /// </summary>
    public void ResetToStart()
    {
        Place(startPosition);
        RestoreRotation();
    }

    /// <summary>
    /// Must follow the same switch as GetDeltaTime, or the bob and the turn would run on different
    /// clocks.
    /// </summary>
    public float GetTime() => (float)(useUnscaledTime ? World.Time.RealElapsed : World.Time.Elapsed);

    public float GetDeltaTime() => useUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;

    /// <summary>
    /// Swings between -floatHeight and +floatHeight; at a speed of 1 a full swing takes 2π, about
    /// 6.28 seconds.
    /// </summary>
    public float GetFloatOffset() => floatHeight * MathF.Sin((GetTime() + randomOffset) * floatSpeed);

    protected override void OnStart()
    {
        // The start pose is kept in the space chosen now, so useWorldSpace has to be set before
        // the start and left alone afterwards.
        startPosition = useWorldSpace ? Transform.Position : Transform.LocalPosition;
        startRotation = useWorldSpace ? Transform.EulerAngles : Transform.LocalEulerAngles;
        randomOffset = World.Random.Range(0, LargestOffset);
        // Each component is drawn between its negative and positive value: (0, 30, 0) turns about
        // y alone, at up to 30 degrees a second either way. A speed set later is used as given.
        if (randomizeRotation)
            rotationSpeed = new Vector3(EitherWay(rotationSpeed.X), EitherWay(rotationSpeed.Y), EitherWay(rotationSpeed.Z));
    }

    protected override void OnUpdate()
    {
        if (enableFloating || enableSway)
            Place(startPosition + Vector3.Up * GetFloatOffset() + (enableSway ? Sway() : Vector3.Zero));
        if (!enableRotation)
            return;

        var turn = rotationSpeed * GetDeltaTime();
        // Multiplying from the left turns the object about the world's axes; normalizing keeps
        // rounding errors from building up over many frames.
        if (useWorldSpace)
            Transform.Rotation = Quaternion.Normalize(Quaternion.Euler(turn) * Transform.Rotation);
        else
            Transform.RotateLocally(turn);
    }

    private float EitherWay(float speed) => World.Random.Range(-speed, speed);

    private Vector3 Sway()
    {
        // With the default values x swings by 0.1 in about 12.6 seconds, and z by 0.05 in about
        // 18.
        var angle = swaySpeed * (GetTime() + randomOffset / 2);
        return new Vector3(MathF.Sin(angle), 0, DepthSwayShare * MathF.Cos(DepthSwayRate * angle)) * swayAmount;
    }

    private void Place(Vector3 position)
    {
        if (useWorldSpace)
            Transform.Position = position;
        else
            Transform.LocalPosition = position;
    }

    private void RestoreRotation()
    {
        if (useWorldSpace)
            Transform.EulerAngles = startRotation;
        else
            Transform.LocalEulerAngles = startRotation;
    }
}
