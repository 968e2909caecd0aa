/*
 * Answers catalogue browsing, a check before purchase and the purchase itself, from the seed's
 * wardrobe. A request gets its own ShopWindow, which tells what the caller owns and may buy.
 * Precheck changes nothing, while Order takes coins and records purchases, and repeats the
 * membership test because no earlier Precheck is required.
 */
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>Browsing the catalogue and buying from it.</summary>
internal sealed class ShopRoutes(Seed seed, Database database)
{
    public object Everything(Call call)
    {
        var window = new ShopWindow(call, database);
        // Item ids must be unique in the catalogue, since ToDictionary throws on a duplicate.
        var materialMap = seed.Wardrobe.Items.ToDictionary(item => item.Id, window.Describe);
        return new { materialMap, suitMap = seed.Wardrobe.Suits };
    }

    public object Categories(Call call)
    {
        int category = call.Number("category");
        // Matches the slot code without its last three digits: 12 finds the tabs 12001 and 12003.
        return DescribeTabs(seed.Wardrobe.Tabs.Where(tab => tab.MainCategory == category), call);
    }

    public object Subcategory(Call call)
    {
        int category = call.Number("category");
        // Matches the whole slot code, so 12003 finds that slot alone.
        return DescribeTabs(seed.Wardrobe.Tabs.Where(tab => tab.Category == category), call);
    }

    public object Precheck(Call call)
    {
        var basket = call.Body<Basket>();
        call.RequireOwner(seed.UserWithAgent(basket.AgentId));
        var window = new ShopWindow(call, database);
        // Items already owned or free drop out before the membership test, so they cannot cause a
        // refusal.
        var items = (basket.MaterialIdList ?? []).Distinct().Select(seed.ItemWithId).Where(window.NeedsBuying).ToList();
        if (items.Any(window.IsLocked))
            throw new Refusal(Status.MembersOnly);
        return new { entities = items.Select(window.Describe) };
    }

    /// <summary>Buys every line or none, at the catalogue's prices: the total that the game sends is not trusted.</summary>
    public object Order(Call call)
    {
        if (call.Body<OrderForm>().OrderItems is not { Length: > 0 } lines)
            throw new Refusal(Status.BadRequest);

        var window = new ShopWindow(call, database);
        // The window does not see purchases made in this loop, so a repeated item would be charged
        // twice without DistinctBy. The first line wins: of products 1230 and 1231, both item 123,
        // just 1230 is bought.
        var products = lines.Select(FindProduct).DistinctBy(product => product.Item.Id);
        foreach (var (item, price) in products.Where(product => window.NeedsBuying(product.Item)))
        {
            if (window.IsLocked(item))
                throw new Refusal(Status.MembersOnly);
            // Earlier lines are already paid for when a later one is refused, so undoing them
            // takes a surrounding Database.Transact.
            if (!database.Accounts.TrySpend(call.Caller, price.Coins))
                throw new Refusal(Status.TooFewCoins);
            // Buying an expired item again replaces its old row, with the new period counted from
            // now.
            database.Closets.Add(call.Caller, item, price.EndOfUse(call.Now));
        }

        return new { goldCoinNum = database.Accounts.Coins(call.Caller) };
    }

    private (Item Item, Price Price) FindProduct(OrderLine? line)
    {
        // Product 1232 is item 123 with the price at index 2; an index beyond its prices is
        // refused as not found.
        var (id, option) = Item.SplitProductId(line?.MaterialProductId ?? throw new Refusal(Status.BadRequest));
        var item = seed.ItemWithId(id);
        return (item, item.Prices.ElementAtOrDefault(option) ?? throw new Refusal(Status.NotFound));
    }

    private object DescribeTabs(IEnumerable<Tab> tabs, Call call)
    {
        var window = new ShopWindow(call, database);
        var entities = tabs.Select(tab => new
        {
            category = tab.Category,
            name = tab.Name,
            allowUnequip = tab.AllowUnequip ? 1 : 2,
            materials = seed.Wardrobe.Items.Where(item => item.Category == tab.Category).Select(window.Describe),
        });
        return new { entities };
    }

    private sealed record Basket(int[]? MaterialIdList, int AgentId);

    private sealed record OrderForm(OrderLine?[]? OrderItems);

    private sealed record OrderLine(int MaterialProductId);
}
