namespace Lumenfold.Module.Flow;

/// <summary>Spins the loading planet.</summary>
public sealed class PlanetAutoRotator() : AxisRotator(defaultSpeed: 30f, Vector3.Up);
