/*
 * Checks how pictures are fetched from the web, cached on disk, fitted or cropped and freed again.
 * Load runs one texture request to its end on a host of its own, and the tests then look at the
 * picture, the cache folder, the server's request count and the textures still alive. Several
 * tests put something else where a cache entry or the cache folder belongs, to see that the
 * picture still comes and what is kept afterwards.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Tests.Assets;

public sealed class NetImageTests : IDisposable
{
    private readonly FaultyServer server = new();
    private readonly string url;

    /// <summary>
    /// The bytes are PNG although the address ends in .jpg. The cached files take their ending from
    /// the address.
    /// </summary>
    public NetImageTests() => url = server.Serve("/face.jpg", new Texture(40, 40).EncodePng());

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Mode 12 with a 20x10 box fits the 40x40 picture to 10x10 and keeps both the full and the
    /// sized file; an 80x80 box does not enlarge it but still gets a sized file. Mode 4 keeps a
    /// file and yet downloads twice, and mode 2 keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 0, 40, 1, ".jpg")]
    [InlineData(12, 20, 10, 10, 1, ".jpg _20_10.jpg")]
    [InlineData(12, 80, 80, 40, 1, ".jpg _80_80.jpg")]
    [InlineData(8, 0, 0, 40, 1, ".jpg")]
    [InlineData(4, 20, 10, 10, 2, ".jpg")]
    [InlineData(2, 0, 0, 40, 2, "")]
    public void The_cache_mode_and_size_decide_what_is_kept(
        int mode, int width, int height, int side, int downloads, string endings)
    {
        using var game = new TestWorld();

        Texture?[] textures = [Load(game, width, height, mode), Load(game, width, height, mode)];

        Assert.All(textures, texture => Assert.Equal((side, side, "P " + url), (texture!.Width, texture.Height, texture.Name)));
        Assert.Equal(downloads, server.Requests.Count);
        // Skips the first 32 characters of each file name and compares the rest. In ordinal order
        // "." sorts before "_", so the full-size entry comes first.
        Assert.Equal(
            endings, string.Join(' ', CacheFiles().Select(file => Path.GetFileName(file)[32..]).Order(StringComparer.Ordinal)));
        // Just the two textures handed out may be left, so a full-size one made on the way to a
        // smaller one must have been destroyed.
        Assert.Equal(2, game.World.LiveAssets.Count<Texture>());
    }

    [Theory]
    [InlineData(Fault.Refuse)]
    [InlineData(Fault.Garble)]
    [InlineData(Fault.Cut)]
    public void A_bad_reply_gives_null_and_caches_nothing(Fault fault)
    {
        using var game = new TestWorld();
        server.Faults["face"] = fault;

        Assert.Null(Load(game));
        Assert.Empty(CacheFiles());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_entry_that_is_no_picture_stays_and_every_load_downloads_and_an_unwritable_cache_still_gives_the_picture()
    {
        using var game = new TestWorld();
        string entry = LFFileUtils.GetImgFilePath(url, 0, 0);
        File.WriteAllText(entry, "rubbish");

        Assert.All([Load(game), Load(game)], Assert.NotNull);
        // The readable but useless entry is neither played nor overwritten, so it costs a download
        // on every load.
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal("rubbish", File.ReadAllText(entry));

        // With a file in place of the folder nothing can be written, and the download must still
        // reach the caller.
        Directory.Delete(LFFileUtils.imagePath, recursive: true);
        File.WriteAllText(LFFileUtils.imagePath, "in the way");
        Assert.NotNull(Load(game));
    }

    [Fact]
    public void An_entry_that_cannot_be_read_is_dropped_and_the_picture_downloaded_into_its_place()
    {
        using var game = new TestWorld();
        string entry = LFFileUtils.GetImgFilePath(url, 0, 0);
        // It is there, and yet reading it fails.
        File.CreateSymbolicLink(entry, Path.Combine(game.World.DataFolder, "gone"));

        Assert.All([Load(game), Load(game)], Assert.NotNull);
        Assert.Single(server.Requests);
        // The entry is now an ordinary file. Had the picture been written through the link, the
        // link would still be there.
        Assert.Null(new FileInfo(entry).LinkTarget);
    }

    [Fact]
    public void A_picture_that_could_not_be_kept_is_kept_at_no_size_until_the_game_starts_again()
    {
        using var game = new TestWorld();
        string entry = LFFileUtils.GetImgFilePath(url, 0, 0);
        // A folder at the entry's own path makes writing the file fail.
        Directory.CreateDirectory(entry);
        Assert.NotNull(Load(game));

        Directory.Delete(entry);
        // The obstacle is gone, yet this game still keeps nothing for the address, neither at full
        // size nor at 20x10.
        Assert.All([Load(game), Load(game, 20, 10)], Assert.NotNull);
        Assert.Empty(CacheFiles());

        using var restarted = new TestWorld(options => options with { DataFolder = game.World.DataFolder });
        Assert.All([Load(restarted), Load(restarted)], Assert.NotNull);
        Assert.Single(CacheFiles());
        // One request with the folder in the way, two after it was removed and one after the
        // restart, whose second load is served from the disk.
        Assert.Equal(4, server.Requests.Count);
    }

    /// <summary>
    /// Two textures are the placeholder and the latest download. With a null prefix the earlier
    /// download stays as well, which makes three; an empty prefix is enough to have it freed.
    /// </summary>
    [Theory]
    [InlineData("Top ", 2)]
    [InlineData("", 2)]
    [InlineData(null, 3)]
    public void An_image_frees_its_earlier_download_but_never_its_placeholder(string? prefix, int texturesLeft)
    {
        using var game = new TestWorld();
        var placeholder = new Texture(1, 1) { Name = "Placeholder" };
        var image = new SceneObject("Portrait").Add(new Image { Sprite = new Sprite(placeholder) });
        // A box of 2:1 turns the 40x40 picture into a 40x20 crop, starting at (40 - 20) / 2 = 10.
        image.Object.RectTransform.SizeDelta = new Vector2(200, 100);

        for (var shown = 0; shown < 2;)
        {
            var routine =
                image.StartRoutine(LfResManager.LoadNetSprite(image, url, prefix: prefix, callback: () => shown++, isCrop: true));
            game.Until(() => !routine.IsRunning);
        }

        Assert.Equal(new Rect(0, 10, 40, 20), image.Sprite!.Rect);
        Assert.True(placeholder.IsAlive);
        Assert.Equal(texturesLeft, game.World.LiveAssets.Count<Texture>());
    }

    [Fact]
    public void A_load_whose_owner_dies_at_any_moment_leaves_no_texture_behind()
    {
        using var game = new TestWorld();
        // Each pass lets the owner live one frame longer, from none to seven, so that its death
        // falls at different stages of the load.
        for (var frames = 0; frames < 8; frames++)
        {
            var owner = new SceneObject("Cell").Add<Image>();
            // Each pass serves its own address, so no earlier pass can have cached it. The
            // callback destroys what it gets, so a texture still alive must come from a load whose
            // owner was gone.
            BaseImgLoader.LoadImage(
                owner, server.Serve($"/{frames}", server.Files["/face.jpg"]), sprite => sprite!.Texture.Destroy());
            game.Step(frames);
            owner.DestroyNow();
            game.Step(10);

            Assert.Equal(0, game.World.LiveAssets.Count<Texture>());
        }

        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// 125x250 in a 100x125 box is scaled by 0.5, and the width of 62.5 becomes 62. A box side of
    /// -1 leaves the size alone, and 1000x1 scaled by 0.01 keeps a height of 1 instead of
    /// vanishing.
    /// </summary>
    [Theory]
    [InlineData(125, 250, 100, 125, 62, 125)]
    [InlineData(400, 400, 400, 300, 300, 300)]
    [InlineData(400, 400, -1, 50, 400, 400)]
    [InlineData(1000, 1, 10, 10, 10, 1)]
    public void A_texture_is_fitted_into_its_box(
        int width, int height, int boxWidth, int boxHeight, int fittedWidth, int fittedHeight)
    {
        var fitted = LFTextureUtils.ResizeAndCompressTexture(new Texture(width, height), boxWidth, boxHeight);

        Assert.Equal((fittedWidth, fittedHeight), (fitted.Width, fitted.Height));
    }

    private static string[] CacheFiles() => Directory.GetFiles(LFFileUtils.imagePath);

    private Texture? Load(TestWorld game, int width = 0, int height = 0, int mode = 12)
    {
        var answers = new List<Texture?>();
        var host = new SceneObject("Host").Add<Image>();
        var routine = host.StartRoutine(LfResManager.LoadNetTexture(url, answers.Add, width, height, "P ", mode));
        game.Until(() => !routine.IsRunning);
        // Requires exactly one callback per load, also when the picture is null.
        return Assert.Single(answers);
    }
}
