/*
 * Judges and describes items for one caller at one moment. What the caller has is read once, at
 * construction, and the call's time settles what has expired. Purchases made afterwards do not
 * show, so a window must not be kept beyond its request.
 */
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>The catalogue as the caller of one request sees it, with what they own and may buy.</summary>
internal sealed class ShopWindow(Call call, Database database)
{
    private readonly Dictionary<int, Ownership> belongings = database.Closets.Belongings(call.Caller, call.Now);

    /// <summary>
    /// An item that the caller never had is absent and reads as None, the enum's zero value, so it
    /// needs buying just as an expired one does.
    /// </summary>
    public bool NeedsBuying(Item item) => !item.IsFree && belongings.GetValueOrDefault(item.Id) != Ownership.Owned;

    /// <summary>
    /// Ownership plays no part here: a members-only item stays locked for a non-member who owns it,
    /// unless the calling code filters by NeedsBuying first.
    /// </summary>
    public bool IsLocked(Item item) => item.MemberOnly && !call.Caller.Profile.IsMember;

    public object Describe(Item item)
    {
        var ownership = belongings.GetValueOrDefault(item.Id);
        // The position in Prices becomes the last digit of the product id, so reordering prices
        // changes what an id buys.
        var prices = item.Prices.Select((price, option) => new
        {
            id = item.ProductId(option),
            period = price.Days ?? 0,
            goldPrice = price.Coins,
            permanent = price.IsPermanent ? 1 : 0,
            showDefault = option == 0 ? 1 : 0,
            materialId = item.Id,
        });
        return new
        {
            materialId = item.Id,
            name = item.Name,
            icon = call.Url(item.Icon),
            category = item.Category,
            config = Rules(item),
            assetbundle = call.Url(item.Bundle),
            audioUrl = call.Url(item.Audio),
            priceInfos = prices,
            products = prices,

            // The game offers to sell only what is not "owned", so an item whose time has run out must not be.
            ownershipInfo = new { owned = ownership == Ownership.Owned, expired = ownership == Ownership.Expired },
            isNewArrival = item.IsNew,
            memberExclusive = item.MemberOnly,
        };
    }

    private static string? Rules(Item item)
    {
        // An empty slot list counts as none, and an item without any rule gets null rather than an
        // empty record.
        var rules = new { exclusion = Codes(item.Exclusion), hidden = Codes(item.Hidden), hiddenbody = item.HidesBody ? 1 : 0 };
        return rules is { exclusion: null, hidden: null, hiddenbody: 0 } ? null : Json.Write(rules);
    }

    private static string? Codes(int[]? slots) => slots is null or [] ? null : string.Join(',', slots);
}
