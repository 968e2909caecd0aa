/*
 * Dresses an avatar through the service of a DressingWorld and checks what is worn, recorded and
 * shown afterwards. Wear is used where the result of an apply matters, while Choose paired with
 * Await leaves room for something to happen before the item has loaded. Outcomes are read back
 * from the avatar's parts, the recorded look, the visibility of the body, the request counts and
 * the logged errors. The tests build a world of their own and dispose of it, so order matters
 * within a test and not between tests. Describe and Census condense the state so that a before and
 * an after can be compared whole.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Audio;
using Lumenfold.Engine.Effects;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Dressing.Fitting;
using static Lumenfold.Module.Tests.Dressing.SmallWardrobe;

namespace Lumenfold.Module.Tests.Dressing;

/// <summary>
/// Rule records are keyed by slot code and item id joined with an underscore: wearing Outfit writes
/// under "2001004_10", and applying a rule to the outfit slot with id 17 writes under "2001004_17".
/// The exclusion value lists slot codes that the item displaces, where 2001002 is the top and
/// 2001006 the shoes.
/// </summary>
public sealed class WearingTests
{
    [Fact]
    public void Each_hairdo_replaces_the_last_and_swings_on_bones_of_its_own()
    {
        using var game = new DressingWorld();
        // The second pass is the one that proves replacement: the same bone path must then lead to
        // the braid's bone, with the ponytail's gone.
        foreach (var (item, name) in new[] { (Ponytail, "hair002"), (Braid, "hair003") })
        {
            game.Wear(item);

            var tail = game.Avatar.Transform.Find("Root_M/Head_M/Tail")!;
            var cloth = game.Part(name)!.Get<BoneCloth>()!;
            // The expected offset is scaled by the item's id, so a Tail left behind by the
            // previous hairdo would sit at the wrong distance and fail here.
            Assert.Equal(Vector3.Back * item, tail.LocalPosition);
            Assert.Equal([tail], game.Part(name)!.GetInChildren<SkinnedMeshRenderer>()!.Bones);
            Assert.Equal([tail], cloth.Roots);
            // The cloth must collide with the Skull that hangs under the avatar's own head, not
            // with a copy elsewhere. Like Tail, it is there while such a hairdo is worn; the last
            // test finds neither once the default hair is back.
            Assert.Equal([game.Avatar.Transform.Find("Root_M/Head_M/Skull")!], cloth.Colliders);
            Assert.NotNull(cloth.Colliders[0].Object.Get<ClothCollider>());
            Assert.True(cloth.IsRunning);
            Assert.Equal(Layers.Player, game.Part($"{name}/mesh")!.Layer);
        }

        // The chain is null just when both lookups are, so one assertion covers both earlier
        // hairdos.
        Assert.Null(game.Part("hair001") ?? game.Part("hair002"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_copied_bone_hangs_from_the_last_avatar_bone_named_as_its_parent()
    {
        using var game = new DressingWorld();
        // The avatar now has two bones named Head_M, this one created later than the one under
        // Root_M. Lookup by name lets the later one win, so the ponytail's Tail must land here and
        // not at its usual path.
        var spare = game.Avatar.CreateChild("Spare").CreateChild("Head_M");

        game.Wear(Ponytail);

        Assert.NotNull(spare.Find("Tail"));
        Assert.Null(game.Avatar.Find("Root_M/Head_M/Tail"));
    }

    [Fact]
    public void An_outfit_and_a_top_displace_each_other()
    {
        using var game = new DressingWorld();
        // The outfit's rule lists 2001002, so putting it on takes off the top worn just before.
        game.Wear(Top1, Outfit);
        Assert.Equal((null, Outfit, false), (game.Look().top, game.Look().outfit, game.IsBodyShown));
        Assert.Equal("""{"2001004_10":"2001002,2001003"}""", game.Look().exclusion);
        Assert.Equal("""{"2001004_10":"1"}""", game.Look().hiddenbody);
        Assert.Null(game.Part("top1"));

        // Displacement works in the other direction too: a top ends an outfit that excludes tops,
        // and the outfit's records go with it. The second top then replaces the first, leaving one
        // top, no exclusion and a visible body.
        game.Wear(Top10, Top1);
        Assert.Equal((Top1, null, null, true), (game.Look().top, game.Look().outfit, game.Look().exclusion, game.IsBodyShown));
        Assert.NotNull(game.Part("top1"));
        Assert.Null(game.Part("outfit001") ?? game.Part("top10"));
    }

    [Fact]
    public void The_body_comes_back_whenever_the_item_that_hid_it_goes()
    {
        using var game = new DressingWorld();
        // Two ways of losing the boots are covered: first they are replaced by another pair, then
        // they are taken off with nothing in their place.
        game.Wear(Boots, Sandals);
        Assert.True(game.IsBodyShown);

        game.Wear(Boots);
        Assert.False(game.IsBodyShown);
        game.Service.RemoveClothingBySlot(SlotCodes.Shoes);
        Assert.True(game.IsBodyShown);
    }

    /// <summary>
    /// The starting look is Top1 with Sandals. Row one displaces the top and hides the body, and
    /// its list is recorded with the space still in it. Row two joins exclusion and hidden with a
    /// comma, so top and shoes both go. Row three has hidden alone and costs just the shoes. Row
    /// four lists 2001004, the rule's own slot: the top still goes and the body is still hidden,
    /// but no exclusion stays on record.
    /// </summary>
    [Theory]
    [InlineData("""{"exclusion":"2001002, 2001003","hiddenbody":1}""", """{"2001004_17":"2001002, 2001003"}""", true, null, Sandals)]
    [InlineData("""{"exclusion":"2001002","hidden":"2001006"}""", """{"2001004_17":"2001002,2001006"}""", false, null, null)]
    [InlineData("""{"hidden":"2001006"}""", """{"2001004_17":"2001006"}""", false, Top1, null)]
    [InlineData("""{"exclusion":"2001004,2001002","hiddenbody":1}""", null, true, null, Sandals)]
    public void An_items_rules_are_kept_as_written_and_one_that_lists_its_own_slot_ends_at_once(
        string config, string? removal, bool hidesBody, int? top, int? shoes)
    {
        using var game = new DressingWorld();
        game.Wear(Top1, Sandals);

        // The rule is applied directly, without wearing an outfit; 17 serves as the id half of the
        // key under which it is recorded.
        game.Service.HideAllBodyBySlot(game.Avatar, SlotCodes.Outfit, config, 17);

        Assert.Equal((removal, hidesBody ? """{"2001004_17":"1"}""" : null), (game.Look().exclusion, game.Look().hiddenbody));
        Assert.Equal((top, shoes, !hidesBody), (game.Look().top, game.Look().shoes, game.IsBodyShown));
    }

    [Theory]
    [InlineData(Top1)]
    [InlineData(Top10)]
    public void A_top_that_displaces_tops_takes_the_worn_one_off_and_is_worn_itself(int item)
    {
        using var game = new DressingWorld();
        game.Wear(Top1);

        // The rule passed in names the top slot itself, so it applies to the very slot being
        // filled. The old top must go without dragging the new one along.
        var worn = game.Await(game.Service.LoadAndApplyClothingByMaterialIdAsync(
            game.Avatar, item, SlotCodes.Top, """{"exclusion":"2001002,2001003"}"""));

        Assert.True(worn.IsAlive);
        // Comparing the whole list with the returned object also covers the Top1 row, where old
        // and new share an id and a check by name could not tell them apart.
        Assert.Equal([worn], AvatarParts.StartingWith(game.Avatar, "top"));
        Assert.Equal((item, null), (game.Look().top, game.Look().exclusion));
    }

    [Fact]
    public void Taking_everything_off_shows_the_body_and_keeps_the_rules_on_record()
    {
        using var game = new DressingWorld();
        game.Wear(Outfit);
        Assert.False(game.IsBodyShown);

        // Visibility and record part ways here: the body is shown again although the look still
        // says that the outfit hides it.
        game.Service.RemoveAllClothing();

        Assert.Null(game.Part("outfit001"));
        Assert.True(game.IsBodyShown);
        Assert.Equal("""{"2001004_10":"1"}""", game.Look().hiddenbody);
    }

    [Fact]
    public void Saved_rules_displace_as_fresh_ones_do_and_unreadable_ones_count_as_none()
    {
        using var game = new DressingWorld();
        // A rule that is not valid JSON is logged once and otherwise ignored; the outfit is still
        // put on, as the check before the next Wear confirms.
        game.Await(game.Service.LoadAndApplyClothingByMaterialIdAsync(game.Avatar, Outfit, SlotCodes.Outfit, "{oops"));
        Assert.Contains("{oops", Assert.Single(game.Errors));
        // The first set holds an entry with no rule and a key that lacks the slot and id form, and
        // neither may stop the second set from giving the outfit a working rule. Loading a rule
        // displaces nothing by itself, since the outfit is still there until a top is worn.
        game.Service.SetDestoyBodyBySlotMaterId(new Dictionary<string, string> { ["2001004_10"] = "", ["junk"] = "x" });
        game.Service.SetDestoyBodyBySlotMaterId(new Dictionary<string, string> { ["2001004_10"] = "2001002" });
        Assert.NotNull(game.Part("outfit001"));

        game.Wear(Top1);

        Assert.Null(game.Part("outfit001"));
    }

    /// <summary>
    /// Rows two and three cross slots: a top and an outfit rule each other out, so a late arrival
    /// in one slot must also yield to a later choice in the other. The underscore in "top1_" keeps
    /// it from matching a name such as top10.
    /// </summary>
    [Theory]
    [InlineData("top10", Top10, Top1, SlotCodes.Top)]
    [InlineData("outfit001", Outfit, Top1, SlotCodes.Top)]
    [InlineData("top1_", Top1, Outfit, SlotCodes.Outfit)]
    [InlineData("color10", Color10, Color1, SlotCodes.Color)]
    [InlineData("voice001", Voice, OtherVoice, SlotCodes.Voice)]
    public void The_item_chosen_last_is_worn_even_when_it_arrives_first(string slowFile, int slow, int fast, int slot)
    {
        using var game = new DressingWorld();
        var hold = game.Server.Hold(slowFile);
        var overtaken = game.Choose(slow);
        game.Wear(fast);
        // The state is captured while the slow item is still held back. Whatever that item does
        // once it is released would show as a difference from this text.
        var before = Describe(game);

        hold.Release();
        // Waiting for the overtaken apply matters: without it the comparison could run before the
        // late item had a chance to do harm.
        game.Await(overtaken);

        Assert.Equal(fast, game.Service.GetMaterialIdBySlot(slot));
        Assert.Equal(before, Describe(game));
        Assert.False(game.Service.IsApplying);
    }

    [Theory]
    [InlineData(Top1, true)]
    [InlineData(Top10, false)]
    public void The_worn_item_chosen_again_stays_unless_its_url_names_the_platform_build(int item, bool stays)
    {
        using var game = new DressingWorld();
        SceneObject? Apply() => game.Await(game.Service.LoadAndApplyClothingByMaterialIdAsync(game.Avatar, item, SlotCodes.Top));

        var first = Apply();
        var second = Apply();

        // For Top1 the second call hands back the same living object. For Top10 it builds a new
        // one and the first is destroyed, though the recorded id is the same in both cases.
        Assert.Equal((stays, stays), (first == second, first.IsAlive));
        Assert.Equal(item, game.Look().top);
    }

    [Fact]
    public void Without_an_avatar_an_item_is_only_fetched_ahead()
    {
        using var game = new DressingWorld();
        // With no avatar the call returns null and records no top, yet it does fetch the item. The
        // count is still 1 after the later Wear, which shows that the fetched copy is reused.
        Assert.Null(game.Await(game.Service.LoadAndApplyClothingByMaterialIdAsync(null, Top1, SlotCodes.Top)));
        Assert.Equal((1, null), (game.RequestsFor("top1_"), game.Look().top));

        game.Wear(Top1);

        Assert.Equal((1, Top1), (game.RequestsFor("top1_"), game.Look().top));
    }

    [Fact]
    public void Without_an_avatar_a_colour_is_recorded_and_not_fetched()
    {
        using var game = new DressingWorld();
        game.Wear(Ponytail);

        // Colours behave the opposite way to tops here: the id goes on record at once, but nothing
        // is requested and the missing avatar is logged.
        Assert.Null(game.Await(game.Service.LoadAndApplyClothingByMaterialIdAsync(null, Color1, SlotCodes.Color)));

        Assert.Equal((Color1, 0), (game.Service.GetMaterialIdBySlot(SlotCodes.Color), game.RequestsFor("color1_")));
        Assert.Equal(["[StyleTextureService] 角色对象为空"], game.Errors);
        // Hair that is already worn must not be repainted by a colour applied without its avatar.
        Assert.DoesNotContain("buddy1", game.TextureOf("hair002"));
    }

    [Fact]
    public void An_item_taken_off_while_it_loads_never_appears()
    {
        using var game = new DressingWorld();
        var loading = game.Choose(Top1);
        // The removal comes before the top exists, so there is no part to destroy yet; it has to
        // cancel the load that is under way.
        game.Service.RemoveClothingBySlot(SlotCodes.Top, game.Avatar);
        game.Await(loading);

        Assert.Null(game.Part("top1"));
    }

    [Fact]
    public void An_apply_that_fails_changes_nothing()
    {
        using var game = new DressingWorld();
        game.Wear(Color1, Outfit, Voice);
        var before = Describe(game);

        // Two kinds of failure are tried: an item that cannot be had, then refused requests. The
        // refused ones cover slots already filled, colour and voice, as well as the hat, which is
        // empty.
        game.Wear(MissingTop);
        game.Server.Refuse("/");
        game.Wear(Color10, Hood, OtherVoice);
        // Running the unloads brings out any removal that a failed apply left queued; without this
        // step it would escape the comparison.
        game.Service.ExecutePendingUnloads();

        Assert.Equal(before, Describe(game));
    }

    [Fact]
    public void A_colour_reaches_the_parts_that_are_there_and_the_hair_that_comes_later()
    {
        using var game = new DressingWorld();
        // The order is the point: body and eyes exist when the colour is applied, while the
        // ponytail arrives afterwards and must pick the colour up from the record. The top takes
        // no part in it and stays without a texture.
        game.Wear(Color1, Ponytail, Top1);

        Assert.Contains("buddy1_body", game.TextureOf("body1"));
        Assert.Contains("buddy1_head", game.TextureOf("eye001"));
        Assert.Contains("buddy1_hair", game.TextureOf("hair002"));
        Assert.Empty(game.TextureOf("top1"));
    }

    [Fact]
    public void An_eye_item_reshapes_the_avatars_own_eyes_until_it_is_taken_off()
    {
        using var game = new DressingWorld();
        var eyeball = game.Avatar.Get<EyeController>()!.eyeBallBone_left!;
        var eye = game.Part("eye001")!.GetInChildren<SkinnedMeshRenderer>()!;
        // A weight left from earlier use at index 1 shows that the item clears old shapes: 30
        // gives way to 0 while index 2 goes to 100. Taking the item off then resets the weights to
        // zero and does not bring the 30 back.
        eye.SetBlendShapeWeight(1, 30);

        game.Wear(BigEyes);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.2f), eyeball.LocalScale);
        Assert.Equal([0, 0, 100], eye.BlendShapeWeights);
        // The item's own part is attached but kept inactive, since its effect is carried by the
        // avatar's eyes.
        Assert.False(game.Part("eye002")!.IsActiveSelf);

        game.Service.RemoveClothingBySlot(SlotCodes.Eyes, game.Avatar);
        Assert.Equal(Vector3.One, eyeball.LocalScale);
        Assert.Equal([0, 0, 0], eye.BlendShapeWeights);
    }

    [Fact]
    public void Brows_named_for_the_eyes_leave_the_eyes_in_place()
    {
        using var game = new DressingWorld();

        // The name eyebrow002 also begins with "eye", so a removal by that short prefix would take
        // eye001 away along with the old brows.
        game.Wear(Eyebrow);

        Assert.NotNull(game.Part("eyebrow002"));
        Assert.NotNull(game.Part("eye001/eye_left"));
    }

    [Fact]
    public void A_voice_plays_only_when_asked_to()
    {
        using var game = new DressingWorld();
        bool ApplySilently(int id) =>
            game.Await(game.Service.LoadAndApplyVoiceByMaterialIdAsync(game.Avatar, id, SlotCodes.Voice, isPlay: false));

        Assert.True(ApplySilently(Voice));
        // A silent apply succeeds without even creating an audio source, which appears once a
        // voice is played.
        Assert.Null(game.Avatar.Get<AudioSource>());

        game.Wear(OtherVoice);

        Assert.True(game.Avatar.Get<AudioSource>()!.IsPlaying);
        // The id of a top is no voice, so the call reports false.
        Assert.False(ApplySilently(Top1));
    }

    [Fact]
    public void A_cached_voice_that_plays_is_used_as_it_lies_whatever_its_size()
    {
        using var game = new DressingWorld();
        // Wearing a second voice afterwards leaves voice001 in the data folder but out of use, so
        // that choosing it again has to go back to the file.
        game.Wear(Voice, OtherVoice);
        // The block form closes the file before the voice is chosen again; a handle still open for
        // writing could keep the player from reading it. Doubling the length makes the size wrong
        // while the sound at the front stays intact.
        using (var file = File.OpenWrite(Path.Combine(game.World.DataFolder, "agent/voice001.wav")))
            file.SetLength(file.Length * 2);

        game.Wear(Voice);

        Assert.True(game.Avatar.Get<AudioSource>()!.IsPlaying);
        // A count of 1 shows that the altered size caused no second download.
        Assert.Equal(1, game.RequestsFor("voice001"));
    }

    [Fact]
    public void A_voice_that_will_not_play_silences_the_last_and_is_fetched_again_when_next_chosen()
    {
        using var game = new DressingWorld();
        var file = game.Folder["content/files/agent/voice002.wav"];
        var sound = File.ReadAllBytes(file);
        File.WriteAllText(file, "no sound");
        // A voice that works comes first, so there is a playing source for the broken one to
        // silence.
        game.Wear(Voice);

        game.Wear(OtherVoice);
        Assert.False(game.Avatar.Get<AudioSource>()!.IsPlaying);

        File.WriteAllBytes(file, sound);
        game.Wear(OtherVoice);
        Assert.True(game.Avatar.Get<AudioSource>()!.IsPlaying);
        // The second request proves that the unplayable copy was not kept for reuse: one fetch
        // brought the text, the next the restored sound.
        Assert.Equal(2, game.RequestsFor("voice002"));
    }

    [Fact]
    public void A_voice_whose_playing_fails_unforeseen_is_logged_and_still_recorded()
    {
        using var game = new DressingWorld();
        using var fault = new LogFault(game.World, "音频播放成功");

        Assert.True(game.Await(game.Service.LoadAndApplyVoiceByMaterialIdAsync(game.Avatar, Voice, SlotCodes.Voice, isPlay: true)));

        // The fault is tied to a log text, so this check keeps the test from passing for nothing
        // should that text no longer be logged.
        Assert.True(fault.HasStruck);
        Assert.Equal(Voice, game.Look().voice);
        Assert.Contains(game.Errors, error => error.Contains("PlayAudioFile: 异常 - "));
    }

    [Fact]
    public void A_cloth_that_fails_to_build_leaves_the_others_of_its_item_swinging()
    {
        using var game = new DressingWorld();
        var item = SceneObject.Detached("scarf001");
        // The cloth without roots sits in the middle, so the test covers one that comes before the
        // failure and one that comes after it. ToList is needed because Select is lazy: without it
        // the objects would first be built in the assertion, after the fitting had already run.
        var cloths = Enumerable.Range(0, 3).Select(index =>
        {
            var root = item.CreateChild($"Tail{index}");
            root.CreateChild("Tip").Transform.LocalPosition = Vector3.Down;
            return item.CreateChild($"Cloth{index}").Add(new BoneCloth { Roots = index == 1 ? null! : [root.Transform] });
        }).ToList();

        ClothFitter.InitializeCloth(item.Add<WornItem>(), []);

        Assert.Equal([true, false, true], cloths.Select(cloth => cloth.IsRunning));
        Assert.Contains(game.Errors, error => error.Contains("布料初始化失败: Cloth1"));
    }

    [Fact]
    public void A_delayed_removal_keeps_its_bundle_and_records_until_the_unloads_run()
    {
        using var game = new DressingWorld();
        game.Wear(Top1, Sandals);
        game.Service.RemoveClothingBySlot(SlotCodes.Top, game.Avatar, delayUnload: true);
        game.Service.RemoveClothingBySlot(SlotCodes.Shoes, game.Avatar, delayUnload: true);
        // The shoes are marked as taken off while their unload is still pending. That mark must
        // outlast the unload: the top's record ends as null, but the shoes keep -1.
        game.Service.SetMaterialIdBySlot(SlotCodes.Shoes, StyleDataConstants.UNEQUIP_VALUE);
        Assert.Equal((Top1, 2), (game.Look().top, game.World.Bundles.Loaded.Count));

        game.Service.ExecutePendingUnloads();

        Assert.Equal((null, -1, 0), (game.Look().top, game.Look().shoes, game.World.Bundles.Loaded.Count));
    }

    [Fact]
    public void Cancelling_drops_what_was_tried_on_and_shows_the_body_again()
    {
        using var game = new DressingWorld();
        game.Wear(Ponytail, Outfit, BigEyes);
        // The hood is still loading when the changes are cancelled, so cancelling has to stop an
        // item on its way as well as remove those already worn.
        var loading = game.Choose(Hood);

        game.Service.CancelClothingChanges();
        game.Await(loading);

        Assert.Null(game.Part("hair002") ?? game.Part("outfit001") ?? game.Part("eye002") ?? game.Part("hat001"));
        Assert.True(game.IsBodyShown);
        Assert.False(game.Service.IsApplying);
        // The service must stay usable after a cancel; a leftover cancelled state would keep this
        // top from appearing.
        game.Wear(Top1);
        Assert.NotNull(game.Part("top1"));
    }

    [Fact]
    public void Cancelling_with_nothing_worn_leaves_hidden_parts_hidden()
    {
        using var game = new DressingWorld();
        game.Wear(Top1);
        game.Service.RemoveClothingBySlot(SlotCodes.Top, game.Avatar);
        // The body is hidden by a direct call and not by an item. With nothing worn, cancelling
        // has no claim on it and must leave it hidden.
        game.Service.HidePlayerBodyGameObject(game.Avatar, isHidden: true);

        game.Service.CancelClothingChanges();

        Assert.False(game.IsBodyShown);
    }

    [Fact]
    public void Cancelling_keeps_the_hidden_body_rule_for_the_next_save()
    {
        using var game = new DressingWorld();
        game.Wear(Boots);
        var rule = game.Look().hiddenbody;

        game.Service.CancelClothingChanges();

        // Without this check the next line would also pass if no rule had ever been recorded, by
        // comparing null with null.
        Assert.NotNull(rule);
        Assert.Equal(rule, game.Look().hiddenbody);
    }

    [Fact]
    public void The_model_service_places_nothing_even_from_a_loaded_bundle_and_takes_a_frame_to_say_so()
    {
        using var game = new DressingWorld();
        game.Wear(Top1);
        var models = game.Avatar.Add<StyleModelService>();
        // Using the name of a bundle that is already loaded rules out a missing bundle as the
        // reason for the null result.
        var bundle = game.World.Bundles.Loaded.Single().Name;
        var parts = AvatarParts.FindGeometryParent(game.Avatar)!.Children.Length;
        var frame = game.World.Time.FrameCount;

        Assert.Null(game.Await(models.LoadAndApplyModelAsync(game.Avatar, bundle, SlotCodes.Top, null)));
        // Callers can count on the failure arriving at least one frame later, not within the call
        // itself.
        Assert.True(game.World.Time.FrameCount > frame);
        Assert.Equal(parts, AvatarParts.FindGeometryParent(game.Avatar)!.Children.Length);
        Assert.Contains($"[StyleModelService] 无法加载模型AB包: {bundle}", game.Errors);
    }

    [Fact]
    public void A_new_avatar_inherits_nothing_from_the_last()
    {
        using var game = new DressingWorld();
        game.Wear(Color1, Outfit);
        // The ponytail is still loading when its avatar is destroyed, so its result arrives with a
        // different avatar in place and must not be put on it.
        var late = game.Choose(Ponytail);
        game.Avatar.DestroyNow();
        game.Avatar = SmallWardrobe.Avatar();
        game.Await(late);

        Assert.Equal((DefaultHair, null, null), (game.Look().hair, game.Look().outfit, game.Look().hiddenbody));
        // The same colour is chosen again on purpose: if the record of the old avatar still
        // counted, the choice would look already applied and the new body would stay unpainted.
        game.Wear(Color1);
        Assert.Contains("buddy1_body", game.TextureOf("body1"));
    }

    [Fact]
    public void Trying_on_is_quick_and_leaves_nothing_behind()
    {
        using var game = new DressingWorld();
        int[] round = [Ponytail, Color10, Top10, Outfit, Braid, BigEyes, Voice, Hood, Boots, Color1, Top1, Sandals, DefaultHair];
        // One full round comes before the first count, so that whatever is kept from a first use
        // is already included and does not pass for a leak.
        game.Wear(round);
        var before = Census(game);

        // Thirteen items taken sixteen times give 208 applies. The loop ends on the last item of
        // the round, the default hair, so the look matches the one that was counted before it.
        for (var i = 0; i < round.Length * 16; i++)
        {
            var applying = game.Choose(round[i % round.Length]);
            // Six steps are the time limit for an apply; the check that follows fails if one is
            // still running.
            game.Step(6);
            Assert.True(applying.IsCompleted);
        }

        Assert.Equal(before, Census(game));
        // With the default hair back on, the head keeps just its eyeball bone. Any other name here
        // would be a bone left by one of the hairdos.
        Assert.Equal(["Head_M", "EyeBall_L"], game.Avatar.Find("Root_M/Head_M")!.SelfAndDescendants().Select(bone => bone.Name));
        Assert.Empty(game.Errors);
    }

    private static (int Objects, int Assets) Census(DressingWorld game) =>
        (game.World.Scenes.AllObjects.Count(), game.World.LiveAssets.Count<Asset>());

    /// <summary>
    /// Gathers names, active flags, the recorded look, the body's texture and the voice into one
    /// text, so a comparison also catches changes that a test did not think to name. An avatar
    /// without an audio source adds nothing at the end.
    /// </summary>
    private static string Describe(DressingWorld game) =>
        string.Join(' ', game.Avatar.SelfAndDescendants().Select(node => (node.Name, node.IsActiveSelf)))
        + game.Look().ToJsonString() + game.TextureOf("body1")
        + (game.Avatar.Get<AudioSource>() is { } voice ? $"{voice.Clip?.Name} playing: {voice.IsPlaying}" : "");
}
