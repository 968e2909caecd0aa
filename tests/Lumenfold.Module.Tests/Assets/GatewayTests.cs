/*
 * Exercises the asset gateway against a small package on a local server that can refuse, garble,
 * cut or withhold replies. Most tests start a PackageWorld, ask for assets by location, let the
 * frames settle and then compare the answers, the logged errors and the number of requests. Faults
 * are set on the server by file name before the load and lifted with Release, which also lets
 * withheld replies go. Between them the tests cover shared and failed loads, releases, instances,
 * raw files, scenes and the downloader.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Packages;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Tests.Assets;

public sealed class GatewayTests
{
    [Fact]
    public void Callers_share_one_load_and_all_are_served_even_when_one_releases_the_location_or_throws()
    {
        using var game = new PackageWorld().Start();
        // This callback releases the location while the two below still wait for the same load.
        // Ask records the answer before it runs the extra action, so even the throwing callback
        // leaves its "hello" in the list.
        var first = game.Ask("Note", () => game.Gateway.ReleaseAsset("Note"));
        var second = game.Ask("Note", () => throw new InvalidOperationException("careless"));
        var third = game.Ask("Note");
        game.Settle();

        Assert.Equal(["hello", "hello", "hello"], first.Concat(second).Concat(third));
        Assert.Equal(1, game.Fetches(game.FileOf("Note")));
        // Note is a text asset, so no object can be made of it. That null adds no error, as the
        // next line finds just the one from the careless callback.
        Assert.Null(game.Gateway.InstantiateGameObject("Note"));
        Assert.Contains("careless", Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData(Fault.Refuse)]
    [InlineData(Fault.Garble)]
    [InlineData(Fault.Cut)]
    public void A_failure_is_never_cached_on_disk_and_is_remembered_until_the_location_is_released(Fault fault)
    {
        using var game = new PackageWorld().Start();
        game.Server.Faults[game.FileOf("Note")] = fault;
        Assert.Null(game.Load("Note"));
        game.Server.Release();

        // Compared without letting a frame pass, so the null is given during the call itself. The
        // server is sound again by now, which shows that the answer comes from the remembered
        // failure.
        Assert.Equal([null], game.Ask("Note"));
        // The first message belongs to the load that met the fault, the second to the later
        // request that was turned down at once.
        Assert.Equal(["[AssetPackage] 异步加载失败：Note", "[AssetPackage] 加载失败：Note"], game.Errors);
        Assert.Empty(Directory.GetFiles(game.World.DataFolder, "*.txt", SearchOption.AllDirectories));

        game.Gateway.ReleaseAsset("Note");
        Assert.Equal("hello", game.Load("Note"));
    }

    [Fact]
    public void A_release_drops_those_who_wait_but_a_fresh_load_that_replaces_theirs_does_not()
    {
        using var game = new PackageWorld().Start();
        // Silence keeps the request open, so that the release and the replacement below happen
        // while callers are still waiting.
        game.Server.Faults[game.FileOf("Note")] = Fault.Silence;
        var dropped = game.Ask("Note");
        game.Gateway.ReleaseAsset("Note");
        var replaced = game.Ask("Note");
        TextAsset? fresh = null;
        // Starts a fresh load in place of the one that "replaced" waits for. Those callers must be
        // carried over, and "joined" comes in after the switch.
        game.Gateway.StartRoutine(game.Gateway.LoadAssetAsyncWait<TextAsset>("Note", asset => fresh = asset));
        var joined = game.Ask("Note");
        game.Step();

        game.Server.Release();
        game.Until(() => fresh is not null);
        game.Settle();

        // A dropped caller is not called back at all, not even with null; a null answer would make
        // this list non-empty.
        Assert.Empty(dropped);
        Assert.Equal(["hello", "hello", "hello"], replaced.Concat(joined).Append(fresh!.Text));
    }

    [Fact]
    public void An_asset_is_unloaded_once_its_location_is_released_however_often_its_handle_was_replaced()
    {
        using var game = new PackageWorld().Start();
        var note = game.Gateway.LoadAssetSync<TextAsset>("Note");
        // The second load gives the same asset again but replaces the handle, so one release
        // further down has to be enough for both loads.
        Assert.Same(note, game.Gateway.LoadAssetSync<TextAsset>("Note"));
        LfResManager.UnloadUnusedAssets();
        game.Step(5);
        Assert.True(note.IsAlive);

        // This request follows the first within moments and is ignored rather than postponed: the
        // asset is still alive after the run. The request after the run is far enough from the
        // first to be carried out.
        game.Gateway.ReleaseAsset("Note");
        LfResManager.UnloadUnusedAssets();
        game.Run(10);
        Assert.True(note.IsAlive, "The second request came too soon after the first.");

        LfResManager.UnloadUnusedAssets();
        game.Step(5);
        Assert.False(note.IsAlive);
    }

    [Fact]
    public void Instances_take_the_templates_pose_below_their_parent_unless_that_died_meanwhile()
    {
        using var game = new PackageWorld().Start();
        var (parent, doomed) = (new SceneObject("Parent").Transform, new SceneObject("Doomed"));
        parent.Position = Vector3.UnitX;
        List<SceneObject>? three = null;
        var orphans = new List<SceneObject?>();

        game.Gateway.InstantiateMultipleAsync("Lamp", 3, instances => three = instances, parent);
        game.Gateway.InstantiateGameObjectAsync("Lamp", orphans.Add, doomed.Transform);
        // Destroyed after the request but before the load has ended, so the instance has no parent
        // left to go to. Its callback still runs once, with null.
        doomed.DestroyNow();
        game.Settle();

        Assert.Equal(parent.Children.ToArray(), three!.Select(lamp => lamp.Transform));
        // The template sits at (0, 1, 0) in its own space and the parent at (1, 0, 0), which puts
        // each lamp at (1, 1, 0) in the world.
        Assert.Equal(new Vector3(1, 1, 0), three![2].Transform.Position);
        Assert.Equal([null], orphans);
        // With true as the last argument the template's pose counts in world space, so the lamp
        // stays at (0, 1, 0) and the parent's offset is not added.
        Assert.Equal(Vector3.UnitY, game.Await(game.Gateway.InstantiateAsync("Lamp", parent, true))!.Transform.Position);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Awaitable_loads_report_progress_keep_failures_quiet_and_can_be_cancelled()
    {
        using var game = new PackageWorld().Start();
        var progress = new Steps();

        // Nowhere is not in the package and Lamp is no text asset. Both give null in their own
        // places, and both still count as a step of progress, a third each.
        var assets = game.Await(game.Gateway.LoadAssetsAsync<TextAsset>(["Note", "Nowhere", "Lamp"], progress));

        Assert.Equal(["hello", null, null], assets.Select(asset => asset?.Text));
        Assert.Equal([1 / 3f, 2 / 3f, 1], progress);
        Assert.Empty(game.Errors);

        game.Server.Faults[game.FileOf("Room")] = Fault.Silence;
        using var impatience = new CancellationTokenSource();
        var waiting = game.Gateway.LoadAssetAsync<Template>("Room", impatience.Token);
        impatience.Cancel();
        // The server still withholds the reply here, so the wait can end only through the
        // cancellation.
        Assert.ThrowsAny<OperationCanceledException>(() => game.Await(waiting));
    }

    [Fact]
    public void Raw_files_share_a_load_and_the_two_text_forms_differ_on_an_empty_file()
    {
        using var game = new PackageWorld().Start();
        var texts = new List<string?>();
        foreach (var location in new[] { "Nowhere", "Empty", "Note", "Note" })
            game.Gateway.LoadTextFileAsync(location, texts.Add);
        game.Settle();

        // Sorted because the replies may arrive in any order; nulls come first. One null is for
        // the missing file and the other for the empty one, which the awaitable form below returns
        // as an empty string instead.
        Assert.Equal([null, null, "hello", "hello"], texts.Order());
        Assert.Equal(1, game.Fetches(game.FileOf("Note")));
        Assert.Equal("", game.Await(game.Gateway.LoadTextAsync("Empty")));
        Assert.Equal(["[AssetPackage] 加载原生文件失败：Nowhere"], game.Errors);
    }

    [Fact]
    public void A_scene_loaded_twice_warns_and_only_the_second_is_unloaded_by_its_location()
    {
        using var game = new PackageWorld().Start();
        var progress = new List<float>();
        var first = game.Gateway.LoadSceneAsync("Room", SceneLoadMode.Additive, onProgress: (_, share) => progress.Add(share))!;
        game.Await(first.ToTask());
        // A suspended load gets as far as it can but shows no scene until Activate is called,
        // hence the null after settling.
        var second = game.Gateway.LoadSceneAsync("Room", SceneLoadMode.Additive, suspendLoad: true)!;
        game.Settle();
        Assert.Null(second.Scene);

        second.Activate();
        var table = second.Scene!.Roots.Single();
        // The location now stands for the later load. The first scene keeps its table and could be
        // reached only through its own operation.
        game.Gateway.UnloadSceneAsync("Room");

        Assert.Equal(1, progress[^1]);
        Assert.Equal((true, false), (first.Scene!.Roots.Single().IsAlive, table.IsAlive));
        Assert.Single(game.Entries, entry => entry.Text == "[AssetPackage] 场景已在加载或已加载：Room");
    }

    [Fact]
    public void The_downloader_fetches_what_the_cache_lacks_and_gives_up_after_its_retries()
    {
        using var game = new PackageWorld().Start();
        game.Server.Faults[game.FileOf("Note")] = Fault.Garble;
        Assert.False(Run(game.Gateway.CreateResourceDownloader(failedTryAgain: 2)!).Succeeded);
        // Counts requests, not tries: with two retries the garbled file is asked for six times, so
        // the number is not simply one more than failedTryAgain.
        Assert.Equal(6, game.Fetches(game.FileOf("Note")));

        game.Server.Release();
        var downloader = game.Gateway.CreateResourceDownloader()!;
        Assert.Equal(0, game.Gateway.GetDownloadProgress(downloader));
        Assert.True(Run(downloader).Succeeded);
        // Once the files are in the cache, nothing is left to fetch, so the total size is 0.
        Assert.Equal((1, 0), (game.Gateway.GetDownloadProgress(downloader), game.Gateway.GetDownloadTotalSize()));

        PackageDownloader Run(PackageDownloader idle)
        {
            idle.Start();
            game.Await(idle.ToTask());
            return idle;
        }
    }

    /// <summary>
    /// Reports go straight into the list during the call. The library's Progress class would post
    /// them to be handled later, and the steps could then be missing or out of order when compared.
    /// </summary>
    private sealed class Steps : List<float>, IProgress<float>
    {
        public void Report(float value) => Add(value);
    }
}
