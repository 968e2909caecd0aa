using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The style tabs that were built in before the backend's catalogue named them.</summary>
public enum StyleSubTab
{
    Color,
    Hair,
    Cheeks,
    Eyes,
    Voice,
    Other,
}

/// <summary>The title of a built-in style tab.</summary>
public sealed record StyleSubTabConfig(StyleSubTab tabType, string name);

/// <summary>The title of a built-in clothing tab.</summary>
public sealed record ClothingSubTabConfig(ClothingSlot slot, string name);
