/*
 * Follows visits to buildings, chests and the diary from the tap or load call to the moment the
 * avatar is free again. A visit locks the avatar's target and walks it to an anchor, disables the
 * player while the scene plays, and enables it at the end. The tests wait on those states, then
 * check camera, clip, host events and card reports. Chest tests go through TreasureChestManager, a
 * singleton whose spot list some of them replace or extend before showing a chest.
 */
using Lumenfold.Engine.Animation;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Planet.Configuration;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Planet;

public sealed class VisitTests
{
    private static TreasureChestManager Chests => TreasureChestManager.instance;

    private static string? PlayingClip => CharacterAnimatorController.Instance?.GetCurrentPlayableClip()?.Name;

    /// <summary>
    /// Seconds runs from the first sight of the clip to the avatar's release. A null prop means
    /// that the building's own animator is checked instead.
    /// </summary>
    [Theory]
    [InlineData(25, "NA_act_draw", "act_huahua_brush", 10.8f)]
    [InlineData(30, "NA_act_swing", null, 11.267f)]
    [InlineData(41, "NA_act_take_book", "act_nashu_dj_shu01", 8.867f)]
    [InlineData(42, "NA_act_take_bread", "act_namianbao_dj_mianbao", 4.3f)]
    [InlineData(43, "NA_act_playGuitar", "act_gouhuo_dj_jita", 15.8f)]
    [InlineData(45, "NA_act_diaochaung", null, 8.8f)]
    public void A_tapped_action_building_plays_its_scene_and_ends_in_follow_mode(int id, string clip, string? prop, float seconds)
    {
        using var game = Game.OnPlanet();
        var building = $"{TemplateOf(id)}(Clone)";

        game.TapBuilding(building);
        // A click on another action building during the walk must not redirect it. When 25 is the
        // building under test, 30 is clicked instead.
        game.Loader.OnClickBuilding(game.Find($"{TemplateOf(id == 25 ? 30 : 25)}(Clone)"));
        Assert.Equal((PlayerMoveState.LockedMoving, 5), (game.Player.moveState, game.Player.moveSpeed));
        game.Until(() => PlayingClip is not null, seconds: 12);
        // Stops half a second early, when the clip must still be playing; the 0.6-second wait
        // below then lets the release come at most 0.1 seconds late.
        game.Run(seconds - 0.5f);

        Assert.Equal(clip, PlayingClip);
        Assert.NotEqual("Idle", game.Find(prop ?? building).Get<Animator>()!.CurrentState.Name);
        Assert.True(game.IsAvatarAt($"{building}/ActionPos"));

        game.Until(() => game.Player.Enabled, seconds: 0.6f);
        // Compared with the facing 1.1 seconds later, to catch a character that snaps round once
        // it is free.
        var facing = game.Player.currentCharacter!.Transform.Forward;
        game.Run(1.1f);

        game.AssertAvatarIsFree();
        Assert.True(Vector3.Angle(facing, game.Player.currentCharacter.Transform.Forward) < 5);
        Assert.Equal(("chase", "1015 1"), (game.CameraOwners, game.Events[^1]));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_prop_that_is_not_directly_under_its_action_building_stays_still()
    {
        using var game = Game.OnPlanet();
        var building = $"{TemplateOf(42)}(Clone)";
        var bread = game.Find($"{building}/act_namianbao_dj_mianbao").Transform;
        // Moves the bread one level deeper, under a new child; the avatar's clip still plays, but
        // the prop's animator must not start.
        bread.SetParent(game.Find(building).CreateChild("Basket").Transform);

        game.TapBuilding(building);
        game.Until(() => PlayingClip == "NA_act_take_bread", seconds: 12);
        game.Run(1);

        Assert.Equal("Idle", bread.Object.Get<Animator>()!.CurrentState.Name);
    }

    [Fact]
    public void A_reveal_brings_camera_and_avatar_to_one_of_its_buildings_and_reports_at_its_end()
    {
        using var game = Game.OnPlanet();

        game.Loader.LoadBuildingByIds("602,601", AnyReport, isShowEffect: true);
        game.Until(() => !game.Player.Enabled, seconds: 3);
        var model = game.Player.currentCharacter!;
        var body = model.Get<Animator>()!;

        // Its walk was cut short where it stood: it must neither walk on the spot nor turn its back on the camera.
        Assert.Equal(("Idle", false), (body.CurrentState.Name, body.GetBool(CharacterAnimatorController.IsWalk)));
        // A dot product above 0.5 means that the model faces within 60 degrees of the camera.
        Assert.True(Vector3.Dot(model.Transform.Forward, Vector3.Normalize(game.Camera.Transform.Position - model.Transform.Position)) > 0.5f);
        game.Until(() => PlayingClip == "NA_act_findbuilding", seconds: 3);
        game.Run(3);

        Assert.True(game.Shows($"{Windmill}/vfx_jianzhu_baifang") && game.Shows($"{TemplateOf(602)}(Clone)"));
        // Either of the two buildings may be the stage, so the camera's place tells which one, and
        // the avatar must stand at the same one.
        var stage = game.IsCameraAt($"{Windmill}/CameraPos") ? Windmill : $"{TemplateOf(602)}(Clone)";
        Assert.True(game.IsCameraAt($"{stage}/CameraPos") && game.IsAvatarAt($"{stage}/PlayerPos"));
        // The card is still unreported three seconds after the clip is seen; the report is due by
        // the end of the next 3.2 seconds.
        Assert.Equal(0, game.CardReports);

        game.Run(3.2f);

        game.AssertAvatarIsFree();
        Assert.Equal(("chase", 1, 0), (game.CameraOwners, game.CardReports, game.Count("vfx_jianzhu_baifang")));
        Assert.Equal("Idle", body.CurrentState.Name);
    }

    [Theory]
    [InlineData("reveal", $"{Windmill}/PlayerPos", 3)]
    [InlineData("chest", "Here/PlayerPos", 2)]
    [InlineData("diary", $"{Diary}/PlayerPos", 3)]
    public void An_avatar_that_wanders_on_the_far_side_walks_all_the_way_to_a_visit(string visit, string anchor, float speed)
    {
        using var game = Game.OnPlanet();
        var spot = Chests.treasureBoxData[0] with { name = "Here" };
        // A single spot leaves no other to choose, so the anchor is known even though the avatar
        // starts on the far side.
        Chests.treasureBoxData = [spot];
        // Negating a position gives the opposite point of the planet, because its centre is the
        // origin.
        var farSide = visit switch
        {
            "reveal" => -BuildingCfgManager.instance.GetAllBuildings().First(row => row.id == 601).GetPosition(),
            "chest" => -spot.GetPosition(),
            _ => -game.Find(Diary).Transform.Position,
        };
        game.Main.SetEnableAutoMovement(true);
        game.Until(() => game.Player.IsMoving());
        game.Player.Transform.Position = farSide;
        // Starts from speed 2, so a reveal or diary visit has to raise it to 3, while a chest
        // visit ends up at 2.
        game.Player.SetMoveSpeed(2);
        game.Step();
        var start = game.Player.Transform.Position;

        if (visit == "reveal")
            game.Loader.LoadBuildingByIds("601", AnyReport, isShowEffect: true);
        else if (visit == "chest")
            Chests.ShowTreasureChest(AnyReport);
        else
            game.Loader.OnClickBuilding(game.Find(Diary));
        game.Until(() => game.Player.moveState == PlayerMoveState.LockedMoving);

        Assert.Equal(speed, game.Player.moveSpeed);
        // Less than one unit from the start shows that the visit begins where the avatar stands,
        // without a jump.
        Assert.True(Vector3.Distance(game.Player.Transform.Position, start) < 1);
        var way = new List<float>();
        // The condition also records the distance whenever it is checked, which samples the walk
        // until arrival disables the player.
        game.Until(() =>
        {
            way.Add(Vector3.Distance(game.Player.Transform.Position, start));
            return !game.Player.Enabled;
        }, seconds: 40);

        Assert.True(game.IsAvatarAt(anchor));
        var whole = Vector3.Distance(game.Player.Transform.Position, start);
        // A jump would give distances near 0 and near the whole, with none between. For a whole of
        // 28, some sample must lie between 7 and 21.
        Assert.Contains(way, gone => gone > whole / 4 && gone < whole * 3 / 4);
    }

    [Fact]
    public void With_nothing_to_reveal_the_building_still_shows_and_the_card_waits_for_the_next_reveal()
    {
        using var game = Game.OnPlanet();
        var withoutAnchors = BuildingCfgManager.instance.GetBuildingsByCategory(2, BuildingCfgManager.SUB_CATEGORY_STONE)[0];
        // Starts from an empty layout, so that the building checked below is there because of the
        // load call.
        game.ShowLayout("{}");
        var (waiting, unread) = (AnyReport, AnyReport);

        foreach (var ids in new[] { $"{withoutAnchors.id}", "30" })
            game.Loader.LoadBuildingByIds(ids, AnyReport, isShowEffect: true);
        // An unknown but numeric id leaves its card in curModel; the "x" after it, which is no
        // number, must not displace that card.
        game.Loader.LoadBuildingByIds("987654", waiting, isShowEffect: true);
        game.Loader.LoadBuildingByIds("x", unread, isShowEffect: true);
        game.Rest();

        Assert.True(game.Shows($"{withoutAnchors.name}(Clone)"));
        Assert.Equal((0, waiting), (game.CardReports, game.Loader.curModel));
        game.AssertAvatarIsFree();

        // This call brings no card of its own, so the report that follows comes from the card kept
        // in curModel.
        game.Loader.LoadSceneIds([601], isShowEffect: true);
        game.Until(() => game.CardReports == 1, seconds: 12);

        Assert.Null(game.Loader.curModel);
        game.Run(1);
        Assert.Equal(1, game.CardReports);
    }

    [Fact]
    public void One_chest_lands_on_the_nearest_spot_opens_and_is_reported_once()
    {
        using var game = Game.OnPlanet();
        var here = game.Player.Transform.Position;
        // The copy lies at the avatar's own position, at distance 0, which makes it the nearest
        // spot; its name shows which spot was chosen.
        Chests.treasureBoxData.Insert(0, Chests.treasureBoxData[0] with { name = "Here", position = [here.X, here.Y, here.Z] });

        Assert.True(Chests.ShowTreasureChest(AnyReport));
        // Refused while the first chest is still on its way, and again below while it is being
        // opened.
        Assert.False(Chests.ShowTreasureChest(AnyReport));
        game.Until(() => game.Shows("Wrist_R/vfx_bx_qiu(Clone)"), seconds: 4);

        Assert.False(Chests.ShowTreasureChest(AnyReport));
        Assert.True(game.IsAvatarAt("Here/PlayerPos") && game.IsCameraAt("Here/CameraPos") && game.Shows("vfx_bx_xunhuan"));
        Assert.Equal(("NA_act_openbox", 0), (PlayingClip, game.CardReports));

        game.Run(7);

        game.AssertAvatarIsFree();
        Assert.Equal((0, 0), (game.Count("Here"), game.Count("vfx_bx_qiu(Clone)")));
        Assert.Equal(("chase", 1), (game.CameraOwners, game.CardReports));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_box_that_fails_is_reported_by_the_next_stop_and_one_that_comes_after_a_stop_is_discarded()
    {
        using var game = Game.OnPlanet();
        var refusal = game.Server.Refuse(PackageFiles);
        Assert.True(Chests.ShowTreasureChest(AnyReport));
        game.Rest();
        // The refusal is lifted once the first box has failed, so that the second chest can load.
        refusal.Release();
        // A failed box reports nothing by itself; its card stays due until ClearBuildingAction,
        // which brings the count to 1.
        Assert.Equal(0, game.CardReports);
        Chests.ClearBuildingAction();
        game.Rest();
        Assert.Equal(1, game.CardReports);

        Assert.True(Chests.ShowTreasureChest(AnyReport));
        // This stop comes before the box has loaded. The card is still reported, making 2 in
        // total, and the box must not remain in the scene.
        Chests.ClearBuildingAction();
        game.Run(1);

        // The prefix match also catches names that end in (Clone).
        Assert.DoesNotContain(game.World.Scenes.AllObjects, found => found.Name.StartsWith(Chest));
        Assert.Equal(2, game.CardReports);
        game.AssertAvatarIsFree();
    }

    [Fact]
    public void A_chest_is_refused_with_the_first_reason_that_holds()
    {
        using var game = Game.OnPlanet();
        game.Scene.Cleanup3DObjects();
        AssertRefused("当前星球或玩家对象未初始化！");
        // Brings planet and player back, so the refusal moves on to another reason.
        game.Show(SceneLoadingType.FirstEntry);
        AssertRefused("星球探索模式下才可以打开宝箱哦！");
        // The loading type is still FirstEntry, yet the toast changes, so missing chest data is
        // named ahead of the wrong mode.
        Chests.treasureBoxData = [];
        AssertRefused("宝箱数据未初始化！");

        void AssertRefused(string toast)
        {
            Assert.False(Chests.ShowTreasureChest(AnyReport));
            Assert.Contains(game.Main.Object.GetAllInChildren<Label>(), label => label.Text == toast);
        }
    }

    [Fact]
    public void A_planet_that_still_spins_does_not_carry_the_camera_off_a_building()
    {
        using var game = Game.OnPlanet();
        // A swipe of 460 units to the left within 3 frames leaves the planet turning when the
        // visit starts.
        game.Drag(new Vector2(500, 40), new Vector2(40, 40), frames: 3);
        game.Loader.OnClickBuilding(game.Find(Diary));
        game.Run(1.5f);

        Assert.True(game.IsCameraAt($"{Diary}/ActionPos"));
    }

    /// <summary>
    /// Heard is the event expected from a tap on the card; null means that a neighbour's note stays
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("player", "1008 note-01")]
    [InlineData("neighbour", null)]
    public void The_first_tap_goes_to_the_diary_and_the_second_opens_a_note_of_ones_own(string user, string? heard)
    {
        using var game = Game.OnPlanet();
        game.Visit(user);
        game.Rest();
        var card = game.Find($"{Diary}/GameObject").Transform.Children[0].Object;

        game.TapBuilding(Diary);
        Assert.True(game.Player.isLockTargetPosition);
        game.Run(1.1f);
        // This tap does not wait for the avatar, whose arrival is awaited further down.
        game.Tap(card);
        // SingleOrDefault gives null for no match and throws for more than one, so a note opened
        // twice fails here.
        Assert.Equal(heard, game.Events.SingleOrDefault(sent => sent.StartsWith("1008")));

        game.Until(() => !game.Player.Enabled);
        Assert.False(game.Player.currentCharacter!.Get<Animator>()!.GetBool(CharacterAnimatorController.IsWalk));
        game.Tap(card);
        game.Run(2);

        // The second tap on the card adds one more event for a note of one's own, hence 2, and
        // must not send the avatar walking again.
        Assert.Equal(heard is null ? 0 : 2, game.Events.Count(sent => sent.StartsWith("1008")));
        Assert.True(game.IsAvatarAt($"{Diary}/PlayerPos") && !game.Player.IsMoving());

        // The avatar is released without further input, and one step later it must still face
        // nearly the same way.
        game.Until(() => game.Player.Enabled, seconds: 1.1f);
        var facing = game.Player.currentCharacter!.Transform.Forward;
        game.Step();
        Assert.True(Vector3.Angle(facing, game.Player.currentCharacter.Transform.Forward) < 5);

        game.AssertAvatarIsFree();
        // Unlike an action building, the diary keeps the camera at its ActionPos after the avatar
        // is free.
        Assert.True(game.Main.enableAutoMovement && game.IsCameraAt($"{Diary}/ActionPos"));
    }
}
