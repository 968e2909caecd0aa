/*
 * Checks which look the planet wears by hour, by season and after leaving it, from background and
 * light to night objects and snow. SetClock moves the game's clock and lets loading settle;
 * AssertLook then compares the live scene with a Daylight value and counts the objects that belong
 * to it. Hours run from one fixed midnight, so values over 24 fall on the following day. The order
 * of clock, visit and season calls matters, because the tests probe what an earlier look leaves
 * behind.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Styling;
using static Lumenfold.Module.Tests.Planet.PlanetPlay;

namespace Lumenfold.Module.Tests.Planet;

public sealed class StylingTests
{
    [Fact]
    public void Night_lasts_from_six_in_the_evening_to_six_in_the_morning()
    {
        using var game = Game.OnPlanet();
        var (day, night) = (Daylight.Day, Daylight.Night);
        // 29.99 is just before six on the second morning and 30 is six exactly, so each border
        // hour belongs to the look that begins there.
        foreach (var (hours, look) in new[] { (17.99, day), (18, night), (29.99, night), (30, day) })
        {
            SetClock(game, hours);
            AssertLook(game, look);
        }
    }

    /// <summary>
    /// The first case enters by night; the second enters at 17:30, and night falls while the room
    /// is open.
    /// </summary>
    [Theory]
    [InlineData(20, 21)]
    [InlineData(17.5, 18)]
    public void The_dressing_room_has_the_days_light_and_the_night_comes_back_after_it(double opened, double meanwhile)
    {
        using var game = Game.OnPlanet();
        SetClock(game, opened);

        game.Send(nameof(MainController), nameof(MainController.OnChangeClothBtnClicked));
        game.Until(() => game.Main.changeClothUI is not null);
        SetClock(game, meanwhile);
        // The clock says night in both cases, yet no night set may exist, and background and
        // ambient light stay white.
        Assert.Equal((0, Color.White), (game.Count("NIGHT"), game.Camera.BackgroundColor));
        Assert.Equal(Color.White, game.World.Graphics.AmbientColor);

        game.Tap("backButton");
        game.Until(() => !game.Main.isChangeClothModeActive);
        game.Rest();

        AssertLook(game, Daylight.Night);
    }

    [Fact]
    public void The_festive_planet_knows_no_night_and_leaves_no_trace_at_home()
    {
        using var game = Game.OnPlanet();
        SetClock(game, 20);
        var summer = game.Find("DAY/planet01").Get<Renderer>()!.SharedMaterial!.Texture!;
        summer.Resource = new MemoryStream(); // stands in for the GPU's copy

        game.Visit("neighbour");
        game.Rest();
        game.Loader.InitSeasonAndTime(2);
        SetClock(game, 21);

        AssertLook(game, Daylight.Spring);
        Assert.Single(game.Find("DAY/planet01").OverridingTextures());
        // The shared texture must stay alive for the return home, while its GPU resource is let go
        // during the festive look.
        Assert.Equal((true, null), (summer.IsAlive, summer.Resource));
        Assert.Equal(Color.Hex(0x85B44F), SnowOn("Rock"));
        Assert.Equal(Color.Hex(0x4AA8A2), SnowOn("Crown"));

        game.Visit("player");
        game.Rest();

        AssertLook(game, Daylight.Night);
        Assert.Empty(game.Find("DAY/planet01").OverridingTextures());
        Assert.DoesNotContain(game.World.LiveAssets.All<Asset>(), asset => asset.Name == "chunjie_planet_color");
        // Null means that these renderers no longer carry a colour override for the snow.
        Assert.Equal((null, null), (SnowOn("Rock"), SnowOn("Crown")));

        // Distinct and Single demand one common answer from the renderers of that name: two
        // different colours, or no such renderer, throw.
        Color? SnowOn(string part) => game.Find("Buddy_01").GetAllInChildren<Renderer>().Where(found => found.Name == part)
            .Select(found => found.GetPropertyBlock(0)?.GetColor(ShaderProperty.BottomColor)).Distinct().Single();
    }

    [Fact]
    public void Looks_that_change_faster_than_they_load_leave_one_set_and_the_camera_keeps_none_of_it()
    {
        using var game = Game.OnPlanet();
        // With the downloads held, the changes below pile up before their package files arrive.
        var slow = game.Server.Hold(PackageFiles);
        foreach (var sceneId in new[] { 2, 1, 2, 1 })
            game.Loader.InitSeasonAndTime(sceneId);

        // These are 20:00, noon of the next day and 20:00 again, so the last look asked for is
        // night.
        foreach (var hours in new[] { 20, 36, 44 })
            SetClock(game, hours);

        slow.Release();
        game.Until(() => game.Shows("NIGHT"));
        game.Rest();
        AssertLook(game, Daylight.Night);

        game.Show(SceneLoadingType.FirstEntry);
        game.Step();

        Assert.Equal((0, Color.White), (game.Count("star"), game.World.Graphics.AmbientColor));
        Assert.Equal(Daylight.Day.Background, game.Camera.BackgroundColor);
    }

    private static void SetClock(Game game, double hoursFromFirstMidnight)
    {
        // Adjusted, not advanced: hours that really passed would time out the downloads that a test holds.
        game.Clock.AdjustTime(new DateTimeOffset(2026, 6, 1, 0, 0, 0, TimeSpan.Zero).AddHours(hoursFromFirstMidnight));
        game.Rest();
    }

    private static void AssertLook(Game game, Daylight look)
    {
        var light = game.Find("Directional Light").Get<Light>()!;
        // Night has one NIGHT and one star01 and hides the sun; other looks have neither object,
        // so a leftover or doubled set fails the counts.
        var nightSets = look == Daylight.Night ? 1 : 0;
        // Builds a Daylight from the live camera, light and ambient values, so one comparison
        // covers four of them.
        Assert.Equal(look, new(game.Camera.BackgroundColor, light.Color, light.Intensity, game.World.Graphics.AmbientColor));
        Assert.Equal((nightSets, nightSets), (game.Count("NIGHT"), game.Count("star01")));
        Assert.Equal((nightSets == 1, nightSets == 0), (game.Shows("Main Camera/star"), game.Shows("DAY/Sun")));
        Assert.Equal(look == Daylight.Spring ? 1 : 0, game.Count("Snow_prefabs"));
    }
}
