namespace Lumenfold.Engine.Graphics;

/// <summary>Bloom and colour grading for the whole picture, faded in by a weight; solid backgrounds stay as they are.</summary>
public sealed class PostVolume : Component
{
    /// <summary>From 0, no effect, to 1.</summary>
    [Authored]
    public float Weight { get; set; } = 1f;

    /// <summary>How much of the light beyond white spills into its surroundings.</summary>
    [Authored]
    public float Bloom { get; set; } = 0.6f;

    [Authored]
    public float Saturation { get; set; } = 1.06f;

    [Authored]
    public float Contrast { get; set; } = 1.03f;

    /// <summary>How much darker the corners are.</summary>
    [Authored]
    public float Vignette { get; set; } = 0.08f;
}
