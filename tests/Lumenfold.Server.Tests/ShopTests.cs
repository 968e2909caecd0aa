/*
 * Checks the shop from catalogue to purchase: what is listed, what a basket still needs, what an
 * order costs and when a timed item ends. Tests order through TestServer and then compare the
 * coins with the starting 1200 and the flags from OwnershipAsync. Prices and item ids come from
 * the wardrobe seed in TestServer, so a change there shifts the sums here.
 */
using Lumenfold.Server.Wire;
using static Lumenfold.Server.Tests.TestServer;

namespace Lumenfold.Server.Tests;

public class ShopTests
{
    /// <summary>
    /// A product id is the item id times ten plus the index of its price: 21010 is the shirt for
    /// 300 coins, 21011 the same shirt for 60 coins and seven days.
    /// </summary>
    private const int ShirtForGood = Shirt * 10;
    private const int ShirtForAWeek = Shirt * 10 + 1;

    [Fact]
    public async Task The_catalogue_lists_tabs_in_order_with_their_items_rules_and_prices()
    {
        await using var server = await StartAsync();

        var clothing = (await server.GetAsync("/aiagent/materials/categories?category=2001&agentId=20000003"))["entities"]!;
        var hair = (await server.GetAsync("/aiagent/materials/subcategory?category=1001002&agentId=20000003"))["entities"]![0]!;

        // Tabs follow the order of the seed, not their numbers: 2001004 comes before 2001002.
        Assert.Equal(["套装", "上衣"], clothing.AsArray().Select(tab => (string?)tab!["name"]));
        // On the wire 1 stands for an item type that may be taken off, and 2 for the hair tab,
        // whose seed does not set allowUnequip.
        Assert.Equal((1, 2), ((int)clothing[0]!["allowUnequip"]!, (int)hair["allowUnequip"]!));
        Assert.Equal("""{"exclusion":"2001002,2001003","hiddenbody":1}""", (string?)clothing[0]!["materials"]![0]!["config"]);
        Assert.Equal($"{server.Origin}/agent/hair006.assetbundle", (string?)hair["materials"]![0]!["assetbundle"]);
        Assert.Equal(
            """{"id":21011,"period":7,"goldPrice":60,"permanent":0,"showDefault":0,"materialId":2101}""",
            clothing[1]!["materials"]![0]!["products"]![1]!.ToJsonString());
    }

    [Fact]
    public async Task The_precheck_offers_only_what_still_needs_buying()
    {
        await using var server = await StartAsync();
        string basket = $$"""{"materialIdList":[{{FreeHair}},{{Shirt}},{{OwnedShirt}},{{ExpiredShirt}}],"agentId":"20000003"}""";

        var (_, data) = await server.SendAsync(
            server.SignedUrl("/aiagent/materials/precheck", basket), new StringContent(server.Cipher.Encrypt(basket)));

        // The free hair and the owned shirt drop out, while the expired shirt must be bought
        // again.
        Assert.Equal([Shirt, ExpiredShirt], data!["entities"]!.AsArray().Select(item => (int)item!["materialId"]!));
        Assert.Equal(Status.NotOwner, await server.PostAsync("/aiagent/materials/precheck", basket, Neighbour));
    }

    [Fact]
    public async Task An_item_is_charged_once_at_the_servers_price_however_often_it_is_ordered()
    {
        await using var server = await StartAsync();

        var orders = Enumerable.Range(0, 8).Select(_ => server.OrderAsync(ShirtForGood, ShirtForAWeek, OwnedShirt * 10));

        // Select is lazy, so WhenAll starts the eight orders as it enumerates them, and they
        // overlap. Together they cost 300: the permanent shirt makes the weekly one needless, and
        // OwnedShirt is already paid for.
        Assert.All(await Task.WhenAll(orders), status => Assert.Equal(Status.Success, status));
        await server.RestartAsync();
        Assert.Equal(900, await server.CoinsAsync());
        Assert.Equal((true, false), await OwnershipAsync(server, Shirt));
        Assert.Equal((false, false), await OwnershipAsync(server, Shirt, Neighbour));
    }

    /// <summary>
    /// The gown alone is affordable, but with the shirt it comes to 1300 of 1200 coins. Product
    /// 24011 would be a second price, which the gown lacks.
    /// </summary>
    [Theory]
    [InlineData(DearGown * 10, -20048007)]
    [InlineData(MembersCrown * 10, (int)Status.MembersOnly)]
    [InlineData(DearGown * 10 + 1, (int)Status.NotFound)]
    [InlineData(-1, (int)Status.NotFound)]
    public async Task An_order_with_one_refused_line_buys_nothing(int product, int expected)
    {
        await using var server = await StartAsync();

        Assert.Equal(expected, (int)await server.OrderAsync(ShirtForGood, product));

        Assert.Equal(1200, await server.CoinsAsync());
        Assert.Equal((false, false), await OwnershipAsync(server, Shirt));
    }

    [Fact]
    public async Task A_timed_item_runs_out_and_can_be_bought_again()
    {
        await using var server = await StartAsync();
        await server.OrderAsync(ShirtForAWeek);

        server.Clock.Advance(TimeSpan.FromDays(6.9));
        Assert.Equal((true, false), await OwnershipAsync(server, Shirt));
        // Brings the total to 7.1 days, just past the seven that were bought.
        server.Clock.Advance(TimeSpan.FromDays(0.2));
        Assert.Equal((false, true), await OwnershipAsync(server, Shirt));

        await server.OrderAsync(ShirtForAWeek, ExpiredShirt * 10);
        Assert.Equal((true, false), await OwnershipAsync(server, ExpiredShirt));
        Assert.Equal(1200 - 60 - 60 - 100, await server.CoinsAsync());
    }

    /// <summary>
    /// Owned and expired are both false for an item the user has not had.
    /// </summary>
    private static async Task<(bool Owned, bool Expired)> OwnershipAsync(TestServer server, int item, Login? user = null)
    {
        var catalogue = await server.GetAsync("/aiagent/materials/cache", user);
        var ownership = catalogue["materialMap"]![$"{item}"]!["ownershipInfo"]!;
        return ((bool)ownership["owned"]!, (bool)ownership["expired"]!);
    }
}
