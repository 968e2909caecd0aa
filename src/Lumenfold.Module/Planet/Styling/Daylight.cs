using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>The sky, the key light and the ambient colour of one of the planet's looks.</summary>
public sealed record Daylight(Color Background, Color LightColor, float LightIntensity, Color EnvironmentColor)
{
    // Brings the grey of the day's light up to full strength.
    private const float SunIntensity = 1.9f;

    public static Daylight Day { get; } = new(Color.Hex(0x02E7FE), Color.Hex(0xC0C0C0), SunIntensity, Color.White);

    public static Daylight Night { get; } = new(Color.Hex(0x01215E), Color.Hex(0x717171), SunIntensity, Color.Hex(0xADC5E6));

    public static Daylight Spring { get; } = new(Color.Hex(0x51B0FE), Color.Hex(0xC0C0C0), 0.6f, Color.White);

    /// <summary>Sets everything but the background, which the dressing room takes over for a time.</summary>
    public void Shine(Light? light)
    {
        World.Current.Graphics.AmbientColor = EnvironmentColor;
        light?.Color = LightColor;
        light?.Intensity = LightIntensity;
    }
}
