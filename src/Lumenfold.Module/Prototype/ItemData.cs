namespace Lumenfold.Module.Prototype;

/// <summary>The prototype's slots; these are not the catalogue's slot codes.</summary>
public enum ItemType
{
    Color = 1000,
    Hair = 1001,
    Cheeks = 1002,
    Eyes = 1003,
    Brows = 1004,
    Top = 2001,
    Bottom = 2002,
    Shoes = 2003,
    Outfit = 2004,
    Accessories = 2005,
    Scarf = 2006,
    Head = 2007,
    Face = 2008,
    OldHair = 3009,
}

/// <summary>Something that the prototype's character can wear.</summary>
public sealed class ItemData
{
    public int id;

    /// <summary>An <see cref="ItemType"/> code.</summary>
    public int type;

    /// <summary>Also the name of its template.</summary>
    public string name = "";

    /// <summary>For a colour: red, green and blue from 0 to 255, separated by commas.</summary>
    public string? rgb;

    public string? assetBundleUrl;

    /// <summary>For an outfit: the codes of the slots that it empties.</summary>
    public List<int>? replaces;
}

/// <summary>What a character wears.</summary>
public sealed class CharacterData
{
    public List<ItemData?>? outfit;
}

/// <summary>The reply of the character endpoint.</summary>
public sealed class CharacterDataResponse
{
    public bool success;
    public CharacterData? data;

    internal IEnumerable<ItemData> Items => data?.outfit?.OfType<ItemData>() ?? [];
}
