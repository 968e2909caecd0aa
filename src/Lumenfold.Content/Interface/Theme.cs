namespace Lumenfold.Content.Interface;

/// <summary>The colours and measures that all screens share; lengths are units of the 1080-wide canvas.</summary>
public static class Theme
{
    public const float TitleSize = 50;
    public const float ButtonSize = 40;
    public const float BodySize = 36;
    public const float CaptionSize = 30;

    public const float Margin = 40;
    public const float CardRadius = 48;
    public const float SheetRadius = 64;
    public const float ButtonHeight = 112;

    /// <summary>A radius that makes any plate a pill or a disc.</summary>
    public const float Round = 999;

    public static Color Ink => Color.Hex(0x292A3B);
    public static Color SoftInk => Color.Hex(0x858697);
    public static Color Muted => Color.Hex(0xEFEEEA);
    public static Color Paper => Color.White;
    public static Color Accent => Color.Hex(0xFF7F5C);
    public static Color AccentWash => Color.Hex(0xFFEFE8);
    public static Color Gold => Color.Hex(0xFFC857);
    public static Color Shadow => Color.Hex(0x2E2A5C).WithAlpha(0.2f);
}
