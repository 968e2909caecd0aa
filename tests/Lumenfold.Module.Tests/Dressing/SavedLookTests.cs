/*
 * Checks how the worn look is read off the avatar, turned into a record, saved and loaded, and how
 * the catalogue behind it is fetched. Most tests dress the small avatar, perhaps commit the result
 * with ReplaceTemporaryClothingToOriginal, and compare Look() with the item numbers of
 * SmallWardrobe. Several depend on names that begin alike, such as color1 and color10, where a
 * loose match would pick the wrong item.
 */
using System.Reflection;
using Lumenfold.Engine.Storage;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using static Lumenfold.Module.Tests.Dressing.SmallWardrobe;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class SavedLookTests
{
    [Fact]
    public void The_record_keeps_its_stored_form_and_bad_text_reads_as_empty()
    {
        using var game = new DressingWorld();
        // The text is compared whole, so names, order and the explicit nulls are all part of the
        // stored form. The unknown "wings" is dropped and hair keeps its -1.
        Assert.Equal(
            """{"color":null,"hair":-1,"cheeks":null,"eyes":null,"voice":null,"brow":null,"accessories":null,"top":null,"""
            + "\"bottom\":null,\"outfit\":null,\"scarf\":null,\"shoes\":null,\"head\":null,\"face\":null,\"hiden\":null,"
            + "\"exclusion\":null,\"oldHair\":null,\"hiddenbody\":null}",
            CharacterStyleData.FromJsonString("""{"hair":-1,"wings":3}""").ToJsonString());
        // Neither oldHair nor exclusion makes a body count as dressed.
        Assert.True(CharacterStyleData.FromJsonString("""{"oldHair":4,"exclusion":"{}"}""").IsBodyEmpty());
        Assert.True(CharacterStyleData.FromJsonString("").IsBodyEmpty());
        Assert.Empty(game.Errors);

        // One value of the wrong type empties the whole record, the valid hair included, and logs
        // a single error that quotes it.
        Assert.True(CharacterStyleData.FromJsonString("""{"hair":4,"color":"red"}""").IsBodyEmpty());
        Assert.Contains("\"red\"", Assert.Single(game.Errors));
    }

    [Fact]
    public void Hair_counts_as_taken_off_only_when_the_avatar_has_none()
    {
        using var game = new DressingWorld();
        game.Wear(Top1);
        Assert.Equal(DefaultHair, game.Look().hair);

        // The hood excludes the hair slot, so hair001 leaves the avatar and the look must say
        // "taken off" instead of naming the default hair.
        game.Wear(Hood);
        Assert.Null(game.Part("hair001"));
        Assert.False(game.Service.IsShowPlayerBodyBySlot());
        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, game.Look().hair);
    }

    [Fact]
    public void A_colour_with_no_record_is_found_by_its_whole_name()
    {
        using var game = new DressingWorld();
        game.Wear(Top1);
        var colors = SceneServices.FindOrCreate<StyleTextureService>();
        // Calling the texture service directly skips the clothing service, so no item number is
        // recorded. The look has to find it by name, and color10, listed first, must not win.
        game.Await(colors.ApplyColorTexturesAsync(game.Avatar, "color1", $"{game.Origin}/agent/color1.assetbundle"));

        Assert.Equal(Color1, game.Look().color);
    }

    [Fact]
    public void A_colour_with_no_record_is_looked_for_by_the_colour_shown_before_the_numbers_of_the_parts()
    {
        using var game = new DressingWorld();
        game.Wear(Top1);
        // The wardrobe has no color2, so its bundle is written here. The one listed name that
        // begins with "color2" is color20.
        AtomicFile.Write(game.Folder["content/files/agent/color2_a.assetbundle"], ColorBundle("color2"));
        var colors = SceneServices.FindOrCreate<StyleTextureService>();
        game.Await(colors.ApplyColorTexturesAsync(game.Avatar, "color2", $"{game.Origin}/agent/color2.assetbundle"));

        // No item is called "color2", and "body1" names one whole; the colour shown still comes first.
        Assert.Equal(Color20, game.Look().color);
    }

    [Fact]
    public void The_default_brows_do_not_become_the_item_that_their_colour_names_them_after()
    {
        using var game = new DressingWorld();
        // Committing Color1 renames the default brows to "brow1", which is also the catalogue name
        // of item Brow1. The look must still report no brow item.
        game.Wear(Color1, Top1);

        game.Service.ReplaceTemporaryClothingToOriginal();

        Assert.Equal([game.Part("brow1")!], AvatarParts.Defaults(game.Avatar, "brow"));
        Assert.NotNull(game.Part("top1"));
        Assert.Null(game.Look().brow);
    }

    [Fact]
    public void A_part_is_named_after_the_colour_committed_first_and_keeps_that_name()
    {
        using var game = new DressingWorld();
        game.Wear(Color1);
        game.Service.ReplaceTemporaryClothingToOriginal();
        game.Wear(Color10);

        game.Service.ReplaceTemporaryClothingToOriginal();

        Assert.NotNull(game.Part("head1") ?? game.Part("brow1"));
        // The second commit changes the colour but not the names: the parts neither move on to 10
        // nor fall back to 001.
        Assert.Null(game.Part("head10") ?? game.Part("brow10") ?? game.Part("head001"));
        Assert.Equal(Color10, game.Look().color);
    }

    [Fact]
    public void A_saved_look_comes_back_from_the_backend_and_a_failed_save_says_so()
    {
        using var game = new DressingWorld();
        game.Wear(Color1, Outfit, Voice);
        // The record passed in is empty, yet the backend returns the look that is worn, so the
        // save reads it from the avatar.
        Assert.True(game.Await(game.Looks.SaveStyleDataToBackend(game.Avatar, new CharacterStyleData(), "")));
        Assert.Equal(game.Look().ToJsonString(), game.Await(AppearanceAPI.GetAppearance()).Data!.GetStyleData().ToJsonString());

        // Every request path contains a slash, so this refuses them all.
        game.Server.Refuse("/");
        Assert.False(game.Await(game.Looks.SaveStyleDataToBackend(game.Avatar, game.Look(), "")));
    }

    [Fact]
    public void The_catalogue_is_fetched_once_for_all_and_those_who_joined_a_failed_load_try_again()
    {
        using var game = new DressingWorld();
        var catalogue = MaterialCacheManager.Instance;
        var outage = game.Server.Refuse("/");
        var failing = Task.WhenAll(catalogue.LoadMaterialCache(), catalogue.EnsureMaterialCacheLoaded());
        Assert.Equal([false, false], game.Await(failing));
        // Both calls join one failing load, and one of them then tries once more by itself, which
        // makes two requests.
        Assert.Equal(2, game.RequestsFor("/materials/cache"));

        outage.Release();
        var shared = Task.WhenAll(catalogue.LoadMaterialCache(), catalogue.LoadMaterialCache(forceReload: true));
        Assert.Equal([true, true], game.Await(shared));
        Assert.True(game.Await(catalogue.LoadMaterialCache()));
        // Only one request is added: the forced reload joins the load already running, and the
        // last call finds the catalogue in memory.
        Assert.Equal(3, game.RequestsFor("/materials/cache"));
        Assert.Equal("top1.assetbundle", catalogue.GetAssetBundleName(Top1));
    }

    [Theory]
    [InlineData(""","suitMap":{"1":[8,9]}""", true)]
    [InlineData("", false)]
    public void The_suit_table_is_said_to_be_loaded_only_when_the_catalogue_brings_one(string suits, bool isSaid)
    {
        using var game = new DressingWorld();
        // The suits text starts with its own comma, so it slots in after materialMap inside
        // "data"; left empty, the answer has no suitMap at all.
        game.Server.Answer("/materials/cache", """{"status":{"statuscode":0},"data":{"materialMap":{}""" + suits + "}}");
        var catalogue = MaterialCacheManager.Instance;
        // The flag is private and reached by its name as text, so renaming the field breaks this
        // test at run time, not at build time.
        typeof(MaterialCacheManager).GetField("enableDebugLogs", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(catalogue, true);

        Assert.True(game.Await(catalogue.LoadMaterialCache()));

        Assert.Contains(game.Entries, entry => entry.Text == "[MaterialCacheManager] 材质表加载成功: 0个材质");
        // The count is of suits, not of their pieces: key "1" with items 8 and 9 is one suit.
        Assert.Equal(isSaid, game.Entries.Any(entry => entry.Text == "[MaterialCacheManager] 套装映射表加载成功: 1个套装"));
        Assert.DoesNotContain(game.Entries, entry => entry.Text.Contains("0个套装"));
    }
}
