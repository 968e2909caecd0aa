namespace Lumenfold.Module.Dressing;

/// <summary>The parts of the avatar that can be changed, by the codes that the backend gives them.</summary>
public enum StyleSlotType
{
    Color = 1001001,
    Hair = 1001002,
    Cheeks = 1001003,
    Eyes = 1001004,
    Voice = 1001005,
    Brow = 1001006,
    Accessories = 2001001,
    Top = 2001002,
    Bottom = 2001003,
    Outfit = 2001004,
    Scarf = 2001005,
    Shoes = 2001006,
    Head = 2001007,
    Face = 2001008,

    /// <summary>No catalogue slot: it remembers the hair to put back after the hair was taken off.</summary>
    OldHair = 3001009,
}
