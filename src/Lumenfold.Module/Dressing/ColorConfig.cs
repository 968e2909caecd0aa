using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Dressing;

/// <summary>A swatch in a <see cref="ClothingConfig"/>.</summary>
public sealed class ColorConfig
{
    public string? name;
    public Color color;
    public Sprite? colorIcon;
    public bool isDefault;
}
