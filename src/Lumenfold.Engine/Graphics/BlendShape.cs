namespace Lumenfold.Engine.Graphics;

/// <summary>How far each vertex moves, and each normal changes (or none: empty), when the shape is at full weight.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets, Vector3[] NormalOffsets)
{
    public const float FullWeight = 100f;
}
