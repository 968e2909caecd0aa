namespace Lumenfold.Content.Planet.Geography;

/// <summary>The parts of the planet, numbered as the building table's categories.</summary>
public enum Area
{
    Anywhere,
    FlowerSea,
    Grassland,
    HeartLake,
    Wisdom,
    Grey,
}
