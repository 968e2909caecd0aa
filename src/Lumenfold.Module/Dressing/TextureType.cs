namespace Lumenfold.Module.Dressing;

/// <summary>The textures that one colour item provides.</summary>
public enum TextureType
{
    Body,
    Head,
    Hair,
}
