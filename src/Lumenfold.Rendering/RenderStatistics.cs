namespace Lumenfold.Rendering;

/// <summary>What one picture took, its shadows included.</summary>
public readonly record struct RenderStatistics(int DrawCalls, int Triangles);
