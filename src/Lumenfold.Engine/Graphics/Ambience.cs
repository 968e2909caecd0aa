namespace Lumenfold.Engine.Graphics;

/// <summary>
/// The light that comes from all around, and the sky. The active one of highest priority holds, so a night or winter set
/// brings its mood along; a scene without one has these daylight defaults.
/// </summary>
public sealed class Ambience : Component
{
    [Authored]
    public int Priority { get; set; }

    /// <summary>The fill on surfaces that face away from the ground; this is what tints the shadows.</summary>
    [Authored]
    public Color SkyFill { get; set; } = Color.Hex(0xB3C2EC);

    /// <summary>The fill that bounces up from the ground.</summary>
    [Authored]
    public Color GroundFill { get; set; } = Color.Hex(0xC0AAA6);

    /// <summary>Multiplies the key light: dim blue turns the sun into the moon.</summary>
    [Authored]
    public Color KeyTint { get; set; } = Color.White;

    [Authored]
    public Color Rim { get; set; } = Color.Hex(0xFFF6EA);

    /// <summary>From 0 by day to 1 at night: lights the materials' night glow, and the stars of the sky.</summary>
    [Authored]
    public float Night { get; set; }

    /// <summary>Laid over the camera's background along the horizon, as strongly as its alpha says.</summary>
    [Authored]
    public Color Horizon { get; set; } = Color.Hex(0xDDF8FF).WithAlpha(0.85f);

    /// <summary>Laid over the camera's background far above the horizon, as strongly as its alpha says.</summary>
    [Authored]
    public Color Zenith { get; set; } = Color.Hex(0x62A8FA).WithAlpha(0.8f);
}
