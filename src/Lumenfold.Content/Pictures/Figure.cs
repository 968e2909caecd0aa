using Lumenfold.Content.Modelling;

namespace Lumenfold.Content.Pictures;

/// <summary>One of the picture book's cast, in a pose; it stands 150 units tall with its feet at the origin.</summary>
internal sealed record Figure(Species Species, Color Skin, Color Coat)
{
    public static Figure Child => new(Species.Child, Color.Hex(0xFFE4CF), Palette.Gold) { Hair = Color.Hex(0xA56C4B) };

    public static Figure Neighbour =>
        Child with { Coat = Palette.Teal, Hair = Palette.Lilac, Scarf = Palette.Coral, Hat = Palette.Coral };

    public static Figure Bunny => new(Species.Bunny, Color.Hex(0xFFF8F0), Palette.Rose);

    public static Figure Bear => new(Species.Bear, Color.Hex(0xD29D6E), Palette.Sky);

    public static Figure Fox => new(Species.Fox, Color.Hex(0xFF9F58), Palette.Teal);

    public Color Hair { get; init; }

    public Color? Scarf { get; init; }

    public Color? Hat { get; init; }

    public Mood Mood { get; init; }

    public bool Sits { get; init; }

    /// <summary>Degrees that the arms on the picture's left and right are raised outwards; below zero they fold in.</summary>
    public (float Left, float Right) Arms { get; init; } = (25, 25);

    /// <summary>Degrees that the head leans to the right.</summary>
    public float Tilt { get; init; }

    /// <summary>How far the face turns to the right, in units.</summary>
    public float Gaze { get; init; }

    /// <summary>Paints what lies between the body and the hands.</summary>
    public Action? Holds { get; init; }
}

/// <summary>What kind of creature a figure is.</summary>
internal enum Species
{
    Child,
    Bunny,
    Bear,
    Fox,
}

/// <summary>What a figure's face says.</summary>
internal enum Mood
{
    Curious,
    Laughing,
    Dreaming,
}
