/*
 * Runs the server on the content that the builder made and checks that the two fit together. One
 * test follows the addresses found in replies to the files behind them, the other sends each
 * user's first look back to the server. The test framework makes a new instance for each case, so
 * each has a server of its own, started in InitializeAsync.
 */
using System.Text.RegularExpressions;
using Lumenfold.Server.Wire;
using Lumenfold.Testing;
using static Lumenfold.Server.Tests.TestServer;

namespace Lumenfold.Server.Tests;

/// <summary>The server and the content builder share no code, so these hold their agreement.</summary>
public sealed class BuiltContentTests : IAsyncLifetime
{
    /// <summary>
    /// The content must have been built into this folder before the tests run.
    /// </summary>
    private readonly TestServer server = new() { ContentFolder = Path.Combine(Repository.Content, "server") };

    public Task InitializeAsync() => server.RestartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData("/aiagent/materials/cache")]
    [InlineData("/du/lumenfold/users/100000001/info")]
    [InlineData("/du/lumenfold/users/100000002/info")]
    [InlineData("/dt/lumenfold/planet/100000001")]
    [InlineData("/dt/lumenfold/cards/100000001")]
    [InlineData("/aiagent/notes?ownerUid=100000001&startIndex=0&recordNum=12")]
    public async Task Every_url_in_a_reply_leads_to_a_file(string route)
    {
        var urls = Regex.Matches((await server.GetAsync(route)).ToJsonString(), "http://[^\"]+");

        // Without this, a reply that holds no address would pass the loop below unchecked.
        Assert.NotEmpty(urls);
        // Replies name a bundle without the suffix its file carries: top001.assetbundle is fetched
        // as top001_a.assetbundle.
        foreach (string url in urls.Select(match => match.Value.Replace(".assetbundle", "_a.assetbundle")))
        {
            using var reply = await server.Http.GetAsync(url);
            Assert.True(reply.IsSuccessStatusCode, url);
        }
    }

    [Fact]
    public async Task Both_users_may_put_their_first_look_back_on()
    {
        foreach (var user in new[] { Player, Neighbour })
        {
            // Read before anything is posted, so this is the look the user starts with.
            string first = (string)(await server.GetAsync($"/aiagent/appearance/{user.AgentId}"))["config"]!;
            Assert.Contains("hair", first);

            // The empty look goes first, so that the second post really changes the appearance
            // back.
            foreach (string config in new[] { "{}", first })
                Assert.Equal(Status.Success, await server.PostAsync("/aiagent/appearance", new { user.AgentId, config }, user));
        }
    }
}
