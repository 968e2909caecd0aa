/*
 * Checks how the server starts and what it gives out when files around it are odd, damaged or
 * locked. Each test starts a TestServer, changes files in its folders, and mostly restarts it to
 * see whether it recovers or names the culprit. Files of the database are changed only after
 * StopAsync, while the server does not hold them.
 */
using System.Net;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Tests;

public class HostingTests
{
    [Fact]
    public async Task Built_files_are_served_and_nothing_beside_them()
    {
        await using var server = await TestServer.StartAsync();
        server.Write("content/files/agent/top/top001_a.assetbundle", "bundle");
        // The folder's name begins like that of the served one, so comparing paths by a bare
        // prefix would let this file through.
        string secret = server.Write("content/files-private/secret.txt", "secret");
        string[] outside =
        [
            "/agent", "/agent/missing", "/../seed/planets.json", "/agent/%2e%2e/%2e%2e/seed/planets.json",
            "/..%2Ffiles-private%2Fsecret.txt", "/..%5Cfiles-private%5Csecret.txt", $"/{secret}", "/portraits/..%2Flumenfold.db",
        ];

        Assert.Equal("bundle", await server.Http.GetStringAsync($"{server.Origin}/agent/top/top001_a.assetbundle"));
        foreach (string path in outside)
        {
            // By default Uri would tidy the path before sending, turning /../seed into /seed, and
            // the server would never see the dots.
            var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
            using var reply = await server.Http.GetAsync(new Uri(server.Origin + path, asWritten));
            // The path is part of both tuples so that a failure tells which one was served.
            Assert.Equal((path, HttpStatusCode.NotFound), (path, reply.StatusCode));
        }
    }

    [Fact]
    public async Task The_port_of_the_last_run_is_taken_again()
    {
        await using var server = await TestServer.StartAsync();
        string first = server.Origin;

        await server.RestartAsync();

        Assert.Equal(first, server.Origin);
    }

    [Theory]
    [InlineData(0.001)]
    [InlineData(0.5)]
    public async Task A_database_that_was_cut_short_is_set_aside_and_the_server_works(double shareLeft)
    {
        await using var server = await TestServer.StartAsync();
        int coins = await server.CoinsAsync();
        await server.StopAsync();
        // The whole folder is cut, not just the main file, so no companion file is left intact to
        // restore the data from.
        foreach (string path in Directory.GetFiles(server.OwnFolder))
        {
            using var file = File.OpenWrite(path);
            // A share of 0.001 leaves about 100 bytes of a 100 kB file, while 0.5 leaves a
            // readable beginning with the rest gone.
            file.SetLength((long)(file.Length * shareLeft));
        }

        await server.RestartAsync();

        Assert.Equal(Status.Success, await server.OrderAsync(TestServer.Shirt * 10 + 1));
        // The order costs 60, and the fresh database must have given the player the same coins as
        // the first one.
        Assert.Equal(coins - 60, await server.CoinsAsync());
        // The damaged file is kept under a new name, not deleted.
        Assert.True(File.Exists(Path.Combine(server.OwnFolder, "lumenfold.db.damaged1")));
    }

    [Fact]
    public async Task A_database_that_is_read_only_is_named()
    {
        await using var server = await TestServer.StartAsync();
        await server.StopAsync();
        string path = Path.Combine(server.OwnFolder, "lumenfold.db");

        // Permissions would not stop root; a write version from the future makes SQLite itself keep its hands off.
        using (var file = File.OpenHandle(path, access: FileAccess.Write))
            RandomAccess.Write(file, [3], fileOffset: 18);

        // The start has to fail, with the full path in the message, instead of setting the file
        // aside as in the damaged case.
        Assert.Contains(path, (await Assert.ThrowsAsync<IOException>(() => server.RestartAsync())).Message);
    }

    [Fact]
    public async Task A_missing_setting_and_a_broken_seed_are_named()
    {
        await using var server = await TestServer.StartAsync();
        string settings = server.Write("settings.json", """{"environments":{"local":{"desKey":"24681357","signKey":""}}}""");
        // The server has already started with a good seed, so this one is first read on the
        // restart below.
        server.Write("content/seed/wardrobe.json", """{"items":[{"id":"one"}]}""");

        var unset = Assert.Throws<InvalidDataException>(() => ServerSettings.Load(settings));
        var broken = await Assert.ThrowsAsync<InvalidDataException>(server.RestartAsync);

        Assert.Contains("environments.local.signKey", unset.Message);
        // The message must lead to the file and to the exact place in it, here the id of the first
        // item.
        Assert.Matches(@"wardrobe\.json.*items\[0\]\.id", broken.Message);
    }
}
