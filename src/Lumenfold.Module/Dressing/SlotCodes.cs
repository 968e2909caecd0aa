namespace Lumenfold.Module.Dressing;

/// <summary>The values of <see cref="StyleSlotType"/> as the plain numbers that items and records hold.</summary>
public static class SlotCodes
{
    public const int Color = (int)StyleSlotType.Color;
    public const int Hair = (int)StyleSlotType.Hair;
    public const int Cheeks = (int)StyleSlotType.Cheeks;
    public const int Eyes = (int)StyleSlotType.Eyes;
    public const int Voice = (int)StyleSlotType.Voice;
    public const int Brow = (int)StyleSlotType.Brow;
    public const int Accessories = (int)StyleSlotType.Accessories;
    public const int Top = (int)StyleSlotType.Top;
    public const int Bottom = (int)StyleSlotType.Bottom;
    public const int Outfit = (int)StyleSlotType.Outfit;
    public const int Scarf = (int)StyleSlotType.Scarf;
    public const int Shoes = (int)StyleSlotType.Shoes;
    public const int Head = (int)StyleSlotType.Head;
    public const int Face = (int)StyleSlotType.Face;
    public const int OldHair = (int)StyleSlotType.OldHair;

    public static IReadOnlyList<int> Style { get; } = [Color, Hair, Cheeks, Eyes, Voice, Brow];

    public static IReadOnlyList<int> Clothing { get; } = [Accessories, Top, Bottom, Outfit, Scarf, Shoes, Head, Face];

    /// <summary>The word by which a slot's objects are named; null for the slots that have no model.</summary>
    public static string? GetPartNameFromSlotCategory(int slot) => slot switch
    {
        Hair => "hair",
        Cheeks => "cheek",
        Eyes => "eye",
        Brow => "brow",
        Accessories => "accessories",
        Top => "top",
        Bottom => "bottom",
        Outfit => "outfit",
        Scarf => "scarf",
        Shoes => "shoes",
        Head => "head",
        Face => "face",
        _ => null,
    };

    /// <summary>
    /// Reads a comma-separated list of codes. An empty list holds none, and a piece that is no number is skipped.
    /// </summary>
    public static IEnumerable<int> ParseList(string? list)
    {
        foreach (var piece in (list ?? "").Split(','))
        {
            if (int.TryParse(piece, out var code))
                yield return code;
        }
    }
}
