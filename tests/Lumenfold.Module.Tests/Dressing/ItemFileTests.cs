/*
 * Follows item files from their URL to the disk: where a download is stored, when it is shared,
 * repeated or given up, and how icons are cached. The tests change files on the server or in the
 * data folder, run the services against them, and count the requests that reached the server. That
 * count tells a reused file from one fetched again, which the returned value alone would not show.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class ItemFileTests
{
    /// <summary>
    /// Looked up on each use, because every test has a world of its own and a stored service would
    /// belong to an earlier one.
    /// </summary>
    private static AssetBundleDownloadService Downloads => SceneServices.FindOrCreate<AssetBundleDownloadService>();

    /// <summary>
    /// A null path means that the URL is refused. That applies to names the game uses itself, such
    /// as preferences.json or the cache folders, also when reached through encoded dots, other
    /// letter case or a trailing dot, and to paths that name no file.
    /// </summary>
    [Fact]
    public void A_url_is_mirrored_inside_the_data_folder_and_never_onto_our_own_files()
    {
        using var game = new DressingWorld();
        (string Url, string? Path)[] cases =
        [
            ("/x/agent/clothes/top_a.assetbundle , http://other/b", "agent/clothes/top_a.assetbundle"),
            ("/operation/gifts/hat.assetbundle?v=1/2", "gifts/hat.assetbundle"),
            ("/elsewhere/voice.mp3", "voice.mp3"),
            ("/agent/../../../voice.mp3", "voice.mp3"),
            ("/operation/notes/readme.txt", "notes/readme.txt"),
            ("/elsewhere/preferences.json.bak", "preferences.json.bak"),
            ("/preferences.json", null),
            ("/agent/%2e%2e/preferences.json", null),
            ("/operation/server/lumenfold.db", null),
            ("/operation/ImageCache/a.png", null),
            ("/operation/AssetPackages/DefaultPackage/Files/a.assetbundle", null),
            ("/operation/audiocache/a.mp3", null),
            ("/operation/Cache./agent.png", null),
            ("/operation/LFLog/log.txt", null),
            ("/operation/agent", null),
            (@"/agent/a/..\..\..\voice.mp3", null),
            ("/agent/a/..", null),
            ("/agent/a/", null),
        ];

        // The first URL loses everything from the comma on and the "/x" before "agent". The second
        // loses "/operation" and its query, slash included. Under an unknown folder just the file
        // name is kept, so "/elsewhere/voice.mp3" becomes "voice.mp3".
        Assert.All(cases, row =>
            Assert.Equal(row.Path is null ? null : InData(row.Path), Downloads.GetLocalPath("http://cdn" + row.Url)));
    }

    [Fact]
    public void Transfers_are_shared_by_their_place_and_not_by_their_file_name()
    {
        using var game = new DressingWorld();
        AtomicFile.WriteText(game.Folder["content/files/agent/a/x_a.assetbundle"], "first");
        AtomicFile.WriteText(game.Folder["content/files/agent/b/x_a.assetbundle"], "second");
        // Gives three URLs, two in folder a and one in b, all with the same file name. Two
        // requests for three downloads show that the twins shared one transfer and that b did not
        // join them.
        var urls = "aab".Select(folder => $"{game.Origin}/agent/{folder}/x.assetbundle");

        var paths = game.Await(Task.WhenAll(urls.Select(Downloads.DownloadAssetBundleAsync)));

        Assert.Equal(["first", "first", "second"], paths.Select(path => File.ReadAllText(path!)));
        Assert.Equal(2, game.RequestsFor("x_a"));
    }

    [Fact]
    public void A_silent_server_is_given_up_after_thirty_seconds_and_leaves_no_file()
    {
        using var game = new DressingWorld();
        game.Server.Hold("top1_");
        var download = Downloads.DownloadAssetBundleAsync($"{game.Origin}/agent/top1.assetbundle");
        game.Run(29);
        Assert.False(download.IsCompleted);

        // The hold on top1 is never lifted, so the world is told that no job is held any more. The
        // 29 seconds already run and these 2 make 31, just past the limit.
        game.HeldJobs = () => 0;
        game.Clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Null(game.Await(download));
        Assert.False(Downloads.IsAssetBundleDownloaded($"{game.Origin}/agent/top1.assetbundle"));
    }

    [Fact]
    public void Damaged_bundles_are_fetched_again_and_sound_ones_are_not()
    {
        using var game = new DressingWorld();
        AtomicFile.WriteText(InData("agent/top1_a.assetbundle"), "PK");
        AtomicFile.WriteText(InData("agent/color1_a.assetbundle"), "");

        // The outfit excludes the top slot, so it takes Top1 off and the last Top1 has to be
        // loaded anew. The single request for it replaced the damaged file; the second wearing
        // used the copy on disk.
        game.Wear(SmallWardrobe.Top1, SmallWardrobe.Color1, SmallWardrobe.Outfit, SmallWardrobe.Top1);

        Assert.Equal((SmallWardrobe.Top1, SmallWardrobe.Color1), (game.Look().top, game.Look().color));
        Assert.Equal(1, game.RequestsFor("top1_"));
    }

    [Fact]
    public void A_bundle_that_holds_no_model_is_downloaded_once_and_then_refused_with_a_warning()
    {
        using var game = new DressingWorld();
        // The archive itself is sound and merely lacks a model. It must not count as damaged, or
        // each of the three attempts would download it again.
        AtomicFile.Write(game.Folder["content/files/agent/top1_a.assetbundle"], Zip.Of(("notes.txt", "no model"u8.ToArray())));

        game.Wear(SmallWardrobe.Top1, SmallWardrobe.Top1, SmallWardrobe.Top1);

        Assert.Null(game.Part("top1"));
        Assert.Equal(1, game.RequestsFor("top1_"));
        Assert.Contains(game.Entries, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("top1.assetbundle"));
    }

    [Fact]
    public void An_icon_is_downloaded_once_and_again_when_its_file_is_damaged()
    {
        using var game = new DressingWorld();
        AtomicFile.Write(game.Folder["content/files/agent/icons/a.jpg"], new Texture(3, 2).EncodePng());
        var url = $"{game.Origin}/agent/icons/a.jpg";
        var icons = IconCacheService.Instance;

        // Both loads decode a texture of their own, yet the server sees one request. The cached
        // copy ends in .png although the URL says .jpg.
        Assert.NotSame(game.Await(icons.LoadIconAsync(url)), game.Await(icons.LoadIconAsync(url)));
        Assert.Equal((InData("Cache/agent/icons/a.png"), 1), (icons.GetCachedIconPath(url), game.RequestsFor("a.jpg")));

        AtomicFile.WriteText(icons.GetCachedIconPath(url)!, "no picture");
        // A width of 3 proves that the picture was fetched anew, as the cached file now holds
        // plain text.
        Assert.Equal(3, game.Await(icons.LoadIconAsync(url))!.Width);
        Assert.Null(game.Await(icons.LoadIconAsync($"{game.Origin}/agent/icons/missing.png")));
    }

    [Fact]
    public void The_icon_service_is_the_one_made_for_it_and_not_one_placed_in_a_scene()
    {
        using var game = new DressingWorld();
        var placed = new SceneObject("Shop").Add<IconCacheService>();

        Assert.NotSame(placed, IconCacheService.Instance);
        Assert.Equal("IconCacheService", IconCacheService.Instance.Object.Name);
    }

    /// <summary>
    /// Resolves against the current world's data folder, so call it only while a world is open.
    /// </summary>
    private static string InData(string path) => Path.GetFullPath(path, World.Current.DataFolder);
}
