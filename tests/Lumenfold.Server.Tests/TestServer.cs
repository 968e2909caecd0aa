/*
 * Runs a real LocalServer on a temporary folder and talks to it as a game client would. SignedUrl
 * signs a request, SendAsync posts or gets it and decrypts the reply, and GetAsync, PostAsync and
 * the helpers below build on these two. StartAsync writes the seed before the server starts.
 * RestartAsync replaces the server but keeps the folder and the clock, so tests can see what was
 * stored.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lumenfold.Server.Wire;
using Lumenfold.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Lumenfold.Server.Tests;

/// <summary>A real server on a small seed, with a client that speaks its wire.</summary>
public sealed class TestServer : IAsyncDisposable
{
    /// <summary>
    /// These ids must match the items in Wardrobe below.
    /// </summary>
    public const int FreeHair = 1006;
    public const int Shirt = 2101;
    public const int OwnedShirt = 2102;
    public const int ExpiredShirt = 2103;
    public const int DearGown = 2401;
    public const int MembersCrown = 2701;

    public static readonly Login Player = new(100000001, 20000003, "player-token");
    public static readonly Login Neighbour = new(100000002, 20000004, "neighbour-token");

    /// <summary>
    /// Tests assert these prices, ids and the order of tabs. Category 2001007 has an item but no
    /// tab.
    /// </summary>
    private const string Wardrobe = """
        {
          "tabs": [
            { "category": 1001002, "name": "发型" },
            { "category": 2001004, "name": "套装", "allowUnequip": true },
            { "category": 2001002, "name": "上衣", "allowUnequip": true }
          ],
          "items": [
            { "id": 1006, "name": "短发", "category": 1001002, "bundle": "/agent/hair006.assetbundle" },
            { "id": 2101, "name": "衬衫", "category": 2001002, "prices": [{ "coins": 300 }, { "coins": 60, "days": 7 }] },
            { "id": 2102, "name": "毛衣", "category": 2001002, "prices": [{ "coins": 200 }] },
            { "id": 2103, "name": "雨衣", "category": 2001002, "prices": [{ "coins": 100 }] },
            { "id": 2401, "name": "礼服", "category": 2001004, "prices": [{ "coins": 1000 }],
              "exclusion": [2001002, 2001003], "hidden": [], "hidesBody": true },
            { "id": 2701, "name": "王冠", "category": 2001007, "prices": [{ "coins": 10 }], "memberOnly": true }
          ],
          "player": { "look": { "hair": 1006 }, "owned": [2102], "expired": [2103] }
        }
        """;

    private const string Planets = """
        {
          "player": { "items": [21, 22], "houses": [{ "runtimeId": 7, "loveCompanionAvatar": "/pictures/fox.png" }] },
          "neighbour": { "sceneId": 2 },
          "cardBuildings": [{ "name": "风车", "picture": "windmill", "ids": [601, 602] }],
          "cardPlants": [611]
        }
        """;

    private readonly TempFolder folder = new();
    /// <summary>
    /// Null while stopped, when Origin and SignedUrl cannot be used.
    /// </summary>
    private LocalServer? server;

    /// <summary>
    /// Moves only when a test advances it, and carries its time over a restart.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Must use the same key as DesKey in RestartAsync, or neither side can read the other.
    /// </summary>
    public BodyCipher Cipher { get; } = new("24681357");

    /// <summary>Content to serve in place of the small seed.</summary>
    public string? ContentFolder { get; init; }

    public string OwnFolder => folder["data/server"];

    /// <summary>
    /// May change with a restart, so build URLs afresh afterwards.
    /// </summary>
    public string Origin => server!.Origin;

    public static async Task<TestServer> StartAsync(bool seeded = true)
    {
        var server = new TestServer();
        if (seeded)
            server.WriteSeed();
        await server.RestartAsync();
        return server;
    }

    public void WriteSeed()
    {
        Write("content/seed/wardrobe.json", Wardrobe);
        Write("content/seed/planets.json", Planets);
    }

    public string Write(string relativePath, string text)
    {
        var file = new FileInfo(folder[relativePath]);
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
        return file.FullName;
    }

    /// <summary>
    /// Also serves as the first start, since StopAsync does nothing when no server runs.
    /// </summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        server = await LocalServer.StartAsync(new ServerOptions
        {
            Settings = new ServerSettings { DesKey = "24681357", SignKey = "135790", Player = Player, Neighbour = Neighbour },
            DataFolder = folder["data"],
            ContentFolder = ContentFolder ?? folder["content"],
            Clock = Clock,
        });
    }

    public async Task StopAsync()
    {
        if (server is not null)
            await server.DisposeAsync();
        server = null;
    }

    /// <summary>
    /// The body must be the plain text, before encryption. The signature covers the route, its
    /// query with the token, and the body, but not the origin or the "/v2" prefix. For example,
    /// "/x" is signed as "/x?appId=lumenfold&amp;accessToken=player-token".
    /// </summary>
    public string SignedUrl(string route, string body = "", Login? user = null)
    {
        string target = $"{route}{(route.Contains('?') ? '&' : '?')}appId=lumenfold&accessToken={(user ?? Player).Token}";
        return $"{Origin}/v2{target}&sign={RequestSignature.Of(target, body, "135790")}";
    }

    /// <summary>
    /// Fails the test on any status but Success; use SendAsync to look at a refusal.
    /// </summary>
    public async Task<JsonNode> GetAsync(string route, Login? user = null)
    {
        var reply = await SendAsync(SignedUrl(route, "", user));
        Assert.Equal(Status.Success, reply.Status);
        return reply.Data!;
    }

    public async Task<Status> PostAsync(string route, object body, Login? user = null)
    {
        // A string goes out as it is, so a test can send exact JSON. The same text is signed and
        // encrypted, as the server checks one against the other.
        string text = body as string ?? JsonSerializer.Serialize(body);
        return (await SendAsync(SignedUrl(route, text, user), new StringContent(Cipher.Encrypt(text)))).Status;
    }

    public async Task<(Status Status, JsonNode? Data)> SendAsync(string url, HttpContent? content = null)
    {
        using var response = content is null ? await Http.GetAsync(url) : await Http.PostAsync(url, content);
        // Refusals arrive as a successful HTTP response with their code inside the envelope; an
        // HTTP error throws here instead.
        var envelope = JsonNode.Parse(Cipher.Decrypt(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!)!;
        return ((Status)(int)envelope["status"]!["statuscode"]!, envelope["data"]);
    }

    public async Task<int> CoinsAsync() => (int)(await GetAsync($"/du/lumenfold/users/{Player.Uid}/info"))["goldCoinNum"]!;

    /// <summary>
    /// The total of 1 is deliberately unrelated to the prices, because the server must charge its
    /// own.
    /// </summary>
    public Task<Status> OrderAsync(params int[] products) => PostAsync(
        "/aiagent/orders", new { orderItems = products.Select(id => new { materialProductId = id }), totalGoldCoin = 1 });

    public async ValueTask DisposeAsync()
    {
        // The server stops first so that it no longer uses the folder when that is deleted.
        await StopAsync();
        Http.Dispose();
        folder.Dispose();
    }
}
