/*
 * Sends a running game the messages that place, select, dress and remove houses, and checks the
 * scene, the loader's curMushRoom and the owner of the camera. ChangeSkin, LoadEffect and
 * UnloadEffect name no house but act on the current one, so a test that relies on them first makes
 * a house current with LayoutMushroomBuilding or ChangeViewToMushroomBuilding. Loading and camera
 * moves take game time, which is why tests run the game on, or wait for a condition, between a
 * message and its check. Effect and Companion build the object names and message bodies that
 * several tests share.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;
using Lumenfold.Module.Planet.Houses;
using Lumenfold.Module.Tests.Assets;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Tests.Planet;

public sealed class HouseTests
{
    private const string Home = "UserBuilding_101";
    private const string NewHouse = "UserBuilding_900";

    [Fact]
    public void A_tapped_house_holds_the_camera_and_sends_the_record_that_it_was_placed_with()
    {
        using var game = Game.OnPlanet();
        game.Tell("ChangeViewToMushroomBuilding", "101");
        game.Tell("ChangeSkin", "2");
        game.Run(1);
        game.Main.RelaseActionType();

        game.TapBuilding(Home);
        game.Run(1);

        // Single also proves that the tap sent the event just once. The range drops the four-digit
        // code and the one character between it and the JSON.
        var record = JObject.Parse(game.Events.Single(sent => sent.StartsWith("1020"))[5..]);
        Assert.Equal(
            "runtimeId buildingId skinId effects loveCompanionId loveCompanionName loveCompanionAvatar position rotation scale",
            string.Join(' ', record.Properties().Select(member => member.Name)));
        // Skin 2 was asked for before the tap, yet skinId is 0: ChangeSkin does not write into the
        // record that the house was placed with.
        Assert.Equal((101, 0), ((int)record["runtimeId"]!, (int)record["skinId"]!));
        Assert.True(game.IsCameraAt($"{Home}/CameraPos"));
        Assert.Equal("house", game.CameraOwners);
    }

    [Fact]
    public void A_house_is_laid_out_once_takes_changes_while_it_is_hidden_and_is_removed()
    {
        using var game = Game.OnPlanet();
        game.Main.EnableFollowMode();
        game.Tell("LayoutMushroomBuilding", House(x: 1));
        game.Run(2);
        game.Tell("LayoutMushroomBuilding", House(x: 2));
        game.Tell("LayoutMushroomBuilding", House(x: 3));
        game.Run(0.2f);
        // The house must still be hidden here, because the three changes that follow are meant to
        // reach it before it shows.
        Assert.False(game.Shows(NewHouse));

        game.Tell("ChangeSkin", "1");
        game.Tell("LoadEffect", """{"effectId":2}""");
        game.Tell("SetLoveCompanionToMushroom", Companion(game, 900, "团团"));
        game.Run(2);

        // Three layouts of runtime id 900 leave one house, standing at the X of the last record,
        // 3.
        Assert.Equal((1, 3), (game.Count(NewHouse), game.Find($"FX/{NewHouse}").Transform.LocalPosition.X));
        Assert.NotEmpty(game.Find(NewHouse).OverridingTextures());
        Assert.True(game.Shows($"{NewHouse}/{Effect(2)}") && game.IsCameraAt($"{NewHouse}/CameraPos"));
        Assert.Equal(("团团", "house"), (game.TextOf(NewHouse), game.CameraOwners));

        game.Tell("DestroyMushroomBuilding", "900");
        // Removing the house a second time and then selecting it must both do nothing. The loader
        // has to forget the house at once, while the object itself gets 0.6 seconds to go.
        game.Tell("DestroyMushroomBuilding", "900");
        game.Tell("ChangeViewToMushroomBuilding", "900");
        Assert.Null(game.Loader.curMushRoom);
        game.Run(0.6f);

        Assert.Equal(0, game.Count(NewHouse));
        Assert.Empty(game.Errors);

        static string House(int x) => $$"""{"runtimeId":900,"buildingId":1002,"position":[{{x}},15,0]}""";
    }

    [Fact]
    public void A_house_placed_before_the_effect_table_arrives_shows_its_effects_when_the_table_comes()
    {
        using var game = new Game();
        // Only the effect table's file is held, looked up by its name in the package manifest, so
        // the planet and its houses can load without it.
        var table = game.Server.Hold(PackageWorld.ShippedManifest().Find("EffectCfg")!.FileName);
        game.GoToPlanet();
        Assert.True(game.Shows(Home) && !EffectCfgManager.instance.IsLoaded);

        table.Release();
        game.Rest();

        Assert.True(game.Shows($"{Home}/{Effect(1)}"));
    }

    // The dressing room's camera is the room's and a close-up view's at once; the host's Typing view is a close-up view alone.
    [Theory]
    [InlineData("orbit", "orbit")]
    [InlineData("chase", "chase")]
    [InlineData("dressing room", "close-up")]
    [InlineData("Typing view", "close-up")]
    public void A_house_that_arrives_after_the_house_mode_ended_is_current_and_looked_at_unless_the_camera_is_taken(
        string taker, string owner)
    {
        using var game = new Game();
        // The empty layout places no houses, so the files for building 1002 are still to be
        // fetched when the hold below begins.
        game.Server.Answer(PlanetPlay.LayoutRoute, PlanetPlay.Reply("{}"));
        game.GoToPlanet();
        var slow = game.Server.Hold(PlanetPlay.PackageFiles);
        game.Tell("LayoutMushroomBuilding", """{"runtimeId":900,"buildingId":1002,"position":[1,15,0]}""");
        game.Run(0.5f);
        // No house yet: the house mode must end while the building is still loading, or the test
        // would not cover a late arrival.
        Assert.Equal(0, game.Count(NewHouse));
        game.Main.RelaseActionType();
        // "orbit" has no case of its own, since nothing takes the camera after the house mode has
        // ended.
        switch (taker)
        {
            case "chase":
                game.Main.EnableFollowMode();
                break;
            case "dressing room":
                game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
                break;
            case "Typing view":
                game.Send(nameof(SceneLoadingController), nameof(SceneLoadingController.SetAvatarCloseUpMode), "ChatMode");
                break;
        }

        game.Run(2);
        var held = (game.Camera.Transform.Position, game.Camera.Transform.Rotation);
        slow.Release();
        game.Until(() => game.Count(NewHouse) == 1);
        game.Step();

        Assert.False(game.Shows(NewHouse));
        var view = game.Loader.curMushRoom!.Transform.Find("CameraPos")!;
        Assert.Equal(NewHouse, view.Parent!.Object.Name);
        // Keeps the smallest distance seen on the way, because the camera may have been at the
        // anchor at some moment before the house shows and not at the end.
        var nearest = float.MaxValue;
        game.Until(() =>
        {
            nearest = MathF.Min(nearest, Vector3.Distance(game.Camera.Transform.Position, view.Position));
            return game.Shows(NewHouse);
        }, seconds: 1.2f);

        // Only in the orbit case may the camera have come within 0.001 of the anchor; in the
        // others the owner keeps it.
        Assert.Equal((taker == "orbit", owner), (nearest < 0.001f, game.CameraOwners));

        // The chase camera still eases along behind the avatar; a close-up view stands still.
        if (owner == "close-up")
            Assert.Equal(held, (game.Camera.Transform.Position, game.Camera.Transform.Rotation));
        // The skin message names no house, so its pictures on the new one show that it is current
        // even where the camera stayed away.
        game.Tell("ChangeSkin", "1");
        game.Run(1);
        Assert.NotEmpty(game.Find(NewHouse).OverridingTextures());
    }

    [Theory]
    [InlineData("facing straight ahead")]
    [InlineData("at the planet's centre")]
    public void A_house_laid_out_with_its_camera_anchor_unset_shows_at_once_and_leaves_the_camera(string anchor)
    {
        using var game = Game.OnPlanet();
        // A probe house of the same building is laid out first, to measure how the camera anchor
        // lies relative to its house.
        game.Tell("LayoutMushroomBuilding", """{"runtimeId":901,"buildingId":1002,"position":[1,15,0]}""");
        game.Run(2);
        var (probe, view) = (game.Find("UserBuilding_901").Transform, game.Find("UserBuilding_901/CameraPos").Transform);
        var (position, rotation) = (new Vector3(1, 15, 0), probe.Rotation.EulerAngles);
        if (anchor == "facing straight ahead")
        {
            // The anchor's rotation relative to its house. A house turned by the inverse cancels
            // it, which leaves the anchor with no rotation in the world.
            var turn = Quaternion.Inverse(probe.Rotation) * view.Rotation;
            rotation = Quaternion.Inverse(turn).EulerAngles;

            // Of the two quaternions of a turn, only the positive one counts as no turn at all.
            if ((Quaternion.Euler(rotation) * turn).W < 0)
                rotation.Y += 360;
        }
        else
        {
            // The difference leads from the anchor to the house, so a house at that point, turned
            // like the probe, has its anchor at the world's origin. The record takes positions in
            // the parent's space, hence the conversion.
            position = probe.Parent!.InverseTransformPoint(probe.Position - view.Position);
        }

        var before = (game.Camera.Transform.Position, game.Camera.Transform.Rotation);

        game.Tell("LayoutMushroomBuilding", JObject.FromObject(new
        {
            runtimeId = 900, buildingId = 1002, position = new[] { position.X, position.Y, position.Z },
            rotation = new[] { rotation.X, rotation.Y, rotation.Z },
        }).ToString());
        game.Until(() => game.Count(NewHouse) == 1);
        game.Step();
        // One step after it arrives the house is already visible, unlike a house with a usable
        // anchor, which stays hidden at first.
        Assert.True(game.Shows(NewHouse));
        game.Run(1);

        // Exact equality, without a tolerance: the camera may not move at all, though the house
        // still becomes the current one.
        Assert.Equal(before, (game.Camera.Transform.Position, game.Camera.Transform.Rotation));
        Assert.Equal(game.Find(NewHouse), game.Loader.curMushRoom?.Object);
    }

    [Fact]
    public void A_switch_of_user_ends_the_house_mode_and_gives_the_camera_back_to_the_orbit()
    {
        using var game = Game.OnPlanet();
        game.Tell("ChangeViewToMushroomBuilding", "101");
        game.Run(1);
        Assert.Equal("house", game.CameraOwners);

        game.Visit("neighbour");
        game.Rest();

        Assert.Equal(("orbit", null), (game.CameraOwners, game.Loader.curMushRoom));
        Assert.False(game.Shows(Home));
    }

    [Fact]
    public void Unreadable_messages_change_no_house()
    {
        using var game = Game.OnPlanet();
        string[] messages =
        [
            "ChangeSkin", "LoadEffect", "UnloadEffect", "SetLoveCompanionToMushroom", "ChangeViewToMushroomBuilding",
            "LayoutMushroomBuilding", "DestroyMushroomBuilding",
        ];
        // Some texts are not JSON, some have the wrong shape, and some are well formed with
        // unusable values: 99999999999 is above the int limit of 2147483647.
        string[] texts = ["", "x", "{", "[]", "null", "99999999999", """{"runtimeId":101,"id":null}""", """{"effectId":"x"}"""];
        var before = Describe();

        foreach (var message in messages)
        {
            // House 101 is made current again for each message, so that a message taken by mistake
            // would change the very house that Describe watches.
            game.Tell("ChangeViewToMushroomBuilding", "101");
            Array.ForEach(texts, text => game.Tell(message, text));
        }

        game.Run(1);

        Assert.Equal(before, Describe());
        Assert.Empty(game.Errors);

        // The objects themselves are listed beside the textures, so a part that was replaced by an
        // equal one counts as a change too.
        List<object> Describe() => [.. game.Find(Home).SelfAndDescendants(), .. game.Find(Home).OverridingTextures()];
    }

    [Fact]
    public void An_effect_shows_once_on_each_house_until_it_is_unloaded()
    {
        using var game = Game.OnPlanet();
        // The order matters: 101 comes last and stays current, so the later UnloadEffect applies
        // to it and not to 102.
        foreach (var house in new[] { "102", "101" })
        {
            game.Tell("ChangeViewToMushroomBuilding", house);
            game.Tell("LoadEffect", """{"effectId":3,"position":[0,1,0]}""");
            game.Tell("LoadEffect", """{"effectId":3}""");
        }

        game.Rest();
        var effect = game.Find($"{Home}/{Effect(3)}").Transform;
        // Four requests give two effects, one for each house. The repeated request has no position
        // and must not move the effect from (0, 1, 0).
        Assert.Equal((2, Vector3.UnitY, Vector3.One), (game.Count(Effect(3)), effect.LocalPosition, effect.LocalScale));

        game.Tell("UnloadEffect", "3");
        game.Step();

        Assert.Equal((1, false), (game.Count(Effect(3)), effect.IsAlive));
    }

    [Fact]
    public void The_last_skin_asked_for_is_worn_and_an_unknown_one_is_the_default()
    {
        using var game = Game.OnPlanet();
        var house = game.Find(Home);
        var target = BuildingCfgManager.instance.GetMushRoomBuildById(1001)!.Value.materialTargets![0];
        // Written into the loaded building table, so that skin 17, which has no state there, falls
        // back to it. It borrows the pictures of state 1 and adds one override of each of two
        // types.
        target.defaultState = new SkinState
        {
            assets = target.states![1]!.assets,
            overrides =
            [
                new() { propertyName = "whole", type = OverrideType.Int, floatValue = 2.9f },
                new() { propertyName = "none", type = OverrideType.Texture, floatValue = 1 },
            ],
        };
        game.Tell("ChangeViewToMushroomBuilding", "101");

        game.Tell("ChangeSkin", "2");
        game.Tell("ChangeSkin", "0");
        game.Rest();
        // Skin 2 is asked for first and skin 0 directly after it, so pictures of skin 2 that load
        // late must not replace those of skin 0.
        Assert.EndsWith(house.OverridingTextures()[0].Name, target.states[0]!.assets![0]);

        game.Tell("ChangeSkin", "17");
        game.Rest();
        var renderer = house.GetAllInChildren<Renderer>().Single(part => part.Object.Path.EndsWith(target.targetPath!));
        // The Int override is cut from 2.9 to 2, not rounded to 3, and the Texture override leaves
        // no number behind although it has a floatValue.
        Assert.Equal([new("whole", 2)], renderer.GetPropertyBlock(target.materialIndex)!.Floats);
    }

    [Fact]
    public void A_house_looks_each_skin_target_up_once_until_its_skin_changes()
    {
        using var game = Game.OnPlanet();
        var changer = game.Find(Home).Get<PlanetBuildingSkinChanger>()!;
        var path = BuildingCfgManager.instance.GetMushRoomBuildById(1001)!.Value.materialTargets![0].targetPath;
        var renderer = changer.GetRenderer(path)!;

        // After the rename the path no longer leads to the renderer, so finding it again proves
        // that the first result was kept. ChangeSkin drops what was kept, and the next lookup
        // finds nothing.
        renderer.Object.Name = "Elsewhere";
        Assert.Same(renderer, changer.GetRenderer(path));

        changer.ChangeSkin(1);
        Assert.Null(changer.GetRenderer(path));
    }

    [Fact]
    public void The_board_fits_its_name_faces_the_camera_and_hides_without_a_companion()
    {
        using var game = Game.OnPlanet();
        var board = game.Find(Home).GetInChildren<CardRotateCtr>()!;
        var firstPicture = board.avatar.Texture;

        game.Tell("SetLoveCompanionToMushroom", Companion(game, 101, ""));
        // Without a name the board is switched off and its old picture is destroyed, not just
        // taken off.
        Assert.False(board.Object.IsActiveSelf || firstPicture.IsAlive);

        game.Tell("SetLoveCompanionToMushroom", Companion(game, 101, "一个很长很长的名字"));
        game.Run(1);

        // The background follows the text: a preferred width of 100 gives 100 * 0.015 + 0.7 = 2.2.
        Assert.Equal(board.name.PreferredWidth * 0.015f + 0.7f, board.machineBg.Width, 3);
        Assert.EndsWith("fox.png", board.avatar.Texture!.Name);
        Assert.True(Quaternion.Angle(game.Camera.Transform.Rotation, board.Transform.Rotation) < 0.1f);
    }

    /// <summary>
    /// Effect ids start at 1 and table indexes at 0, so id 3 reads index 2. The effect table must
    /// have arrived before this is called.
    /// </summary>
    private static string Effect(int id) => $"{EffectCfgManager.instance.GetEffectByIndex(id - 1).name}(Clone)";

    /// <summary>
    /// The parameter names become the keys of the JSON, so renaming runtimeId or nameStr here
    /// changes the message that is sent.
    /// </summary>
    private static string Companion(Game game, int runtimeId, string nameStr) =>
        JObject.FromObject(new { runtimeId, nameStr, avatarUrl = $"{game.Server.Origin}/pictures/portraits/fox.png", id = 7 })
            .ToString();
}
