/*
 * Checks which buildings stand on the planet after layouts, direct requests and changes of user,
 * mostly through the loader's loadedBids and the objects in the scene. ShowLayout hands a layout
 * to a planet that already stands, whereas Visit makes the game fetch the layout and the diary
 * notes itself. The tests of failure refuse or hold a server route, and wait until the request is
 * really under way before they go on. Building ids are compared sorted where only the set matters,
 * and the default buildings are expected beside whatever a layout lists.
 */
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;
using Newtonsoft.Json.Linq;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Planet;

public sealed class PlacementTests
{
    /// <summary>
    /// Read from the building table at each use, so a game must have loaded that table first.
    /// </summary>
    private static List<int> Defaults => BuildingCfgManager.instance.defaultBids!;

    [Fact]
    public void A_layout_places_each_known_building_once_in_its_area_and_records_override_the_table()
    {
        using var game = Game.OnPlanet();
        var stone = BuildingCfgManager.instance.GetBuildingsByCategory(2, BuildingCfgManager.SUB_CATEGORY_STONE)[0];
        BuildingCfgManager.instance.TryGetBuilding(1001, out var house);

        game.ShowLayout($$"""
            {"planetItems":[601,601,987654,{{stone.id}}],"planetHouse":[null,{"runtimeId":5},{"runtimeId":6,"buildingId":987654},
            {"runtimeId":7,"buildingId":1001,"position":[1,15,2],"rotation":[9,9]},{"buildingId":602}]}
            """);

        // Of four items and five records, four buildings remain. The second 601, the unknown
        // 987654, the null record and the record without a building id add nothing and raise no
        // error.
        Assert.Equal(Defaults.Concat([601, 602, 1001, stone.id]).Order(), game.Loader.loadedBids.Order());
        Assert.Equal(stone.GetPosition(), game.Find($"Area_2(caoyuan)/Stone/{stone.name}(Clone)").Transform.LocalPosition);
        var placed = game.Find("UserBuilding_7").Transform;
        Assert.Equal(new Vector3(1, 15, 2), placed.LocalPosition);
        // The record's rotation has two numbers instead of three, so the table's rotation applies,
        // while its complete position is used.
        Assert.True(Quaternion.Angle(Quaternion.Euler(house.GetRotation()), placed.Rotation) < 0.1f);

        // The buildings that are no longer listed go, but house 7 is recognised by its runtime id
        // and stays the same object.
        game.ShowLayout("""{"planetHouse":[{"runtimeId":7,"buildingId":1001}]}""");

        Assert.Equal(Defaults.Append(1001).Order(), game.Loader.loadedBids.Order());
        Assert.True(placed.IsAlive);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_record_without_a_runtime_id_stays_where_it_was_put_as_long_as_the_layout_lists_its_building()
    {
        using var game = Game.OnPlanet();
        game.ShowLayout("""{"planetHouse":[{"buildingId":602,"position":[1,15,2]}]}""");
        var record = game.Find($"{TemplateOf(602)}(Clone)").Transform;

        game.ShowLayout("""{"planetItems":[602]}""");

        // The building moved from the records to the plain items, yet the object and its recorded
        // position are kept, and it is not loaded a second time.
        Assert.Equal((true, new Vector3(1, 15, 2)), (record.IsAlive, record.LocalPosition));
        Assert.Single(game.Loader.loadedBids, 602);

        game.ShowLayout("""{"planetHouse":[{"buildingId":602,"position":[1,15,2]}]}""");

        // A record without a runtime id cannot be matched to the object that stands there, so that
        // object is replaced by a new one at the recorded place.
        Assert.False(record.IsAlive);
        Assert.Equal(new Vector3(1, 15, 2), game.Find($"{TemplateOf(602)}(Clone)").Transform.LocalPosition);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"planetItems":"many"}""")]
    [InlineData("{")]
    public void A_malformed_layout_changes_nothing(string data)
    {
        using var game = Game.OnPlanet();
        var before = game.Loader.loadedBids.ToList();

        game.ShowLayout(data);

        Assert.Equal(before, game.Loader.loadedBids);
    }

    [Fact]
    public void A_building_asked_for_twice_while_it_loads_comes_once_and_one_that_failed_can_be_asked_for_again()
    {
        using var game = Game.OnPlanet();
        var refusal = game.Server.Refuse(PackageFiles);
        game.Loader.LoadBuildingByIds("601", null, false);
        game.Rest();
        // A failed load must leave no trace in loadedBids, or the next request would take the
        // building for present.
        Assert.DoesNotContain(601, game.Loader.loadedBids);
        refusal.Release();

        // The list is read leniently: blanks around a number are dropped, and "x" and the empty
        // entry are passed over, which leaves 601 and 611.
        game.Loader.LoadBuildingByIds(" 601, x,, 611", null, false);
        // Asks for 601 again, in the other form, before the first request has had time to finish.
        game.Loader.LoadSceneIds([601], false);
        game.Rest();

        Assert.Equal((1, 1), (game.Count(Windmill), game.Count($"{TemplateOf(611)}(Clone)")));
    }

    [Fact]
    public void A_visit_shows_only_the_neighbours_planet_and_the_way_back_only_the_home()
    {
        using var game = Game.OnPlanet();
        var home = game.Loader.loadedBids.Order().ToList();
        var homePictures = game.Find(Diary).OverridingTextures();
        Assert.Equal(12, homePictures.Distinct().Count());

        game.Visit("neighbour");
        game.Rest();

        Assert.True(game.Loader.loadedBids.Count() < home.Count);
        // Assert.Subset takes the larger set first, so this demands that the default buildings are
        // all among the loaded ones.
        Assert.Subset(game.Loader.loadedBids.ToHashSet(), Defaults.ToHashSet());
        Assert.Equal((false, true), (game.Shows("UserBuilding_101"), game.Shows("UserBuilding_201")));
        // The pictures of the home diary must be destroyed on leaving, not merely replaced.
        Assert.DoesNotContain(homePictures, picture => picture.IsAlive);
        Assert.NotEmpty(game.Find(Diary).OverridingTextures());

        game.Visit("player");
        game.Rest();

        Assert.Equal(home, game.Loader.loadedBids.Order());
        Assert.Equal((true, false), (game.Shows("UserBuilding_101"), game.Shows("UserBuilding_201")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_refused_layout_of_the_neighbour_leaves_the_home_planet_its_visit_and_its_diary_as_they_were()
    {
        using var game = Game.OnPlanet();
        var home = game.Loader.loadedBids.Order().ToList();
        var homePictures = game.Find(Diary).OverridingTextures();
        game.TapBuilding(Swing);
        // The avatar must be in the middle of an action, so that a refused layout which cleared
        // the planet too early would be noticed.
        game.Until(() => !game.Player.Enabled);
        var neighboursLayout = LayoutRoute + JObject.Parse(game.UserJson("neighbour"))["uid"];
        game.Server.Refuse(neighboursLayout);

        game.Visit("neighbour");
        // The unchanged planet means something only after the request has gone out; the second
        // that follows leaves time for the refusal to be handled.
        game.Until(() => game.Server.Requests.Any(request => request.EndsWith(neighboursLayout)));
        game.Run(1);

        Assert.Equal(home, game.Loader.loadedBids.Order());
        Assert.True(game.Shows("UserBuilding_101"));
        Assert.True(game.Loader.IsPlayingAction() && !game.Player.Enabled);
        Assert.Equal(homePictures, game.Find(Diary).OverridingTextures());
        Assert.All(homePictures, picture => Assert.True(picture.IsAlive));
    }

    [Fact]
    public void A_late_layout_of_a_user_who_is_no_longer_shown_is_dropped()
    {
        using var game = Game.OnPlanet();
        var slow = game.Server.Hold(LayoutRoute + JObject.Parse(game.UserJson("neighbour"))["uid"]);
        game.Visit("neighbour");
        game.Until(() => slow.Holding == 1);
        game.Visit("player");
        game.Rest();

        slow.Release();
        game.Rest();

        Assert.True(game.Shows("UserBuilding_101"));
        Assert.False(game.Shows("Snow_prefabs"));
    }

    [Fact]
    public void Late_notes_of_a_user_who_is_no_longer_shown_stay_off_the_diary()
    {
        using var game = Game.OnPlanet();
        var home = Pictures(game);
        // The uid narrows the hold to the neighbour's notes, so those of the home planet can still
        // load on the way back.
        var slow = game.Server.Hold("/aiagent/notes", $"ownerUid={JObject.Parse(game.UserJson("neighbour"))["uid"]}&");
        game.Visit("neighbour");
        game.Until(() => slow.Holding == 1);
        game.Visit("player");
        game.Rest();
        // The home pictures are back before the release, so a difference afterwards could only
        // come from the late notes.
        Assert.Equal(home, Pictures(game));

        slow.Release();
        game.Rest();

        Assert.Equal(home, Pictures(game));

        // Nor do the notes of a planet that has gone meanwhile.
        var gone = game.Server.Hold("/aiagent/notes");
        game.Visit("neighbour");
        game.Until(() => gone.Holding == 1);
        // Leaves the planet while the notes are still held, so that their answer finds no diary to
        // go to.
        game.Show(SceneLoadingType.FirstEntry);
        game.Step();
        gone.Release();
        game.Rest();
        Assert.Empty(game.Errors);

        // Compares names and not texture objects, because a visit destroys the home pictures and
        // the return loads them anew.
        static List<string> Pictures(Game game) => [.. game.Find(Diary).OverridingTextures().Select(picture => picture.Name)];
    }

    [Fact]
    public void A_planet_that_is_shown_before_the_package_is_ready_is_furnished_afterwards()
    {
        using var game = new Game();
        // Held before the planet is shown, so the layout has nothing to build from for a whole
        // second.
        var slow = game.Server.Hold(PackageFiles);
        game.Until(() => game.Events.Contains("1003"));
        game.Send(nameof(NativeMediator), nameof(NativeMediator.updateUserInfo), game.UserJson("player"));
        game.Show(SceneLoadingType.PlanetExploration);
        game.Run(1);

        slow.Release();

        // No further message is sent after the release: the planet has to furnish itself within
        // five seconds.
        game.Until(() => game.Shows("UserBuilding_101") && game.Shows(Swing), seconds: 5);
    }
}
