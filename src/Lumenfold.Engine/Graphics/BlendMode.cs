namespace Lumenfold.Engine.Graphics;

/// <summary>How a surface covers what lies behind it.</summary>
public enum BlendMode
{
    Opaque,

    /// <summary>Opaque, with holes wherever the alpha is below the material's cut-off.</summary>
    Cutout,

    /// <summary>Blended by its alpha, far to near; casts no shadow.</summary>
    Transparent,

    /// <summary>Adds its light, scaled by its alpha; casts no shadow.</summary>
    Additive,
}
