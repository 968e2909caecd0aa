/*
 * Loads the content that ships with the game and checks that it is complete, and that freeing
 * unused assets spares what is on screen. The first test goes through the resource files, the
 * served bundles and the package manifest, then searches the log for broken links. The second
 * unloads on the planet and inspects the renderers.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Assets;

namespace Lumenfold.Module.Tests.Assets;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_resource_package_asset_and_bundle_loads_with_all_its_links()
    {
        using var game = new Game();
        // The package entries can be loaded only once the asset start-up has reported to the host.
        game.Until(() => game.Events.Contains("1009 0"));
        var resources = game.World.ContentFolder;
        var served = PackageWorld.Served;

        // Resources are addressed without their extension and with forward slashes, so file paths
        // are converted first.
        Assert.All(
            Directory.GetFiles(resources, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(resources, file)),
            name => Assert.NotNull(game.World.Resources.Load<Asset>(AssetName.WithoutExtension(name).Replace('\\', '/'))));
        Assert.All(
            Directory.GetFiles(served, "*.assetbundle", SearchOption.AllDirectories).Select(game.World.Bundles.Load),
            bundle => Assert.All(bundle!.AssetNames, name => Assert.NotNull(bundle.Load<Asset>(name))));
        Assert.All(
            PackageWorld.ShippedManifest().Entries,
            entry => Assert.NotNull(LfAssetPackageManager.Instance!.LoadAssetSync<Asset>(entry.Location)));
        // Comes last so that it covers the log of all three sweeps above.
        Assert.DoesNotContain(game.Entries, entry => entry.Text.Contains("links to"));
    }

    [Fact]
    public void Unloading_on_the_planet_takes_nothing_that_is_shown()
    {
        using var game = Game.OnPlanet();
        // Loaded but shown nowhere. Its end proves that the unloading did something; otherwise the
        // checks below could pass for nothing.
        var unused = game.World.Resources.Load<Template>("Prefabs/TestCube");

        game.Await(game.World.Resources.UnloadUnusedAsync());

        Assert.False(unused.IsAlive);
        foreach (var renderer in game.World.Scenes.FindComponents<Renderer>(includeInactive: true))
        {
            // A renderer may lack a mesh, a material or a texture; OfType drops those nulls.
            Asset?[] shown = [renderer.Mesh, .. renderer.SharedMaterials, renderer.SharedMaterial?.Texture];
            Assert.All(shown.OfType<Asset>(), asset => Assert.True(asset.IsAlive, $"{asset} of {renderer}"));
        }
    }
}
