/*
 * Builds a CharacterDataResponse from a list written in code, so that the prototype can run
 * without its endpoint. Outfit makes the items through Tint and Model, and Numbered gives each its
 * type and id. The lookups by type and id search a newly built list each time, so a change to a
 * returned item is not seen by later calls.
 */
namespace Lumenfold.Module.Prototype;

/// <summary>Stands in for the character endpoint with a fixed list of items.</summary>
public sealed class MockDataManager : Component
{
    /// <summary>
    /// When off, replies have success false and no data, so the lookups find nothing.
    /// </summary>
    public bool enableMockData = true;
    /// <summary>
    /// Used by GetDataAsync alone; GetMockData answers at once.
    /// </summary>
    public float mockLoadDelay = 0.5f;

    /// <summary>A scene may set it; the fixed list has nothing to log.</summary>
    public bool enableDebugLogs = true;

    /// <summary>
    /// The bundle's name is appended without a separator, so the address must already end with one.
    /// </summary>
    public string bundleBaseUrl = AssetBundleManager.PlaceholderBaseUrl;

    /// <summary>A fresh list on every call.</summary>
    public CharacterDataResponse GetMockData() => enableMockData
        ? new CharacterDataResponse { success = true, data = new CharacterData { outfit = [.. Outfit()] } }
        : new CharacterDataResponse();

    /// <summary>
    /// With mock data off, the callback runs before this method returns. Otherwise it runs later,
    /// and the reply is built then, from the settings of that moment.
    /// </summary>
    public void GetDataAsync(Action<CharacterDataResponse> callback)
    {
        if (enableMockData)
            CallAfter(mockLoadDelay, () => callback(GetMockData()));
        else
            callback(GetMockData());
    }

    /// <summary>
    /// Compares the raw codes, without the fallback to Color that GetItemType makes.
    /// </summary>
    public List<ItemData> GetItemsByType(ItemType type) => [.. GetMockData().Items.Where(item => item.type == (int)type)];

    public ItemData? GetItemById(int id) => GetMockData().Items.FirstOrDefault(item => item.id == id);

    /// <summary>
    /// Leaves id and type at zero until Numbered fills them in, as Model does too.
    /// </summary>
    private static ItemData Tint(string name, string rgb) => new() { name = name, rgb = rgb };

    // An id is its type's code followed by a number of four digits.
    private static IEnumerable<ItemData> Numbered(ItemType type, params ItemData[] items)
    {
        // The index starts at 0, so the second hair gets 1001 * 10000 + 1 + 1 = 10010002. The
        // items are changed in place, and the same array is returned.
        foreach (var (index, item) in items.Index())
            (item.type, item.id) = ((int)type, (int)type * 10_000 + index + 1);
        return items;
    }

    /// <summary>
    /// An item that replaces nothing gets an empty list, not null.
    /// </summary>
    private ItemData Model(string name, string bundle, params ItemType[] replaces) =>
        new() { name = name, assetBundleUrl = bundleBaseUrl + bundle, replaces = [.. replaces.Select(slot => (int)slot)] };

    /// <summary>
    /// An id depends on the place within its group, so a new item belongs at the group's end; put
    /// earlier, it would shift the ids after it. The order of the groups is also the order in which
    /// a character manager puts the items on.
    /// </summary>
    private IEnumerable<ItemData> Outfit() =>
    [
        .. Numbered(ItemType.Color,
            Tint("Red", "255,0,0"), Tint("Blue", "0,0,255"), Tint("Green", "0,255,0"),
            Tint("Yellow", "255,255,0"), Tint("Purple", "128,0,128")),
        .. Numbered(ItemType.Hair,
            Model("Short Hair", "hair_short"), Model("Long Hair", "hair_long"),
            Model("Curly Hair", "hair_curly"), Model("Bald", "hair_bald")),
        .. Numbered(ItemType.Top, Model("T-Shirt", "top_tshirt"), Model("Shirt", "top_shirt"), Model("Jacket", "top_jacket")),
        .. Numbered(ItemType.Bottom,
            Model("Jeans", "bottom_jeans"), Model("Shorts", "bottom_shorts"), Model("Pants", "bottom_pants")),
        .. Numbered(ItemType.Shoes,
            Model("Sneakers", "shoes_sneakers"), Model("Boots", "shoes_boots"), Model("Sandals", "shoes_sandals")),
        .. Numbered(ItemType.Outfit,
            Model("Dress", "outfit_dress", ItemType.Top, ItemType.Bottom),
            Model("Suit", "outfit_suit", ItemType.Top, ItemType.Bottom, ItemType.Shoes),
            Model("Uniform", "outfit_uniform", ItemType.Top, ItemType.Bottom)),
        .. Numbered(ItemType.Accessories,
            Model("Watch", "accessories_watch"), Model("Necklace", "accessories_necklace"), Model("Ring", "accessories_ring")),
        .. Numbered(ItemType.Scarf, Model("Scarf", "scarf_basic"), Model("Winter Scarf", "scarf_winter")),
        .. Numbered(ItemType.Head, Model("Cap", "head_cap"), Model("Hat", "head_hat"), Model("Helmet", "head_helmet")),
        .. Numbered(ItemType.Face,
            Model("Glasses", "face_glasses"), Model("Sunglasses", "face_sunglasses"), Model("Goggles", "face_goggles")),
    ];
}
