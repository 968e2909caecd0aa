/*
 * Checks over HTTP which looks the server saves, when a portrait survives and who may change
 * either. Tests start their own TestServer, save as the player through SaveAsync and read the look
 * back to see what was kept. Expected values rest on the seed in TestServer, where the player
 * wears hair 1006, owns 2102 and has an expired 2103.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Lumenfold.Server.Wire;
using static Lumenfold.Server.Tests.TestServer;

namespace Lumenfold.Server.Tests;

public class LookTests
{
    private const string PlayersLook = "/aiagent/appearance/20000003";

    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    /// <summary>
    /// Refused rows differ in their reason: 2101 was not bought, 2103 has run out, 2701 is for
    /// members and 9 is not in the seed. The row with top and TOP shows that a key in other case is
    /// checked too.
    /// </summary>
    [Theory]
    [InlineData("""{"hair":-1,"top":2102,"face":null,"exclusion":"{}"}""", Status.Success)]
    [InlineData("""{"top":2101}""", Status.ItemNotOwned)]
    [InlineData("""{"top":2103}""", Status.ItemNotOwned)]
    [InlineData("""{"top":2102,"TOP":"2101"}""", Status.ItemNotOwned)]
    [InlineData("""{"head":2701}""", Status.MembersOnly)]
    [InlineData("""{"top":9}""", Status.NotFound)]
    [InlineData("[]", Status.BadRequest)]
    public async Task A_look_is_saved_only_when_the_user_may_wear_all_that_it_adds(string config, Status expected)
    {
        await using var server = await StartAsync();

        Assert.Equal(expected, await SaveAsync(server, config));

        string? seenByNeighbour = (string?)(await server.GetAsync(PlayersLook, Neighbour))["config"];
        // A refused save must leave the seeded look as it was.
        Assert.Equal(expected == Status.Success ? config : """{"hair":1006}""", seenByNeighbour);
    }

    [Fact]
    public async Task An_item_that_ran_out_while_worn_may_stay_on_but_not_come_back()
    {
        await using var server = await StartAsync();
        await server.OrderAsync(Shirt * 10 + 1);
        await SaveAsync(server, """{"top":2101}""");
        server.Clock.Advance(TimeSpan.FromDays(8));

        // The shirt ran out after seven days but is still in the stored look, so keeping it adds
        // nothing. Once "{}" takes it off, wearing it again counts as adding.
        Assert.Equal(Status.Success, await SaveAsync(server, """{"top":2101,"hair":1006}"""));
        Assert.Equal(Status.Success, await SaveAsync(server, "{}"));
        Assert.Equal(Status.ItemNotOwned, await SaveAsync(server, """{"top":2101}"""));
    }

    [Fact]
    public async Task A_portrait_outlives_a_save_without_one_and_a_move_to_another_port()
    {
        await using var server = await StartAsync();
        string uploaded = (string)(await UploadAsync(server, Png)).Data!["url"]!;
        await SaveAsync(server, "{}", uploaded);
        await SaveAsync(server, """{"hair":1006}""");

        await server.StopAsync();
        // Holding the old port while the server is down forces it onto another, so the portrait's
        // URL must follow the new origin.
        using var squatter = new TcpListener(IPAddress.Loopback, new Uri(uploaded).Port);
        squatter.Start();
        await server.RestartAsync();

        string moved = (string)(await server.GetAsync(PlayersLook))["image"]!;
        Assert.Equal(server.Origin + new Uri(uploaded).AbsolutePath, moved);
        Assert.Equal(Png, await server.Http.GetByteArrayAsync(moved));
    }

    [Fact]
    public async Task Only_the_owner_may_save_and_upload_and_only_a_picture()
    {
        await using var server = await StartAsync();

        Assert.Equal(Status.NotOwner, await SaveAsync(server, "{}", user: Neighbour));
        Assert.Equal(Status.NotOwner, (await UploadAsync(server, Png, Neighbour)).Status);
        Assert.Equal(Status.BadRequest, (await UploadAsync(server, [.. "<html>"u8])).Status);
    }

    private static Task<Status> SaveAsync(TestServer server, string config, string image = "", Login? user = null) =>
        server.PostAsync("/aiagent/appearance", new { agentId = Player.AgentId, image, config }, user);

    /// <summary>
    /// The route names the player whoever signs, so the neighbour's token yields NotOwner. The form
    /// is sent unencrypted, with a signature over an empty body.
    /// </summary>
    private static Task<(Status Status, JsonNode? Data)> UploadAsync(TestServer server, byte[] bytes, Login? user = null) =>
        server.SendAsync(
            server.SignedUrl($"/image/uploadDigitalImage/{Player.Uid}?uid={Player.Uid}&type=2&isCheckDisable=True", "", user),
            new MultipartFormDataContent { { new ByteArrayContent(bytes), "image", "../character.png" } });
}
