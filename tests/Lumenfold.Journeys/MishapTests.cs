/*
 * Plays the game in broken surroundings: a kill in mid-request, a server that refuses or stays
 * silent, a cache path that cannot be written and a scribbled save. The two kill tests go through
 * KillAt, which puts a relay between game and server, and then start a second journey on the same
 * data folder to see what survived. The others play one journey and look for the right words in
 * its log.
 */
using System.Net;
using System.Net.Sockets;

namespace Lumenfold.Journeys;

public sealed class MishapTests : IDisposable
{
    private static readonly string[] Small = ["--size", "270x480"];

    private readonly TempFolder data = new();

    private string[] UnfinishedFiles => Directory.GetFiles(data.Path, "*.tmp", SearchOption.AllDirectories);

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_kill_in_the_middle_of_the_first_download_leaves_the_next_start_whole()
    {
        // The relay counts raw reply bytes, headers included: of a first chunk of 5000 it would
        // pass 2000 and hold 3000. Waiting for a .tmp file makes sure that the kill comes while
        // one is there.
        KillAt("GET /agent/top/", bytesLetThrough: 2000, game => game.Until(() => UnfinishedFiles.Length > 0));

        using var restarted = new Journey(data.Path, Small).ReachPlanet();
        restarted.Until(() => restarted.Parts.Any(part => part.StartsWith("top001")));
        restarted.Do("until Building_Swing(Clone)").Finish();
        Assert.Empty(UnfinishedFiles);
    }

    [Fact]
    public void A_kill_before_a_save_is_answered_leaves_the_new_look_for_the_next_start()
    {
        // With no bytes let through, the relay stalls only once the server replies, so the server
        // has had the request but the game never hears back.
        KillAt("POST /v2/aiagent/appearance", bytesLetThrough: 0, game =>
        {
            game.ReachPlanet().Until(() => game.Parts.Any(part => part.StartsWith("hat001")));
            game.OpenDressingRoom();
            game.Do("tap apparelTabButton");
            game.Until(() => game.Dump("tabContainer/@0/Text").Text == "上衣");
            game.Do("tap contentContainer/@1", "tap backButton");
        });

        using var restarted = new Journey(data.Path, Small).ReachPlanet();
        restarted.Until(() => restarted.Parts.Any(part => part.StartsWith("top002")));
        restarted.Finish();
    }

    [Fact]
    public void A_server_that_refuses_is_named_and_the_game_stays_on_the_loading_planet()
    {
        using var game = new Journey(options: [.. Small, "--server", "http://127.0.0.1:1"]);

        game.Do("await 1009", "until LoadingPlanet(Clone)");

        Assert.Contains("1009 1", game.Events);
        game.Until(() => game.Log.Contains("error: The content could not be loaded."));
        game.Until(() => game.Log.Any(line => line.Contains("127.0.0.1:1/v2 cannot be reached")));
    }

    [Fact]
    public void A_server_that_stays_silent_is_named_and_does_not_keep_the_program_from_ending()
    {
        // It listens but never accepts: the system completes the connection and no reply comes,
        // unlike the refused port above.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var game = new Journey(options: [.. Small, "--server", $"http://{silent.LocalEndpoint}"]);

        game.Until(() => game.Log.Any(line => line.Contains($"{silent.LocalEndpoint}/v2 cannot be reached")));

        game.Do("until LoadingPlanet(Clone)").Finish(errorsExpected: true);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_named()
    {
        // A file stands where the cache needs a folder, so nothing can be created beneath it.
        File.WriteAllText(data["AssetPackages"], "");
        using var game = new Journey(data.Path, Small);

        game.Do("await 1009");

        game.Until(() => game.Log.Any(line => line.Contains("cannot be written") && line.Contains(data["AssetPackages"])));
    }

    [Fact]
    public void A_damaged_save_is_set_aside_in_plain_words_and_the_host_tells_the_player_of_the_new_start()
    {
        Directory.CreateDirectory(data["server"]);
        File.WriteAllText(data["server/lumenfold.db"], "scribbled over");
        using var game = new Journey(data.Path, [.. Small, "--verbose"]);

        game.ReachPlanet().Finish(errorsExpected: true);

        var aside = data["server/lumenfold.db.damaged1"];
        // Single also proves that no second error was logged.
        Assert.Equal(
            $"error: in the server: The saved data is damaged, so it was set aside as {aside}.",
            Assert.Single(game.Log, line => line.StartsWith("error:")));
        Assert.Contains(game.Log, line => line.EndsWith(
            "The host app tells its user: Your saved game was damaged, so your coins and look start anew."));
        Assert.Equal("scribbled over", File.ReadAllText(aside));
    }

    /// <summary>Plays until that request's reply has stalled, and then kills the game and its server without warning.</summary>
    private void KillAt(string request, int bytesLetThrough, Action<Journey> play)
    {
        // Locals are disposed in reverse, so the game goes first, while the relay still holds the
        // reply. Were the relay to go first, the game would see its connection close before it was
        // killed.
        using var server = new GameProcess(["serve", "--data", data.Path]);
        // The server's first line of output is its address, from which the relay takes the port.
        using var relay = new StallingRelay(server.ReadLine(), request, bytesLetThrough);
        using var game = new Journey(data.Path, [.. Small, "--server", relay.Origin]);
        play(game);
        game.Until(() => relay.HasStalled);
    }
}
