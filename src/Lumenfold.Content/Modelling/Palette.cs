/*
 * Names fixed colours and gives two blends for deriving tints from any colour. DraftShading's Clay
 * uses both, for the bottom and top of its gradient, and ShadeContacts then darkens vertex by
 * vertex with Shaded. Nothing is stored, so a changed value here reaches each model that is
 * painted afterwards.
 */
namespace Lumenfold.Content.Modelling;

/// <summary>The colours of the world: saturated pastels, as of modelling clay.</summary>
public static class Palette
{
    public static Color Pink => Color.Hex(0xFFB3C7);
    public static Color Rose => Color.Hex(0xFF85A8);
    public static Color Lilac => Color.Hex(0xC9A7F5);
    public static Color Butter => Color.Hex(0xFFE28A);
    public static Color Green => Color.Hex(0x8FD66B);
    public static Color DeepGreen => Color.Hex(0x4FAE6A);
    public static Color Lime => Color.Hex(0xC4EB7C);
    public static Color Straw => Color.Hex(0xE9D58A);
    public static Color Water => Color.Hex(0x5CD3E8);
    public static Color Sky => Color.Hex(0x8CC4FF);
    public static Color Sand => Color.Hex(0xF6E3B0);
    public static Color Violet => Color.Hex(0x8E8CE8);
    public static Color Teal => Color.Hex(0x5FC7B8);
    public static Color Gold => Color.Hex(0xFFC857);
    public static Color Grey => Color.Hex(0xB8BCC8);
    public static Color Slate => Color.Hex(0x8A8FA8);
    public static Color Cream => Color.Hex(0xFFF6E4);
    public static Color Coral => Color.Hex(0xFF7F6E);
    public static Color Orange => Color.Hex(0xFFA552);
    public static Color Red => Color.Hex(0xF0504F);
    public static Color Wood => Color.Hex(0xDDA66E);
    public static Color Bark => Color.Hex(0xA8714F);
    public static Color Snow => Color.Hex(0xF6FAFF);
    public static Color Lamplight => Color.Hex(0xFFE39A);
    public static Color Ink => Color.Hex(0x292A3B);

    /// <summary>What a colour is multiplied by in full shade: cooler as well as darker, and never black.</summary>
    public static Color Shade => Color.Hex(0x9C94BE);

    extension(Color color)
    {
        // White takes on the colour's own alpha first, so the blend lightens without changing how
        // opaque the colour is.
        public Color Lighter(float amount) => Color.Lerp(color, Color.White.WithAlpha(color.A), amount);

        // Each channel is scaled by 1 - amount * (1 - Shade's channel): at 0.25, white keeps about
        // 90% of its red but 94% of its blue. Repeated calls multiply, so contact shading deepens
        // what Clay has already shaded.
        public Color Shaded(float amount) => Color.Lerp(color, color * Shade, amount);
    }
}
