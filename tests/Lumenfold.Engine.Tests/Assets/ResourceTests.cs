/*
 * Covers how resources and bundles are found, shared, linked and unloaded. Each test writes its
 * files into the content folder of a new AssetWorld, loads them through Resources or Bundles, and
 * judges sharing by reference equality and unloading by IsAlive. The order of steps matters in the
 * unloading tests, since what still refers to an asset at that moment decides whether it survives.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Graphics;

namespace Lumenfold.Engine.Tests.Assets;

public sealed class ResourceTests
{
    [Fact]
    public void A_path_gives_the_same_asset_each_time_and_nothing_for_another_type_or_outside_the_folder()
    {
        using var game = new AssetWorld();
        game.Put("Frames/b.png", new Texture(2, 1).EncodePng());
        game.Put("Frames/a.png", new Texture(3, 1).EncodePng());
        // Shares its path with a.png, so the requested type has to choose between them. The byte
        // order mark must not show up in the text.
        game.Put("Frames/a.json", "\uFEFF{}"u8.ToArray());
        // The file really exists, so the null for "../secret" below comes from leaving the folder
        // and not from a missing file.
        game.Put("../secret.txt", [1]);

        var texture = game.Await(game.Resources.LoadAsync<Texture>("Frames/a"));

        Assert.Same(texture, game.Resources.Load<Sprite>("Frames/a")!.Texture);
        Assert.Equal("{}", game.Resources.Load<TextAsset>("Frames/a")!.Text);
        Assert.Equal(["a", "b"], game.Resources.LoadAll<Sprite>("Frames").Select(sprite => sprite.Name));
        Assert.Null(game.Resources.Load<Template>("Frames/a"));
        Assert.All(["Frames/c", "Nowhere/a", "../secret", "Frames/*", ""], path => Assert.Null(game.Resources.Load<Asset>(path)));
        Assert.Empty(game.Errors);

        texture!.Destroy();
        // A destroyed asset must not be handed out again; the same path has to give a live one.
        Assert.True(game.Resources.Load<Texture>("Frames/a").IsAlive);
    }

    [Fact]
    public void Templates_share_a_linked_asset_and_outlive_a_missing_or_circular_link()
    {
        using var game = new AssetWorld();
        var paint = new Material { ResourcePath = "Materials/Props" };
        game.Put("Materials/Props.glb", TemplateWriter.Write(paint).Bytes);
        // Tree links to a template that is never written, and Rock links to itself. Both links
        // must come back as null while the rest of the template loads.
        foreach (var (name, link) in new[] { ("Tree", "Gone"), ("Rock", "Rock") })
        {
            var root = SceneObject.Detached(name);
            root.Add(new Gadget { Paint = paint, Spawn = new Template(SceneObject.Detached(link)) { ResourcePath = link } });
            game.Put(name + ".glb", AssetWorld.Encode(root));
        }

        var tree = game.Resources.Load<Template>("Tree")!.Root.Get<Gadget>()!;
        var rock = game.Resources.Load<Template>("Rock")!.Root.Get<Gadget>()!;

        Assert.All([tree.Paint, rock.Paint], shared => Assert.Same(game.Resources.Load<Material>("Materials/Props"), shared));
        Assert.All([tree.Spawn, rock.Spawn], Assert.Null);
        Assert.Contains(game.Entries, entry => entry.Text.Contains("Tree.glb") && entry.Text.Contains("'Gone'"));
    }

    [Fact]
    public void Unloading_spares_what_an_object_or_a_waiting_callback_still_uses()
    {
        using var game = new AssetWorld();
        var figure = game.RoundTrip(AssetWorld.Figure()).Instantiate();
        var mesh = figure.GetInChildren<Renderer>()!.Mesh;
        // The three differ in what holds them: a waiting callback, nothing, and code that made the
        // texture without loading it. Only the second may be unloaded.
        var (captured, forgotten, painted) = (Picture(game, "captured"), Picture(game, "forgotten"), new Texture(1, 1));
        HoldInCallback(captured);

        game.Await(game.Resources.UnloadUnusedAsync());
        Assert.Equal((true, true, false, true), (mesh.IsAlive, captured.IsAlive, forgotten.IsAlive, painted.IsAlive));

        // With the figure gone nothing in the scene uses the mesh, so the second pass takes it.
        // Loading the path again must then give a live mesh.
        figure.Destroy();
        game.Await(game.Resources.UnloadUnusedAsync());
        Assert.False(mesh.IsAlive);
        Assert.True(game.Resources.Load<Template>("Figure")!.Root.GetInChildren<Renderer>()!.Mesh.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bundle_finds_assets_by_any_spelling_and_unloads_with_or_without_them(bool destroyAssets)
    {
        using var game = new AssetWorld();
        // The entry has a folder, a capital and an extension, yet "top001", "TOP001" and its
        // listed name must all find it.
        var path =
            game.Put("top001_a.assetbundle", AssetWorld.Zip(("assets/Top001.glb", AssetWorld.Encode(AssetWorld.Figure()))));

        var bundle = game.Await(game.World.Bundles.LoadAsync(path))!;
        var template = game.Await(bundle.LoadAsync<Template>("top001"))!;

        Assert.Equal("top001_a.assetbundle", Assert.Single(game.World.Bundles.Loaded).Name);
        Assert.Same(template, bundle.Load<Asset>(Assert.Single(bundle.AssetNames)));
        Assert.Null(bundle.Load<Texture>("top001"));

        // Once decoded, an asset comes without a trip to another thread, and so in the frame that asks for it.
        var (again, absent) = (bundle.LoadAsync<Template>("TOP001"), bundle.LoadAsync<Texture>("top001"));
        Assert.True(again.IsCompletedSuccessfully && absent.IsCompletedSuccessfully);
        Assert.Same(template, game.Await(again));
        Assert.Null(game.Await(absent));

        bundle.Unload(destroyAssets);

        Assert.Empty(game.World.Bundles.Loaded);
        Assert.Null(bundle.Load<Template>("top001"));
        // The template was taken before the unload. Its mesh lives on only when the assets were to
        // be kept, though the bundle itself answers null either way.
        Assert.Equal(!destroyAssets, template.Root.GetInChildren<Renderer>()!.Mesh.IsAlive);
    }

    [Fact]
    public void A_gif_is_a_picture_in_the_resources_and_in_a_bundle()
    {
        using var game = new AssetWorld();
        game.Put("Dot.gif", RedDot);
        var bundle = game.World.Bundles.Load(game.Put("dots.assetbundle", AssetWorld.Zip(("Dot.gif", RedDot))))!;

        // The same bytes take both routes, the content folder and an archive entry, and must end
        // in the same picture.
        Sprite?[] sprites = [game.Resources.Load<Sprite>("Dot"), bundle.Load<Sprite>("Dot")];

        Assert.All(sprites, sprite => Assert.Equal(Color.Red, sprite!.Texture.PixelAt(0, 0)));
        Assert.Empty(game.Errors);
    }

    // One red pixel.
    private static byte[] RedDot =>
    [
        .. "GIF89a"u8, 1, 0, 1, 0, 0x80, 0, 0, 0xFF, 0, 0, 0, 0, 0,
        0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 0x01, 0, 0x3B,
    ];

    private static Texture Picture(AssetWorld game, string name)
    {
        game.Put(name + ".png", new Texture(1, 1).EncodePng());
        return game.Resources.Load<Texture>(name)!;
    }

    /// <summary>
    /// The delegate has the texture as its target, so the pending callback alone keeps it
    /// reachable. Doing this in a method of its own leaves no other holder in the scene.
    /// </summary>
    private static void HoldInCallback(Texture texture) =>
        new SceneObject("Timer").Add<Gadget>().CallAfter(1000, texture.Destroy);
}
