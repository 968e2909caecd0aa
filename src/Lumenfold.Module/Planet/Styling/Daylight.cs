using Lumenfold.Engine.Graphics;

namespace Lumenfold.Module.Planet.Styling;

/// <summary>The sky, the key light and the ambient colour of one of the planet's looks.</summary>
public sealed record Daylight(Color Background, Color LightColor, float LightIntensity, Color EnvironmentColor)
{
    // Brings the grey of the day's light up to full strength.
    private const float SunIntensity = 1.9f;
    private const float SpringIntensity = 0.6f;

    private static readonly Color dayCamBg = Color.Hex(0x02E7FE);
    private static readonly Color dayLightColor = Color.Hex(0xC0C0C0);
    private static readonly Color dayEnvironmentColor = Color.White;
    private static readonly Color nightCamBg = Color.Hex(0x01215E);
    private static readonly Color nLightColor = Color.Hex(0x717171);
    private static readonly Color nightEnvironmentColor = Color.Hex(0xADC5E6);
    private static readonly Color camBg = Color.Hex(0x51B0FE);
    private static readonly Color lightColor = Color.Hex(0xC0C0C0);

    public static Daylight Day => new(dayCamBg, dayLightColor, SunIntensity, dayEnvironmentColor);

    public static Daylight Night => new(nightCamBg, nLightColor, SunIntensity, nightEnvironmentColor);

    public static Daylight Spring => new(camBg, lightColor, SpringIntensity, dayEnvironmentColor);

    /// <summary>Sets everything but the background, which the dressing room takes over for a time.</summary>
    public void Shine(Light? light)
    {
        World.Current.Graphics.AmbientColor = EnvironmentColor;
        light?.Color = LightColor;
        light?.Intensity = LightIntensity;
    }
}
