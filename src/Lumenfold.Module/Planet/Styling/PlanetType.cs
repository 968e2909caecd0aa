namespace Lumenfold.Module.Planet.Styling;

/// <summary>The planet's season.</summary>
public enum PlanetType
{
    /// <summary>Follows the hour of the day.</summary>
    Normal,

    /// <summary>Festive and snowy, at every hour.</summary>
    Spring,
}
