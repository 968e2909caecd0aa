using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Dressing;
using static Lumenfold.Module.Tests.Dressing.SmallWardrobe;

namespace Lumenfold.Module.Tests.Dressing;

public sealed class WearingTests : DressingWorld
{
    [Fact]
    public void Each_hairdo_replaces_the_last_and_swings_on_bones_of_its_own()
    {
        foreach (var (item, name) in new[] { (Ponytail, "hair002"), (Braid, "hair003") })
        {
            Wear(item);

            var tail = Avatar.Transform.Find("Root_M/Head_M/Tail")!;
            var cloth = Part(name)!.Get<BoneCloth>()!;
            Assert.Equal(Vector3.Back * item, tail.LocalPosition);
            Assert.Equal([tail], Part(name)!.GetInChildren<SkinnedMeshRenderer>()!.Bones);
            Assert.Equal([tail], cloth.Roots);
            Assert.Equal([Avatar.Transform.Find("Root_M/Head_M/Skull")!], cloth.Colliders);
            Assert.True(cloth.IsRunning);
            Assert.Equal(Layers.Player, Part($"{name}/mesh")!.Layer);
        }

        Assert.Null(Part("hair001") ?? Part("hair002"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_outfit_and_a_top_displace_each_other()
    {
        Wear(Top1, Outfit);
        Assert.Equal((null, Outfit, false), (Look().top, Look().outfit, IsBodyShown));
        Assert.Equal("""{"2001004_10":"2001002,2001003"}""", Look().exclusion);
        Assert.Equal("""{"2001004_10":"1"}""", Look().hiddenbody);
        Assert.Null(Part("top1"));

        Wear(Top10, Top1);
        Assert.Equal((Top1, null, null, true), (Look().top, Look().outfit, Look().exclusion, IsBodyShown));
        Assert.NotNull(Part("top1"));
        Assert.Null(Part("outfit001") ?? Part("top10"));
    }

    [Fact]
    public void The_body_comes_back_whenever_the_item_that_hid_it_goes()
    {
        Wear(Boots, Sandals);
        Assert.True(IsBodyShown);

        Wear(Boots);
        Assert.False(IsBodyShown);
        Service.RemoveClothingBySlot(SlotCodes.Shoes);
        Assert.True(IsBodyShown);
    }

    [Fact]
    public void Saved_rules_displace_as_fresh_ones_do_and_unreadable_ones_count_as_none()
    {
        Await(Service.LoadAndApplyClothingByMaterialIdAsync(Avatar, Outfit, SlotCodes.Outfit, "{oops"));
        Assert.Contains("{oops", Assert.Single(Errors));
        Service.SetDestoyBodyBySlotMaterId(new Dictionary<string, string> { ["2001004_10"] = "", ["junk"] = "x" });
        Service.SetDestoyBodyBySlotMaterId(new Dictionary<string, string> { ["2001004_10"] = "2001002" });
        Assert.NotNull(Part("outfit001"));

        Wear(Top1);

        Assert.Null(Part("outfit001"));
    }

    [Theory]
    [InlineData("top10", Top10, Top1, SlotCodes.Top)]
    [InlineData("outfit001", Outfit, Top1, SlotCodes.Top)]
    [InlineData("top1_", Top1, Outfit, SlotCodes.Outfit)]
    [InlineData("color10", Color10, Color1, SlotCodes.Color)]
    [InlineData("voice001", Voice, OtherVoice, SlotCodes.Voice)]
    public void The_item_chosen_last_is_worn_even_when_it_arrives_first(string slowFile, int slow, int fast, int slot)
    {
        var hold = Hold(slowFile);
        var overtaken = Choose(slow);
        Wear(fast);
        var before = Describe();

        hold.SetResult();
        Await(overtaken);

        Assert.Equal(fast, Service.GetMaterialIdBySlot(slot));
        Assert.Equal(before, Describe());
        Assert.False(Service.IsApplying);
    }

    [Fact]
    public void An_item_taken_off_while_it_loads_never_appears()
    {
        var loading = Choose(Top1);
        Service.RemoveClothingBySlot(SlotCodes.Top, Avatar);
        Await(loading);

        Assert.Null(Part("top1"));
    }

    [Fact]
    public void An_apply_that_fails_changes_nothing()
    {
        Wear(Color1, Outfit, Voice);
        var before = Describe();

        Wear(MissingTop);
        IsServerDown = true;
        Wear(Color10, Hood, OtherVoice);
        Service.ExecutePendingUnloads();

        Assert.Equal(before, Describe());
    }

    [Fact]
    public void A_colour_reaches_the_parts_that_are_there_and_the_hair_that_comes_later()
    {
        Wear(Color1, Ponytail, Top1);

        Assert.Contains("buddy1_body", TextureOf("body1"));
        Assert.Contains("buddy1_head", TextureOf("eye001"));
        Assert.Contains("buddy1_hair", TextureOf("hair002"));
        Assert.Empty(TextureOf("top1"));
    }

    [Fact]
    public void An_eye_item_reshapes_the_avatars_own_eyes_until_it_is_taken_off()
    {
        var eyeball = Avatar.Get<EyeController>()!.eyeBallBone_left!;
        var eye = Part("eye001")!.GetInChildren<SkinnedMeshRenderer>()!;
        eye.SetBlendShapeWeight(1, 30);

        Wear(BigEyes);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.2f), eyeball.LocalScale);
        Assert.Equal([0, 0, 100], eye.BlendShapeWeights);
        Assert.False(Part("eye002")!.IsActiveSelf);

        Service.RemoveClothingBySlot(SlotCodes.Eyes, Avatar);
        Assert.Equal(Vector3.One, eyeball.LocalScale);
        Assert.Equal([0, 0, 0], eye.BlendShapeWeights);
    }

    [Fact]
    public void A_voice_plays_only_when_asked_to()
    {
        Assert.True(Await(Service.LoadAndApplyVoiceByMaterialIdAsync(Avatar, Voice, SlotCodes.Voice, isPlay: false)));
        Assert.Null(Avatar.Get<AudioSource>());

        Wear(OtherVoice);

        Assert.True(Avatar.Get<AudioSource>()!.IsPlaying);
        Assert.False(Await(Service.LoadAndApplyVoiceByMaterialIdAsync(Avatar, Top1, SlotCodes.Voice, isPlay: true)));
    }

    [Fact]
    public void A_delayed_removal_keeps_its_bundle_and_records_until_the_unloads_run()
    {
        Wear(Top1, Sandals);
        Service.RemoveClothingBySlot(SlotCodes.Top, Avatar, delayUnload: true);
        Service.RemoveClothingBySlot(SlotCodes.Shoes, Avatar, delayUnload: true);
        Service.SetMaterialIdBySlot(SlotCodes.Shoes, StyleDataConstants.UNEQUIP_VALUE);
        Assert.Equal((Top1, 2), (Look().top, World.Bundles.Loaded.Count));

        Service.ExecutePendingUnloads();

        Assert.Equal((null, -1, 0), (Look().top, Look().shoes, World.Bundles.Loaded.Count));
    }

    [Fact]
    public void A_new_avatar_inherits_nothing_from_the_last()
    {
        Wear(Color1, Outfit);
        var late = Choose(Ponytail);
        Avatar.DestroyNow();
        Avatar = SmallWardrobe.Avatar();
        Await(late);

        Assert.Equal(new CharacterStyleData { hair = DefaultHair }.ToJsonString(), Look().ToJsonString());
        Wear(Color1);
        Assert.Contains("buddy1_body", TextureOf("body1"));
    }

    [Fact]
    public void Trying_on_is_quick_and_leaves_nothing_behind()
    {
        int[] round = [Ponytail, Color10, Top10, Outfit, Braid, BigEyes, Voice, Hood, Boots, Color1, Top1, Sandals, DefaultHair];
        Wear(round);
        var before = Census();

        for (var i = 0; i < round.Length * 16; i++)
        {
            var applying = Choose(round[i % round.Length]);
            Step(6);
            Assert.True(applying.IsCompleted);
        }

        Assert.Equal(before, Census());
        Assert.Equal(["Head_M", "EyeBall_L"], Avatar.Find("Root_M/Head_M")!.SelfAndDescendants().Select(bone => bone.Name));
        Assert.Empty(Errors);
    }

    private (int Objects, int Assets) Census() => (World.Scenes.AllObjects.Count(), World.LiveAssets.Count<Asset>());

    private string Describe() => string.Join(' ', Avatar.SelfAndDescendants().Select(node => (node.Name, node.IsActiveSelf)))
        + Look().ToJsonString() + TextureOf("body1") + Avatar.Get<AudioSource>()?.Clip?.Name;
}
