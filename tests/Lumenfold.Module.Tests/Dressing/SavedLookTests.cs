using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using static Lumenfold.Module.Tests.Dressing.SmallWardrobe;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class SavedLookTests : DressingWorld
{
    [Fact]
    public void The_record_keeps_its_stored_form_and_bad_text_reads_as_empty()
    {
        Assert.Equal(
            """{"color":null,"hair":-1,"cheeks":null,"eyes":null,"voice":null,"brow":null,"accessories":null,"top":null,"""
            + "\"bottom\":null,\"outfit\":null,\"scarf\":null,\"shoes\":null,\"head\":null,\"face\":null,\"hiden\":null,"
            + "\"exclusion\":null,\"oldHair\":null,\"hiddenbody\":null}",
            CharacterStyleData.FromJsonString("""{"hair":-1,"wings":3}""").ToJsonString());
        Assert.True(CharacterStyleData.FromJsonString("""{"oldHair":4,"exclusion":"{}"}""").IsBodyEmpty());
        Assert.True(CharacterStyleData.FromJsonString("").IsBodyEmpty());
        Assert.Empty(Errors);

        Assert.True(CharacterStyleData.FromJsonString("""{"hair":4,"color":"red"}""").IsBodyEmpty());
        Assert.Contains("\"red\"", Assert.Single(Errors));
    }

    [Fact]
    public void Hair_counts_as_taken_off_only_when_the_avatar_has_none()
    {
        Wear(Top1);
        Assert.Equal(DefaultHair, Look().hair);

        Wear(Hood);
        Assert.Null(Part("hair001"));
        Assert.False(Service.IsShowPlayerBodyBySlot());
        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, Look().hair);
    }

    [Fact]
    public void A_colour_with_no_record_is_found_by_its_whole_name()
    {
        Wear(Top1);
        Await(SceneServices.FindOrCreate<StyleTextureService>().ApplyColorTexturesAsync(Avatar, "color1", $"{Origin}/agent/color1.assetbundle"));

        Assert.Equal(Color1, Look().color);
    }

    [Fact]
    public void The_default_brows_do_not_become_the_item_that_their_colour_names_them_after()
    {
        Wear(Color1, Top1);

        Service.ReplaceTemporaryClothingToOriginal();

        Assert.Equal([Part("brow1")!], AvatarParts.Defaults(Avatar, "brow"));
        Assert.NotNull(Part("top1"));
        Assert.Null(Look().brow);
    }

    [Fact]
    public void A_saved_look_comes_back_from_the_backend_and_a_failed_save_says_so()
    {
        Wear(Color1, Outfit, Voice);
        Assert.True(Await(Looks.SaveStyleDataToBackend(Avatar, new CharacterStyleData(), "")));
        Assert.Equal(Look().ToJsonString(), Await(AppearanceAPI.GetAppearance()).Data!.GetStyleData().ToJsonString());

        IsServerDown = true;
        Assert.False(Await(Looks.SaveStyleDataToBackend(Avatar, Look(), "")));
    }

    [Fact]
    public void The_catalogue_is_fetched_once_for_all_and_those_who_joined_a_failed_load_try_again()
    {
        var catalogue = MaterialCacheManager.Instance;
        IsServerDown = true;
        Assert.Equal([false, false], Await(Task.WhenAll(catalogue.LoadMaterialCache(), catalogue.EnsureMaterialCacheLoaded())));
        Assert.Equal(2, RequestsFor("/materials/cache"));

        IsServerDown = false;
        Assert.Equal([true, true], Await(Task.WhenAll(catalogue.LoadMaterialCache(), catalogue.LoadMaterialCache(forceReload: true))));
        Assert.True(Await(catalogue.LoadMaterialCache()));
        Assert.Equal(3, RequestsFor("/materials/cache"));
        Assert.Equal("top1.assetbundle", catalogue.GetAssetBundleName(Top1));
    }
}
