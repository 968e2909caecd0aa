/*
 * Covers how a worn item is tied to the avatar: the part name taken from its asset, the bones its
 * mesh is given, and the eye transforms. The class is itself a TestWorld, and xunit makes a new
 * instance for each test, so no scene objects are shared between tests.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class BindingTests : TestWorld
{
    /// <summary>
    /// Folder, extension and trailing digits go and the rest is lower-cased, so
    /// "assets/Cheek01.glb" gives "cheek". A name of digits alone is kept, as nothing would be left
    /// of it.
    /// </summary>
    [Theory]
    [InlineData("assets/Cheek01.glb", "cheek")]
    [InlineData("eyebrow_hair", "eye")]
    [InlineData("shoes_002", "shoes_")]
    [InlineData("123", "123")]
    public void A_model_is_named_for_the_parts_that_it_replaces(string asset, string partName) =>
        Assert.Equal(partName, ItemNames.ExtractPartNameFromAssetName(asset));

    [Fact]
    public void The_helper_matches_by_name_then_by_likeness_or_synonym_and_reports_a_miss()
    {
        var avatar = new SceneObject("avatar");
        Transform[] bones = [.. Bones(avatar, "Hips", "Hand_L_end", "Spine1", "Spine", "Calf_lowerleg")];
        var item = new SceneObject("item");
        var garment = item.Add(new SkinnedMeshRenderer { Bones = [.. Bones(item, "Spine", "hand_l", "Knee", "Wing")] });

        Assert.False(avatar.Add<BoneBindingHelper>().BindClothingToCharacter(avatar, item));

        // "Spine" takes the exact match although "Spine1" comes earlier, "hand_l" resembles
        // "Hand_L_end", and "Knee" is a synonym for the calf. "Wing" has no counterpart, so its
        // entry is null and the call returns false.
        Assert.Equal([bones[3], bones[1], bones[4], null], garment.Bones);
        Assert.Equal(bones[0], garment.RootBone);
    }

    [Fact]
    public void The_simple_binder_hands_over_the_bodys_bones_but_only_to_a_mesh_on_the_root()
    {
        var avatar = SmallWardrobe.Avatar();
        var binder = avatar.Add<SimpleBoneBinding>();
        var item = new SceneObject("item");
        var garment = item.CreateChild("mesh").Add<SkinnedMeshRenderer>();

        Assert.False(binder.BindClothingToCharacter(avatar, item));
        Assert.False(binder.ValidateBoneBinding(garment));
        Assert.True(binder.BindClothingToCharacter(avatar, garment.Object));
        Assert.True(binder.ValidateBoneBinding(garment));
    }

    [Fact]
    public void The_eye_holder_falls_back_to_its_own_part_or_to_one_of_the_same_name()
    {
        var eyes = SmallWardrobe.Avatar().Get<EyeController>()!;
        var own = eyes.eye_left!;

        eyes.SetEyeParts(eyes.Object.CreateChild("glass").Transform, null, null, null);
        eyes.ResetEyePartsToDefault();
        Assert.Equal(own, eyes.eye_left);

        own.Object.DestroyNow();
        // With the original destroyed, the search by name has to ignore case to find this one.
        var namesake = eyes.Object.CreateChild("EYE_LEFT").Transform;
        eyes.RefreshEyePartsByName();
        Assert.Equal(namesake, eyes.eye_left);
    }

    /// <summary>
    /// The query is lazy and creates children as it runs, so enumerate it once; a second pass would
    /// add the bones again.
    /// </summary>
    private static IEnumerable<Transform> Bones(SceneObject parent, params string[] names) =>
        names.Select(name => parent.CreateChild(name).Transform);
}
