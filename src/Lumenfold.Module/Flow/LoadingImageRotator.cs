namespace Lumenfold.Module.Flow;

/// <summary>Spins a loading image clockwise.</summary>
public sealed class LoadingImageRotator() : AxisRotator(defaultSpeed: 180f, Vector3.Back)
{
    public void ResetRotation() => Transform.Rotation = Quaternion.Identity;
}
