namespace Lumenfold.Engine;

/// <summary>The scene's size in pixels, which count from the bottom left.</summary>
public sealed class Screen
{
    public int Width { get; set; }
    public int Height { get; set; }
    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Math.Max(Height, 1);
}
