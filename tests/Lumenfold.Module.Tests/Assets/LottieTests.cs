/*
 * Checks the loader that plays Lottie animations on a scene object, from a web address through a
 * disk cache or from a built-in file. Most tests go through Play, which starts a load, waits for
 * its callback and returns the status: Success after a download, Cached when the file on disk
 * served. A server set up for each test counts requests and can spoil replies, and the tests plant
 * damaged or blocking files in the data folder to see how the cache recovers.
 */
using System.Text;
using Lumenfold.Engine.Storage;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using static Lumenfold.Module.Assets.LottieAvatarLoader;

namespace Lumenfold.Module.Tests.Assets;

public sealed class LottieTests : IDisposable
{
    /// <summary>
    /// A complete animation without layers. Tests cut it short to get an entry that cannot be
    /// played, or fill the empty brackets to add a layer.
    /// </summary>
    private const string Json = """{"v":"5.7.0","fr":30,"ip":0,"op":60,"w":10,"h":10,"layers":[]}""";

    private readonly FaultyServer server = new();
    private readonly string url;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the server's request count
    /// starts at zero each time.
    /// </summary>
    public LottieTests() => url = server.Serve("/frame.json", Encoding.UTF8.GetBytes(Json));

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"v":"5.7.0","fr":30,"ip""")]
    public void A_frame_is_downloaded_once_also_over_an_entry_that_cannot_be_played(string? cached)
    {
        using var game = new TestWorld();
        var path = CacheFile(game);
        // Null stands for no entry at all; the other two cases plant an empty file and one cut off
        // in the middle. All three must lead to a download that leaves the full text on disk.
        if (cached is not null)
            AtomicFile.WriteText(path, cached);
        var frame = new SceneObject("Frame");

        Assert.Equal(LoadStatus.Success, Play(game, frame));
        var first = frame.Get<LottiePlayer>()!;
        // With the player gone, the second load has to build a new one, and the single request at
        // the end shows that it did so from the file.
        first.Destroy();
        Assert.Equal(LoadStatus.Cached, Play(game, frame));

        Assert.True(Assert.Single(frame.GetAll<LottiePlayer>()).IsPlaying);
        Assert.Equal(Json, File.ReadAllText(path));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void An_entry_that_cannot_be_played_is_deleted_also_when_the_download_fails()
    {
        using var game = new TestWorld();
        var path = CacheFile(game);
        AtomicFile.WriteText(path, """{"v":"5.7.0","fr":30,"ip""");
        // The key is matched against part of the request's path, so "frame" hits /frame.json.
        server.Faults["frame"] = Fault.Refuse;

        Assert.Equal(LoadStatus.NetworkError, Play(game, new SceneObject("Frame")));
        // The bad entry goes even though nothing came to replace it, so the next load does not
        // stumble over it again.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_frame_with_a_chinese_layer_name_is_read_from_the_cache_the_second_time()
    {
        using var game = new TestWorld();
        // The layer name takes several bytes per character in UTF-8, so the cached copy is
        // playable only if it is written and read back in matching encodings.
        var heart = server.Serve("/heart.json", Encoding.UTF8.GetBytes(Json.Replace("[]", """[{"nm":"心形","ty":3}]""")));
        var frame = new SceneObject("Frame");

        Assert.Equal(LoadStatus.Success, Play(game, frame, heart));
        Assert.True(frame.IsActiveSelf);
        frame.Get<LottiePlayer>()!.Destroy();
        Assert.Equal(LoadStatus.Cached, Play(game, frame, heart));

        Assert.True(frame.IsActiveSelf && frame.Get<LottiePlayer>()!.IsPlaying);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// A garbled reply still arrives in full, so its status is Success, but it cannot be played and
    /// the frame is switched off. A refused or cut transfer is a network error and leaves the frame
    /// active.
    /// </summary>
    [Theory]
    [InlineData(Fault.Refuse, LoadStatus.NetworkError, true)]
    [InlineData(Fault.Cut, LoadStatus.NetworkError, true)]
    [InlineData(Fault.Garble, LoadStatus.Success, false)]
    public void A_bad_reply_plays_nothing_and_does_not_spoil_the_next_attempt(Fault fault, LoadStatus status, bool staysActive)
    {
        using var game = new TestWorld();
        var frame = new SceneObject("Frame");
        server.Faults["frame"] = fault;

        Assert.Equal(status, Play(game, frame));
        Assert.Equal(staysActive, frame.IsActiveSelf);
        Assert.Contains(url, game.Errors[0]);

        server.Release();
        // Success rather than Cached shows that the bad reply was not kept. The load must also
        // switch the frame back on where the garbled one had turned it off.
        Assert.Equal(LoadStatus.Success, Play(game, frame));
        Assert.True(frame.IsActiveSelf && frame.Get<LottiePlayer>()!.IsPlaying);
    }

    [Fact]
    public void An_unwritable_cache_still_plays_and_a_built_in_file_calls_back_only_when_missing()
    {
        using var game = new TestWorld();
        // A file under the folder's name keeps the cache folder from being created.
        File.WriteAllText(Path.Combine(game.World.DataFolder, "LottieCache"), "in the way");
        AtomicFile.WriteText(Path.Combine(game.World.ContentFolder, "Cheer.json"), Json);
        var (frame, card) = (new SceneObject("Frame"), new SceneObject("Card"));
        var errors = new List<int>();

        Assert.Equal(LoadStatus.Success, Play(game, frame));
        // Instance is there only because Play, just above, has made the loader, so these calls
        // must come after it.
        Instance!.LoadAndPlayLocalLottieFileAnimation("Cheer", card.Transform, errors.Add);
        Instance.LoadAndPlayLocalLottieFileAnimation("Missing", card.Transform, errors.Add);

        Assert.All([frame, card], shown => Assert.True(shown.Get<LottiePlayer>()!.IsPlaying));
        // Just the missing file reports, with -1. A built-in file that plays does not use the
        // callback, so the list holds one number and not two.
        Assert.Equal([-1], errors);
    }

    [Fact]
    public void A_slow_frame_does_not_displace_the_one_asked_for_after_it()
    {
        using var game = new TestWorld();
        var frame = new SceneObject("Frame");
        var loader = new SceneObject("Loader").Add<LottieAvatarLoader>();
        // No animation on purpose: if this late reply were applied to the frame, it would switch
        // the frame off, as garbled replies do, and the last check would fail.
        var slowUrl = server.Serve("/slow.json", "no animation"u8.ToArray());
        server.Faults["slow"] = Fault.Silence;
        var statuses = new List<LoadStatus>();

        loader.LoadAndPlayAnimation(slowUrl, frame.Transform, statuses.Add);
        loader.LoadAndPlayAnimation(url, frame.Transform, statuses.Add);
        // Waits until the second load is done while the first is still held, which fixes the order
        // in which the two replies arrive.
        game.Until(() => statuses.Count == 1 && server.Held == 1);
        server.Release();
        game.Until(() => statuses.Count == 2);

        // The load that was overtaken still calls back, and with Success, though it changes
        // nothing on the frame.
        Assert.Equal([LoadStatus.Success, LoadStatus.Success], statuses);
        Assert.True(frame.IsActiveSelf && frame.Get<LottiePlayer>()!.IsPlaying);
    }

    /// <summary>
    /// Entries are named by the MD5 of the address, so this path belongs to the default url and not
    /// to other addresses a test serves.
    /// </summary>
    private string CacheFile(TestWorld game) =>
        Path.Combine(game.World.DataFolder, "LottieCache", MD5Utility.MD5Encrypt32(url) + ".json");

    private LoadStatus Play(TestWorld game, SceneObject frame, string? from = null)
    {
        var statuses = new List<LoadStatus>();
        var loader = Instance ?? new SceneObject("Loader").Add<LottieAvatarLoader>();
        loader.LoadAndPlayAnimation(from ?? url, frame.Transform, statuses.Add);
        game.Until(() => statuses.Count > 0);
        // Keeps the frames going after the first callback, so that a second one would be caught by
        // the check for a single status.
        game.Settle();
        return Assert.Single(statuses);
    }
}
