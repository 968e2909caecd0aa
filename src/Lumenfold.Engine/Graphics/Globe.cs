namespace Lumenfold.Engine.Graphics;

/// <summary>
/// Marks its object as the centre of a round world: "up" points away from it, the sky's horizon follows its outline,
/// and whatever lies behind it is not drawn.
/// </summary>
public sealed class Globe : Component
{
    /// <summary>In the object's own units, the radius of a ball that lies wholly under the ground, lake beds included.</summary>
    [Authored]
    public float SolidRadius { get; set; } = 1f;
}
