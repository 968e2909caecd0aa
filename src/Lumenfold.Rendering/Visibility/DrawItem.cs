using Lumenfold.Rendering.Gpu;

namespace Lumenfold.Rendering.Visibility;

/// <summary>One part of a mesh, or one run of quads, with all that is needed to draw it.</summary>
internal readonly record struct DrawItem(IGeometry Geometry, int Part, Material Material, Placement Placement)
{
    public PropertyBlock? Overrides { get; init; }

    /// <summary>The GL name of the main texture, or 0.</summary>
    public uint Map { get; init; }

    public SkinnedMeshRenderer? Skin { get; init; }

    /// <summary>Whether its triangles span so few pixels that lighting their corners is enough.</summary>
    public bool HasSmallTriangles { get; init; }

    /// <summary>How much of it shows; below 1 an opaque surface is drawn among the see-through ones.</summary>
    public float Coverage { get; init; } = 1;

    public bool IsThinned => Coverage < 1;

    /// <summary>Drawn after the opaque surfaces, over what they left.</summary>
    public bool IsSeeThrough => IsBlended || IsThinned;

    public bool IsPlainClay => Material is { Shader: ShaderKind.Lit, Blend: BlendMode.Opaque };

    public bool IsBlended => Material.Blend is BlendMode.Transparent or BlendMode.Additive
        || Material.Shader is ShaderKind.Water or ShaderKind.Atmosphere;

    /// <summary>Brings items that can be drawn together next to each other.</summary>
    public long BatchOrder =>
        ((long)HashCode.Combine(Material, Overrides, HasSmallTriangles, Placement.IsMirrored) << 32)
        | (uint)HashCode.Combine(Geometry, Part);

    public bool BatchesWith(in DrawItem other) =>
        Geometry == other.Geometry && Part == other.Part && Skin is null && other.Skin is null && IsShadedLike(other);

    public bool IsShadedLike(in DrawItem other) =>
        Material == other.Material && Overrides == other.Overrides && Map == other.Map && Skin == other.Skin
        && HasSmallTriangles == other.HasSmallTriangles && Placement.IsMirrored == other.Placement.IsMirrored
        && Coverage == other.Coverage;

    public Color ColorOf(string property, Color unset) =>
        Overrides?.GetColor(property) ?? Material.Properties.GetColor(property) ?? unset;

    public float NumberOf(string property, float unset) =>
        Overrides?.GetFloat(property) ?? Material.Properties.GetFloat(property) ?? unset;
}
