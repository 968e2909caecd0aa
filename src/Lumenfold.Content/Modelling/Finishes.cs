using Lumenfold.Content.Building;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Modelling;

/// <summary>The materials that vertex-coloured models share; each is one object in the running game.</summary>
public static class Finishes
{
    public static Material Clay => Shared("Clay");

    /// <summary>For glaze, glass and polished things.</summary>
    public static Material Glossy => Shared("Glossy").Set(ShaderProperty.Gloss, 0.7f);

    /// <summary>For windows and lanterns: lit from within at night.</summary>
    public static Material Lamp => Shared("Lamp")
        .Set(ShaderProperty.Gloss, 0.4f)
        .Set(ShaderProperty.EmissionColor, Color.Hex(0x505050))
        .Set(ShaderProperty.NightGlow, Color.White);

    /// <summary>For what stands by a lamp: clay that keeps some of its warmth at night.</summary>
    public static Material Lamplit => Shared("Lamplit").Set(ShaderProperty.NightGlow, Color.Hex(0x8C7030));

    /// <summary>For crystals and the like: glossy, and glimmering in their own colour at night.</summary>
    public static Material Gem => Shared("Gem")
        .Set(ShaderProperty.Gloss, 0.6f)
        .Set(ShaderProperty.EmissionColor, Color.Hex(0x404040))
        .Set(ShaderProperty.NightGlow, Color.Hex(0xA4A4A4));

    /// <summary>For petals and blades: seen from both sides, and stirred by the breeze.</summary>
    public static Material Foliage
    {
        get
        {
            var foliage = Shared("Foliage").Set(ShaderProperty.Sway, 0.05f);
            foliage.DoubleSided = true;
            return foliage;
        }
    }

    private static Material Shared(string name) => new Material { Name = name }.SharedAs($"Materials/{name}");
}
