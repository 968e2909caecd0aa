using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Dressing;

/// <summary>What a <see cref="StyleItem"/> changes. These are not the catalogue's slot codes.</summary>
public enum StyleSlot
{
    Color,
    Hair,
    Cheeks,
    Eyes,
    Brows,
}

/// <summary>A colour, hairdo or facial feature in a <see cref="ClothingConfig"/>.</summary>
public sealed class StyleItem
{
    public string? name;
    public StyleSlot slot;
    public Sprite? icon;
    public string? description;
    public Color color = Color.White;
    public bool useCustomColor;
    public string? modelName;
    public string? textureName;
    public bool isDefault;
    public int priority;
}
