using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Dressing;

/// <summary>Where a <see cref="ClothingItem"/> is worn. These are not the catalogue's slot codes.</summary>
public enum ClothingSlot
{
    Accessories,
    Top,
    Bottom,
    Outfit,
    Scarf,
    Shoes,
    Head,
    Face,
}

/// <summary>A piece of clothing in a <see cref="ClothingConfig"/>.</summary>
public sealed class ClothingItem
{
    public string? name;
    public ClothingSlot slot;
    public Sprite? icon;
    public string? description;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public ClothingSlot[]? exclusions;
    public bool isDefault;
    public int priority;
}
