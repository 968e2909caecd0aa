namespace Lumenfold.Engine.Graphics;

/// <summary>A world's quality settings, and its link to whoever draws it.</summary>
public sealed class GraphicsSettings
{
    /// <summary>
    /// How far past the camera, or past the nearest point of the globe, shadows are drawn; 0 switches them off.
    /// </summary>
    public float ShadowDistance { get; set; } = 50f;

    /// <summary>Whether creases and contacts are darkened.</summary>
    public bool AmbientOcclusion { get; set; } = true;

    /// <summary>Multiplies the fill light of whichever <see cref="Ambience"/> holds.</summary>
    public Color AmbientColor { get; set; } = Color.White;

    /// <summary>None in a world without a window.</summary>
    public ICameraRenderer? Renderer { get; set; }
}
