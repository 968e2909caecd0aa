/*
 * Checks that styles and other assets arrive from zipped bundles on the loopback server, and what
 * is kept of them. Bundles serves one archive and adds the manager that fetches it, and Load runs
 * one of that manager's loading routines to its end. The tests then look at the colours shown, at
 * the requests the server saw, or at which assets still load once the server refuses.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Prototype;

namespace Lumenfold.Module.Tests.Prototype;

public sealed class StyleTests
{
    [Fact]
    public void Styles_come_in_their_colours_a_missing_one_changes_nothing_and_a_bundle_fetched_twice_is_held_once()
    {
        using var shop = new Workshop();
        Bundles(shop);
        var styles = shop.Stage.Add(new StyleManager
        {
            clothingConfig = new ClothingConfig
            {
                styleItems =
                [
                    new() { name = "a", slot = StyleSlot.Hair, isDefault = true, useCustomColor = true, color = Color.Red },
                    new() { name = "b", slot = StyleSlot.Eyes, isDefault = true },
                    new() { name = "missing", slot = StyleSlot.Hair },
                ],
            },
        });
        // Both default styles load over several steps, and a colour can only be checked on a style
        // that has arrived.
        shop.Until(
            () => styles.GetCurrentStyle(StyleSlot.Hair) is not null && styles.GetCurrentStyle(StyleSlot.Eyes) is not null);

        styles.ChangeColor(StyleSlot.Eyes, Color.Blue);
        // The bundle has no asset of this name. It shares the Hair slot with "a", so the red found
        // below also shows that the failed change left "a" on.
        styles.ChangeStyle("missing");
        shop.Until(() => shop.Errors.Contains("风格加载失败: missing"));

        Assert.Equal([Color.Red, Color.Blue], new[] { StyleSlot.Hair, StyleSlot.Eyes }
            .Select(slot => styles.GetCurrentStyle(slot)!.Get<Renderer>()!.SharedMaterial!.Color));

        // The two styles asked for at once each fetched the bundle; the one that came first was let go.
        Assert.Equal(2, shop.Server.Requests.Count);
        Assert.Single(shop.World.Bundles.Loaded, bundle => bundle.Name == "styles");
    }

    [Fact]
    public void A_full_cache_drops_its_oldest_asset()
    {
        using var shop = new Workshop();
        var bundles = Bundles(shop);
        // With room for two, loading c drops a, and loading a again drops b, so c and a remain.
        bundles.maxCacheSize = 2;
        foreach (string name in new[] { "a", "b", "c", "a" })
            Assert.NotNull(Load(shop, "styles", name));
        // With the bundle unloaded and the server refusing, an asset can only come from the cache.
        bundles.UnloadBundle("styles");
        shop.Server.Faults["styles"] = Fault.Refuse;

        Assert.Equal([true, false, true], new[] { "a", "b", "c" }.Select(name => Load(shop, "styles", name) is not null));
    }

    [Theory]
    [InlineData("../secret", 0)]
    [InlineData("a/../../secret", 0)]
    [InlineData("%2e%2e/secret", 1)]
    [InlineData("slow", 1)]
    public void A_bundle_outside_the_base_folder_or_one_that_never_comes_is_no_bundle(string name, int requests)
    {
        using var shop = new Workshop();
        Bundles(shop);
        shop.Server.Faults["slow"] = Fault.Silence;

        Assert.Null(Load(shop, name, "a"));
        // A name with plain ".." is turned down before any request. The escaped one does go out,
        // but has to stay below /bundles/, and the silent one is given up after its single
        // request.
        Assert.Equal(requests, shop.Server.Requests.Count);
        Assert.All(shop.Server.Requests, request => Assert.StartsWith("GET /bundles/", request));
    }

    private static AssetBundleManager Bundles(Workshop shop)
    {
        // The archive holds a.glb, b.glb and c.glb, so an asset is asked for by its name without
        // the extension.
        shop.Server.Serve("/bundles/styles", Zip.Of(new[] { "a", "b", "c" }.Select(name => ($"{name}.glb", Workshop.Piece()))));
        return shop.Stage.Add(new AssetBundleManager { baseUrl = shop.Server.Origin + "/bundles/" });
    }

    /// <summary>
    /// Needs Bundles to have been called on the same shop. The result stays null when the routine
    /// ends without handing over a template.
    /// </summary>
    private static Template? Load(Workshop shop, string bundle, string asset)
    {
        var bundles = shop.Stage.Get<AssetBundleManager>()!;
        Template? loaded = null;
        var loading = bundles.StartRoutine(bundles.LoadAssetAsync<Template>(bundle, asset, template => loaded = template));
        shop.Until(() => !loading.IsRunning);
        return loaded;
    }
}
