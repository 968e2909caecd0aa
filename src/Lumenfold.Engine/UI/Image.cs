using System.Runtime.CompilerServices;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.UI;

/// <summary>Shows a sprite tinted by the colour, or the plain colour when it has none.</summary>
public class Image : Graphic
{
    public Sprite? Sprite;

    /// <summary>Keeps the sprite's border at its size and stretches only the middle.</summary>
    public bool Sliced;

    /// <summary>Fits the whole sprite into the rectangle without distorting it.</summary>
    public bool PreserveAspect;

    /// <summary>The texture of the sprite, while both exist.</summary>
    public Texture? Texture => Sprite.IsAlive && Sprite.Texture.IsAlive ? Sprite.Texture : null;

    public override int Appearance =>
        HashCode.Combine(Color, RuntimeHelpers.GetHashCode(Sprite), Texture?.Version ?? -1, Sliced, PreserveAspect);

    /// <summary>Gives the rectangle the sprite's size in pixels, where it stands; without a sprite nothing changes.</summary>
    public void SetNativeSize()
    {
        if (!Sprite.IsAlive)
            return;

        var rect = Object.RectTransform;
        rect.Width = Sprite.Rect.Width;
        rect.Height = Sprite.Rect.Height;
    }

    /// <summary>An image of another shape than its rectangle fills the mesh and returns true.</summary>
    /// <remarks>What shapes the mesh belongs in the image's <see cref="Appearance"/>.</remarks>
    public virtual bool PopulateMesh(UiMesh mesh) => false;
}
