/*
 * Checks the planet, its diary and the reward cards, as the owner and as a visitor. ReportAsync
 * presses a button on a card, and CardsAsync and LayoutAsync then read what is left and what was
 * built. Both helpers for cards address the player's planet whoever signs, which is how the
 * visitor's view is tested. Restarts keep the data folder, so later reads show what was stored.
 */
using System.Text.Json.Nodes;
using Lumenfold.Server.Wire;
using static Lumenfold.Server.Tests.TestServer;

namespace Lumenfold.Server.Tests;

public class PlanetTests
{
    private const int Chest = 11;
    private const int ChangeClothes = 12;
    private const int Plants = 13;
    private const int Windmill = 21;

    [Fact]
    public async Task A_visitor_reads_the_card_planet_and_diary_but_not_the_reward_cards()
    {
        await using var server = await StartAsync();

        var card = await server.GetAsync($"/du/lumenfold/users/{Neighbour.Uid}/info");
        var planet = await server.GetAsync($"/dt/lumenfold/planet/{Neighbour.Uid}");
        var diary = await server.GetAsync($"/aiagent/notes?ownerUid={Neighbour.Uid}&startIndex=0&recordNum=12&needContent=0");

        Assert.True((bool)card["isMember"]!);
        Assert.Equal(2, (int)planet["planetSceneId"]!);
        Assert.Equal(12, diary["notes"]!.AsArray().DistinctBy(note => (string?)note!["image"]).Count());
        // The visitor gets a successful reply with no cards, whereas reporting one is refused.
        Assert.Empty(await CardsAsync(server, Neighbour));
        Assert.Equal(Status.NotOwner, await ReportAsync(server, Chest, user: Neighbour));
    }

    [Fact]
    public async Task Urls_use_the_origin_that_the_request_came_to()
    {
        await using var server = await StartAsync();
        // Only the Host header changes; the connection still goes to the loopback origin. The
        // signature does not cover the host, so it stays valid.
        server.Http.DefaultRequestHeaders.Host = "planet.test:81";

        var planet = await server.GetAsync($"/dt/lumenfold/planet/{Player.Uid}");

        Assert.Equal("http://planet.test:81/pictures/fox.png", (string?)planet["planetHouse"]![0]!["loveCompanionAvatar"]);
    }

    [Fact]
    public async Task A_card_takes_effect_once_and_goes_except_the_change_of_clothes()
    {
        await using var server = await StartAsync();
        var before = await CardsAsync(server);
        Assert.Equal("601,602", (string?)before[Windmill]["ext"]);

        // Windmill and Chest are reported twice and succeed both times, yet 601 and 602 are added
        // once and the coins rise once, from 1200 to 1500.
        foreach (int card in new[] { Windmill, Chest, ChangeClothes, Windmill, Chest })
            Assert.Equal(Status.Success, await ReportAsync(server, card));
        // Button 2 uses up the card without its effect: plant 611 from the seed is missing from
        // the layout below.
        await ReportAsync(server, Plants, button: 2);
        // A new day and a restart must neither bring used cards back nor give the remaining card a
        // new creation time.
        server.Clock.Advance(TimeSpan.FromDays(1));
        await server.RestartAsync();

        var after = await CardsAsync(server);
        Assert.Equal([Chest, Plants, Windmill], before.Keys.Except(after.Keys).Order());
        Assert.Equal("[21,22,601,602]", await LayoutAsync(server));
        Assert.Equal(1500, await server.CoinsAsync());

        // The game keys its "seen" marks by this time.
        Assert.Equal((long)before[ChangeClothes]["createTimestamp"]!, (long)after[ChangeClothes]["createTimestamp"]!);
    }

    [Fact]
    public async Task A_start_without_seed_files_does_not_hide_the_ones_built_later()
    {
        // This first start stores its data without a seed. The restart below reuses that data
        // folder, so it fails if the empty state was kept as final.
        await using var server = await StartAsync(seeded: false);
        Assert.Equal("[]", await LayoutAsync(server));
        Assert.Empty((await server.GetAsync("/aiagent/materials/cache"))["materialMap"]!.AsObject());
        Assert.DoesNotContain(Windmill, await CardsAsync(server));

        server.WriteSeed();
        await server.RestartAsync();

        Assert.Equal("[21,22]", await LayoutAsync(server));
        Assert.Equal("""{"hair":1006}""", (string?)(await server.GetAsync($"/aiagent/appearance/{Player.AgentId}"))["config"]);
        Assert.Contains(Windmill, await CardsAsync(server));
    }

    private static Task<Status> ReportAsync(TestServer server, int card, int button = 1, Login? user = null) =>
        server.PostAsync(
            "/dt/lumenfold/card/opt", new { uid = $"{Player.Uid}", cardId = $"{card}", buttonId = $"{button}" }, user);

    private static async Task<string> LayoutAsync(TestServer server) =>
        (await server.GetAsync($"/dt/lumenfold/planet/{Player.Uid}"))["planetItems"]!.ToJsonString();

    /// <summary>
    /// Keyed by card id; ToDictionary throws on a duplicate, so a card listed twice fails the test.
    /// </summary>
    private static async Task<Dictionary<int, JsonNode>> CardsAsync(TestServer server, Login? user = null)
    {
        var cards = (await server.GetAsync($"/dt/lumenfold/cards/{Player.Uid}", user))["entities"]!.AsArray();
        return cards.ToDictionary(card => (int)card!["id"]!, card => card!);
    }
}
