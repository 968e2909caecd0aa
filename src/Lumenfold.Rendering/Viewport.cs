namespace Lumenfold.Rendering;

/// <summary>A rectangle of a frame buffer, in pixels from its bottom left.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height);
