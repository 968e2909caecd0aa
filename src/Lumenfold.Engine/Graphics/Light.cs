namespace Lumenfold.Engine.Graphics;

/// <summary>A sun that shines along its object's forward axis; the brightest active one is the scene's key light.</summary>
public sealed class Light : Component
{
    [Authored]
    public Color Color { get; set; } = Color.Hex(0xFFF4E2);

    [Authored]
    public float Intensity { get; set; } = 1f;

    [Authored]
    public ShadowMode Shadows { get; set; } = ShadowMode.Soft;
}
