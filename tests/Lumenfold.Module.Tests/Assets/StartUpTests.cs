/*
 * Checks how the asset gateway starts: it asks for the content hash, gets a manifest from the
 * cache or the server, loads the configuration tables and reports "0" or "1" to the host. Tests
 * set faults or damage files before the gateway is made, then call Start, which waits for that
 * report. A restart is a second PackageWorld built on the first one's data folder, with a new
 * server whose request count begins at zero. Request counts then tell cached content from fetched
 * content.
 */
using System.Text.RegularExpressions;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Web;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Tests.Assets;

public sealed class StartUpTests
{
    /// <summary>
    /// The end of the manifest's file name, used both to pick its requests on the server and to
    /// build its full name.
    /// </summary>
    private const string Manifest = "1_4.json";

    [Fact]
    public void The_first_start_fetches_only_the_tables_and_tells_the_host_once()
    {
        using var game = new PackageWorld().Start();

        Assert.Equal(["0"], game.Reports);
        Assert.Equal("first", game.World.Preferences.GetString(PackageWorld.HashKey));
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(TreasureChestManager.instance.treasureBoxData).GetPosition());
        Assert.True(EffectCfgManager.instance.GetEffectById(1, out _));
        // The hash, the manifest and three tables: effects, houses and buildings. Note, Empty,
        // Lamp and Room are published too but must wait until someone asks for them.
        Assert.Equal(5, game.Server.Requests.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_building_table_is_asked_for_once_the_house_table_has_come()
    {
        using var game = new PackageWorld();
        // Holding back the house table stops the start halfway, where the test can see that
        // neither the building table was requested nor the host told.
        game.Server.Faults[game.FileOf("MushRoomBuildCfg")] = Fault.Silence;
        _ = game.Gateway;

        game.Until(() => game.Server.Held > 0);
        game.Settle();
        Assert.Equal(0, game.Fetches(game.FileOf("BuildingCfg")));
        Assert.Empty(game.Reports);
        game.Server.Release();

        // The gateway exists already, so Start makes no new one here and just waits for the
        // report.
        Assert.Equal(["0"], game.Start().Reports);
        Assert.Equal(new Vector3(1, 2, 3), Assert.Single(TreasureChestManager.instance.treasureBoxData).GetPosition());
    }

    /// <summary>
    /// Each row gives the hash served at the restart, the fault on that request, the text Note
    /// should then have and the hash stored afterwards. Blanks around the hash do not count but its
    /// case does, a failed request keeps the old content, and a very long hash is stored whole.
    /// </summary>
    public static TheoryData<string, Fault, string, string> Hashes => new()
    {
        { " first ", Fault.None, "hello", "first" },
        { "First", Fault.None, "changed", "First" },
        { "second", Fault.Refuse, "hello", "first" },
        { "second", Fault.Cut, "hello", "first" },
        { new string('2', 5000), Fault.None, "changed", new string('2', 5000) },
    };

    [Theory]
    [MemberData(nameof(Hashes))]
    public void A_restart_takes_new_content_only_when_it_learns_of_a_new_hash(
        string hash, Fault fault, string note, string stored)
    {
        using var first = new PackageWorld().Start();
        // Puts Note into the cache, so that the restart has an old copy to keep or to replace.
        first.Load("Note");
        using var game = new PackageWorld(first);
        game.Publish("Note.txt", "changed");
        game.SetHash(hash);
        game.Server.Faults[".hash"] = fault;

        Assert.Equal(["0"], game.Start().Reports);
        Assert.Equal(note, game.Load("Note"));
        Assert.Equal(stored, game.World.Preferences.GetString(PackageWorld.HashKey));
        // One request is the hash alone, with the rest read from the cache. Three are the hash,
        // the manifest and Note; the tables have not changed and are not fetched again.
        Assert.Equal(note == "hello" ? 1 : 3, game.Server.Requests.Count);
        // When the new Note is stored, the old copy has to go, so one text file remains in either
        // case.
        Assert.Single(Directory.GetFiles(game.World.DataFolder, "*.txt", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_cache_that_was_damaged_on_disk_is_fetched_again()
    {
        using var first = new PackageWorld().Start();
        var cache = Path.Combine(first.World.DataFolder, "AssetPackages");
        // Overwrites the files with zeros but keeps their lengths, so comparing sizes would not
        // reveal the damage.
        foreach (var file in Directory.GetFiles(cache, "*", SearchOption.AllDirectories))
            File.WriteAllBytes(file, new byte[new FileInfo(file).Length]);

        using var game = new PackageWorld(first).Start();

        Assert.Equal(["0"], game.Reports);
        Assert.True(BuildingCfgManager.instance.IsLoaded);
    }

    // Half of a character pair, which JSON's escapes can spell though no name may hold it.
    [Theory]
    [InlineData("""\}$""", ""","\uDFAA\uDFAA":0}""")]
    [InlineData("""("sha256":"\w+")""", """$1,"\uDFAA\uDFAA":0""")]
    public void A_cached_manifest_that_cannot_be_read_is_fetched_again(string pattern, string damage)
    {
        using var first = new PackageWorld().Start();
        var manifests = Path.Combine(first.World.DataFolder, "AssetPackages", "DefaultPackage", "Manifests");
        var cached = Path.Combine(manifests, "DefaultPackage_" + Manifest);
        // Changes the first match only. One pattern adds the bad name to the manifest's outermost
        // object, the other to an entry just after its checksum, which $1 puts back.
        File.WriteAllText(cached, new Regex(pattern).Replace(File.ReadAllText(cached), damage, 1));

        using var game = new PackageWorld(first).Start();

        Assert.Equal(["0"], game.Reports);
        // The hash is unchanged, so an intact manifest would have been read from the disk without
        // a request.
        Assert.Equal(1, game.Fetches(Manifest));
        Assert.Equal("hello", game.Load("Note"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(Fault.Refuse)]
    [InlineData(Fault.Garble)]
    [InlineData(Fault.Cut)]
    [InlineData(Fault.Silence)]
    public void Without_a_manifest_the_host_hears_of_a_failure_and_the_next_start_recovers(Fault fault)
    {
        using var game = new PackageWorld();
        game.Server.Faults[Manifest] = fault;
        _ = game.Gateway;
        // A silent server never ends the request by itself, so the clock is moved past the time
        // limit; the other faults end on their own.
        if (fault == Fault.Silence)
            game.TimeOut(60);

        Assert.Equal(["1"], game.Start().Reports);
        Assert.Equal((false, true), (game.Gateway.IsInitialized, game.Gateway.IsFailed));
        // The callback still runs, with null. The message below is the only error, so the failed
        // start itself logs none.
        Assert.Null(game.Load("Note"));
        Assert.Equal(["[AssetPackage] 资源系统未初始化"], game.Errors);

        // The same data folder with a server that works: the failure must leave nothing behind
        // that stops this start.
        using var next = new PackageWorld(game).Start();
        Assert.Equal(["0"], next.Reports);
    }

    // Far from the server, the hash file has no time limit of its own, and only the engine's limit for silence ends it.
    [Theory]
    [InlineData("zh-CN", 8, 5)]
    [InlineData("zh-TW", 8, null)]
    [InlineData("zh-CN", 9, null)]
    public void A_silent_hash_request_is_given_up_sooner_near_the_server(string language, int zone, int? limit)
    {
        // The limit of 5 seconds needs both the zh-CN language and a zone of UTC+8. Changing
        // either one leaves the engine's own limit, read here from a fresh request.
        var seconds = limit ?? (float)new WebRequest("").StallTimeout.TotalSeconds;
        using var game = new PackageWorld(language: language);
        game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Here", TimeSpan.FromHours(zone), null, null));
        game.Server.Faults[".hash"] = Fault.Silence;
        _ = game.Gateway;

        // Stops half a second before the limit, where the manifest must not have been asked for
        // yet. One more second passes the limit, and the start then succeeds without a hash.
        game.Run(seconds - 0.5f);
        Assert.Equal(0, game.Fetches(Manifest));
        game.TimeOut(1);

        Assert.Equal(["0"], game.Start().Reports);
    }

    [Fact]
    public void A_cache_that_cannot_be_made_fails_the_start_and_stores_no_hash()
    {
        using var game = new PackageWorld();
        File.WriteAllText(Path.Combine(game.World.DataFolder, "AssetPackages"), "in the way");

        Assert.Equal(["1"], game.Start().Reports);
        // A hash stored now would match at the next start, although none of its content had been
        // cached.
        Assert.False(game.World.Preferences.Has(PackageWorld.HashKey));
    }

    [Fact]
    public void An_unset_content_server_fails_the_start_and_names_the_setting()
    {
        using var game = new PackageWorld();
        // The world's constructor selects the local server, so this has to come after it and
        // before Start makes the gateway.
        SysConfig.NetType = SysConfig.NetworkType.Remote;

        Assert.Equal(["1"], game.Start().Reports);
        Assert.Contains("remote.contentBase", Assert.Single(game.Errors));
    }

    [Fact]
    public void A_broken_building_table_is_shown_as_a_toast_and_the_host_may_still_go_on()
    {
        using var game = new Game();
        var manifest = File.ReadAllText($"{Repository.Content}/server/files{PackageWorld.Remote}DefaultPackage_{Manifest}");
        // Renames the table's location in the manifest, so the lookup finds nothing while the rest
        // of the package stays intact.
        game.Server.Answer(Manifest, manifest.Replace("\"BuildingCfg\"", "\"Elsewhere\""));

        game.Until(() => game.Events.Contains("1009 0"));

        Assert.Equal("LfAssetPackageManager[DefaultPackage] 加载建筑配置失败：建筑配置文件加载失败或内容为空", game.TextOf("MiddleToastView"));
    }

    [Fact]
    public void A_gateway_destroyed_while_it_starts_never_reports_and_the_facade_gives_its_fixed_answers()
    {
        using var game = new PackageWorld();
        game.Server.Faults[Manifest] = Fault.Silence;
        _ = game.Gateway;
        // Waits until the manifest request is held, so that the gateway is destroyed in the middle
        // of its start and the reply comes only afterwards.
        game.Until(() => game.Server.Held > 0);

        game.Gateway.DestroyNow();
        game.Server.Release();
        var answers = new List<string>();
        var facade = LfResManager.instance;
        facade.LoadRemoteConfigAsync("Note", asset => answers.Add($"config {asset}"));
        facade.LoadRemoteGameObjecAsync("Lamp", instance => answers.Add($"object {instance}"));
        facade.LoadRemoteAssetAsync<TextAsset>("Note", _ => answers.Add("asset"));
        game.Settle();

        // Null prints as nothing in these texts. The config and object calls answer with null,
        // while the callback of the plain asset load is not run at all.
        Assert.Equal(["config ", "object "], answers);
        Assert.Null(facade.LoadRemotePrefab("Lamp"));
        Assert.Null(facade.InstantiateGameObjectAsyncWait("Lamp", null));
        Assert.Empty(game.Reports);
        Assert.Empty(game.Errors);
    }
}
