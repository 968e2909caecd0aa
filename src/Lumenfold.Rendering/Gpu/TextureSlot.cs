namespace Lumenfold.Rendering.Gpu;

/// <summary>The texture units; every shader finds a sampler of a given name in the same one.</summary>
internal enum TextureSlot
{
    Source,
    SharpSource,
    BaseMap,
    ShadowMap,
    ShapeOffsets,
    DepthMap,
    GlowMap,
    HazeMap,
}
