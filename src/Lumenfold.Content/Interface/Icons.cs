/*
 * Holds the icons as path strings and colours in one 96-unit square. Draw sends the coloured icons
 * to their own methods and all others through Lines, as a single stroke in one colour. Sprite
 * draws into a fresh sketch and shares the result under a name made from the enum member, so
 * renaming a member changes that name.
 */
using Lumenfold.Content.Building;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Content.Interface;

/// <summary>Draws the icons, each in a square of 96 units.</summary>
public static class Icons
{
    public const int Side = 96;

    /// <summary>
    /// Half of this falls on each side of a path: the shirt's sleeves, 7 units from the border,
    /// leave 2.
    /// </summary>
    private const float LineWidth = 10;

    private static Color Amber => Color.Hex(0xF5A12E);
    private static Color Butter => Color.Hex(0xFFE58F);

    /// <summary>
    /// Relies on the order of the enum: line icons must stand before Coin and coloured ones from it
    /// on.
    /// </summary>
    public static bool IsColored(Icon icon) => icon >= Icon.Coin;

    /// <summary>The icon as a built-in sprite that all templates share.</summary>
    public static Sprite Sprite(Icon icon) => Sketch.Draw(Side, Side, sketch => Draw(sketch, icon)).SharedAs($"UI/Icons/{icon}");

    /// <summary>Draws an icon into a larger picture; the colour is that of a line icon.</summary>
    public static void Draw(Sketch sketch, Icon icon, Color? lineColor = null) => _ = icon switch
    {
        Icon.Coin => Coin(sketch),
        Icon.Gift => Gift(sketch),
        Icon.Crown => Crown(sketch),
        Icon.Heart => Heart(sketch),
        Icon.Sparkle => sketch.Shape("M48 9Q53 43 87 48Q53 53 48 87Q43 53 9 48Q43 43 48 9Z", Butter, Amber, 4),
        _ => sketch.Line(Lines(icon), lineColor ?? Color.White, LineWidth),
    };

    /// <summary>
    /// A coloured icon without an arm in Draw ends up here and throws.
    /// </summary>
    private static string Lines(Icon icon) => icon switch
    {
        Icon.Close => "M22 22L74 74M74 22L22 74",
        Icon.Back => "M60 16L28 48L60 80",
        Icon.Search => Sketch.Circle(43, 43, 29) + "M65 65L84 84",
        Icon.Share => "M48 58V11M31 27L48 10L65 27M16 50V70Q16 85 31 85H65Q80 85 80 70V50",
        Icon.Check => "M20 50L40 69L77 29",
        Icon.Plus => "M48 18V78M18 48H78",
        Icon.Ban => Sketch.Circle(48, 48, 36) + "M23 73L73 23",
        Icon.Clock => Sketch.Circle(48, 48, 37) + "M48 28V50L62 58",
        Icon.Face => Sketch.Circle(48, 48, 39) + "M34 37V42M62 37V42M35 59Q48 72 61 59",
        Icon.Shirt => "M34 14Q48 29 62 14L89 29L80 47L70 43V83H26V43L16 47L7 29Z",
        Icon.Bag => "M19 32H77L82 74Q83 86 71 86H25Q13 86 14 74ZM34 44V25a14 14 0 0 1 28 0V44",
        _ => throw new ArgumentOutOfRangeException(nameof(icon)),
    };

    /// <summary>
    /// The first disc reaches down to 93 and the second to 88, which leaves a darker rim of 5 units
    /// below.
    /// </summary>
    private static Sketch Coin(Sketch sketch) => sketch
        .Shape(Sketch.Circle(48, 50, 43), Color.Hex(0xE58A1F))
        .Shape(Sketch.Circle(48, 46, 42), Butter, Color.Hex(0xFFBE3D))
        .Shape(Sketch.Circle(48, 46, 31), Amber, Color.Hex(0xFFB938))
        .Shape("M48 29L53 40L65 42L56 50L58 62L48 56L38 62L40 50L31 42L43 40Z", Color.Hex(0xFFFBE0), Butter, 3)
        .Line("M16 30Q22 17 35 12", Color.White.WithAlpha(0.85f), 4);

    /// <summary>
    /// The ribbon comes last, to cross both lid and box. Its ends at 28 and 90 equal the lid's top
    /// less 7 and the box's bottom plus 8, so these numbers change together.
    /// </summary>
    private static Sketch Gift(Sketch sketch) => sketch
        .Line("M48 30Q40 7 28 12Q17 22 48 30Q56 7 68 12Q79 22 48 30", Theme.Gold, 8)
        .Shape("M23 50H73V82H23Z", Color.Hex(0xF0603F), Theme.Accent, 8)
        .Shape("M15 35H81V44H15Z", Color.Hex(0xFFA184), Theme.Accent, 7)
        .Shape("M40 28H56V90H40Z", Butter, Theme.Gold);

    /// <summary>
    /// The balls sit near the tips of the zigzag, and the line at 77 covers the lower edge of the
    /// body at 72.
    /// </summary>
    private static Sketch Crown(Sketch sketch) => sketch
        .Shape("M14 34L32 49L48 24L64 49L82 34L75 72H21Z", Butter, Amber, 5)
        .Shape(Sketch.Circle(12, 29, 8) + Sketch.Circle(48, 18, 8) + Sketch.Circle(84, 29, 8), Butter, Theme.Gold)
        .Line("M22 77H74", Color.Hex(0xE58A1F), 11)
        .Shape(Sketch.Circle(48, 56, 7), Theme.Accent);

    /// <summary>
    /// The outline is symmetrical about x = 48: matching points add up to 96, such as 31 and 65, or
    /// 10 and 86.
    /// </summary>
    private static Sketch Heart(Sketch sketch) => sketch
        .Shape("M48 80C4 52 10 18 31 18Q42 18 48 31Q54 18 65 18C86 18 92 52 48 80Z", Color.Hex(0xFF9DB8), Color.Hex(0xFF5F87), 5)
        .Line("M21 36Q22 27 30 26", Color.White.WithAlpha(0.8f), 5);
}
