namespace Lumenfold.Content.Planet.Geography;

/// <summary>A clearing kept for one building, whose template stands on y = 0 and has its front and its camera at +z.</summary>
/// <param name="Location">The template's name in the asset package.</param>
/// <param name="Radius">Within it the ground is the flat plane y = 0, and nothing else stands.</param>
/// <param name="Rise">How far the clearing lies above the plain.</param>
public sealed record Site(int Id, string Location, Spot Spot, float Radius, float Rise = 0)
{
    // Nothing tall stands in this strip before a site.
    private const float ViewLength = 7f;
    private const float ForecourtLength = 2.6f;
    private const float ViewHalfWidth = 2.2f;

    // A flat clearing lifts off the globe at its rim, so its middle is sunk a little.
    private const float Sinking = 0.12f;

    public float Height => Terrain.Level - Sinking + Rise;

    public Vector3 Position => Spot.Up * Height;

    /// <summary>Whether a tall thing would stand between the site and its camera.</summary>
    public bool IsHiddenBy(Vector3 direction) => IsBefore(direction, ViewLength);

    /// <summary>Whether even a bush or a bench would.</summary>
    public bool IsCrowdedBy(Vector3 direction) => IsBefore(direction, Radius + ForecourtLength);

    private bool IsBefore(Vector3 direction, float reach) =>
        Spot.ToMap(direction) is { Y: > 0 } offset && offset.Y < reach && MathF.Abs(offset.X) < ViewHalfWidth;
}
