/*
 * Turns its object a little on every update, by speed times frame time, about an axis that
 * subclasses choose through the constructor.
 */
namespace Lumenfold.Module.Flow;

/// <summary>Spins its object about one of the object's own axes.</summary>
public abstract class AxisRotator(float defaultSpeed, Vector3 defaultAxis) : Component
{
    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = defaultSpeed;

    public Vector3 rotationAxis = defaultAxis;

    /// <summary>
    /// Keeps the constructor's values, as the public fields above may be overwritten; UseDefaults
    /// brings them back.
    /// </summary>
    private readonly (float Speed, Vector3 Axis) defaults = (defaultSpeed, defaultAxis);

    public void SetRotationSpeed(float speed) => rotationSpeed = speed;

    public void StartRotation(float speed) => rotationSpeed = speed;

    /// <summary>
    /// The former speed is not kept, so StartRotation has to be given one.
    /// </summary>
    public void StopRotation() => rotationSpeed = 0;

    public void SetRotationAxis(Vector3 axis) => rotationAxis = axis.Normalized;

    internal void UseDefaults() => (rotationSpeed, rotationAxis) = defaults;

    protected override void OnUpdate() =>
        Transform.Rotate(Transform.TransformDirection(rotationAxis), rotationSpeed * World.Time.DeltaTime);
}
