/*
 * Gathers the starting data in anonymous objects, whose property names are part of the seed's
 * format, so renaming one changes what is written. Table joins the shelves, the items as Describe
 * puts them, the suits and both users' belongings. WardrobeRecipe hands it to the output as
 * wardrobe.json.
 */
namespace Lumenfold.Content.Wardrobe;

/// <summary>The catalogue and the two users' belongings, in the shape that the local server starts from.</summary>
internal static class WardrobeSeed
{
    private static object Player => new
    {
        Look = new
        {
            Color = 2001, Hair = 1006, Cheeks = 3001, Eyes = 4001, Voice = 5001, Brow = 6101,
            Top = 12001, Bottom = 13001, Shoes = 16001, Head = 17001, Accessories = 11001,
        },
        Owned = new[] { 12002, 13003, 15002, 16002, 17002 },
        Expired = new[] { 12004, 18002 },
    };

    private static object Neighbour => new
    {
        Look = new
        {
            Color = 2002, Hair = 1002, Cheeks = 3002, Eyes = 4002, Voice = 5002, Brow = 6102,
            Top = 12003, Bottom = 13005, Shoes = 16003, Head = 17002,
        },
        Owned = new[] { 12003, 13005, 16003, 17002 },
    };

    /// <summary>
    /// Suit 1 is the top, bottom and shoes that Player wears, and suit 2 is the same three of
    /// Neighbour.
    /// </summary>
    public static object Table => new
    {
        Tabs = Catalogue.Shelves.Select(shelf =>
            new { Category = shelf.Slot, Name = shelf.Title, AllowUnequip = shelf.AllowsUnequip }),
        Items = Catalogue.Entries.Select(entry => Describe(entry.Shelf, entry.Item)),
        Suits = new Dictionary<int, int[]> { [1] = [12001, 13001, 16001], [2] = [12003, 13005, 16003] },
        Player,
        Neighbour,
    };

    /// <summary>
    /// A voice has a sound and no bundle, other items the reverse. The bundle's path lacks the "_a"
    /// with which WardrobeRecipe names the file, since PathOf leaves out the platform mark.
    /// </summary>
    private static object Describe(Shelf shelf, Item item) => new
    {
        item.Id,
        item.Name,
        Category = shelf.Slot,
        Icon = $"/{shelf.IconOf(item)}",
        Bundle = item is VoiceItem ? null : $"/{shelf.PathOf(item)}.assetbundle",
        Audio = item is VoiceItem ? $"/{shelf.PathOf(item)}.mp3" : null,
        Exclusion = item.Excludes,
        item.HidesBody,
        item.IsNew,
        item.MemberOnly,
        item.Prices,
    };
}
