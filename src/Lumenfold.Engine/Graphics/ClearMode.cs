namespace Lumenfold.Engine.Graphics;

/// <summary>What a camera shows where nothing is drawn.</summary>
public enum ClearMode
{
    /// <summary>The background colour, shaded into a sky by the scene's <see cref="Ambience"/>.</summary>
    Sky,

    /// <summary>Exactly the background colour, with its alpha.</summary>
    SolidColor,
}
