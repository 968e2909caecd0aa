namespace Lumenfold.Content.Landmarks.Houses;

/// <summary>A house's material slots, in order. Skins change the first three.</summary>
internal enum HouseSlot
{
    Cap,
    Walls,
    Paintwork,
    Clay,
    Lamps,
}
