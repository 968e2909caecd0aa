using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Tests.Avatar;

public sealed class LoadingTests
{
    private const string Catalogue = "materials/cache";

    // A load of the catalogue and its one retry, each given up after the backend's time limit.
    private const int CatalogueTries = 2;
    private const int ExchangeSeconds = 5;

    [Fact]
    public void The_later_of_two_overlapping_loads_wins_and_nothing_of_the_other_look_stays()
    {
        using var game = Game.OnPlanet();
        var own = Worn(game);
        game.Visit("neighbour");
        game.Until(() => !game.Player.IsDressed);
        game.Until(() => game.Player.IsDressed);
        Assert.NotEqual(own, Worn(game));

        var slow = game.Server.Hold("/appearance/20000004");
        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => slow.Holding > 0);
        game.Visit("player");
        game.Until(() => game.Player.IsDressed);
        var model = game.Player.currentCharacter;
        slow.Release();
        game.Rest();

        Assert.Same(model, game.Player.currentCharacter);
        Assert.Equal(own, Worn(game));
    }

    [Fact]
    public void The_items_of_a_saved_look_are_fetched_side_by_side_and_still_put_on_slot_after_slot()
    {
        using var game = new Game();
        var hair = game.Server.Hold("/hair006_");
        game.GoToPlanet(untilDressed: false);

        // The hat is the last slot; the hair is the first, and no item may go on before it.
        game.Until(() => game.Server.Requests.Any(request => request.Contains("/hat001_")));
        game.Rest();
        Assert.False(game.Shows("geo/top001"));

        hair.Release();
        game.Until(() => game.Player.IsDressed);
        Assert.All(["hair006", "top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    [Fact]
    public void An_item_whose_fetch_ahead_fails_is_fetched_again_and_the_rest_of_the_look_goes_on()
    {
        using var game = new Game();
        var hair = game.Server.Hold("/hair006_");
        game.GoToPlanet(untilDressed: false);
        game.Until(() => game.Server.Requests.Any(request => request.Contains("/hat001_")));
        game.Rest();

        using var fault = new LogFault(game.World, "hair006");
        hair.Release();
        game.Until(() => game.Player.IsDressed);

        Assert.True(fault.HasStruck);
        Assert.All(["hair006", "top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    [Fact]
    public void Items_fetched_for_a_model_that_went_meanwhile_do_not_stay_loaded()
    {
        using var game = new Game();
        var hair = game.Server.Hold("/hair006_");
        game.GoToPlanet(untilDressed: false);
        game.Until(() => game.Server.Requests.Any(request => request.Contains("/hat001_")));
        game.Rest();

        game.Player.currentCharacter!.DestroyNow();
        hair.Release();
        game.Rest();

        Assert.DoesNotContain(game.World.Bundles.Loaded, bundle => !bundle.Name.StartsWith("color", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silent_catalogue_holds_the_avatar_back_only_while_it_is_tried_and_one_that_comes_later_dresses_it()
    {
        using var game = new Game();
        var silence = game.Server.Hold(Catalogue);
        game.GoToPlanet(untilDressed: false);
        double began = game.World.Time.RealElapsed;
        game.Until(() => game.Main.playerController is { IsDressed: true });
        Assert.InRange(game.World.Time.RealElapsed - began, 0, CatalogueTries * ExchangeSeconds + 1);
        Assert.False(game.Shows("geo/hair006"));

        silence.Release();
        game.Server.RefuseFirst(Catalogue, times: CatalogueTries);
        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);

        Assert.All(["hair006", "top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    [Theory]
    [InlineData("""{"hair":-1,"top":12001,"exclusion":"{oops","hiddenbody":"[]"}""", "top001", "hair001")]
    [InlineData("not a look", "hair001", "top001")]
    public void A_look_that_does_not_parse_is_skipped_and_the_load_finishes(string look, string worn, string notWorn)
    {
        using var game = new Game();
        AnswerLooksWith(game, look);

        game.GoToPlanet().Until(() => game.Player.IsDressed);

        Assert.Equal((true, false), (game.Shows($"geo/{worn}"), game.Shows($"geo/{notWorn}")));
        Assert.Equal(5, game.Player.playerTriggers.Count);
    }

    [Fact]
    public void A_new_model_is_painted_in_the_saved_colour_that_the_last_one_showed_already()
    {
        using var game = new Game();
        AnswerLooksWith(game, """{"color":2003}""");
        game.GoToPlanet();
        var painted = BodyTexture(game);

        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);

        Assert.Contains("003", painted);
        Assert.Equal(painted, BodyTexture(game));
    }

    private static void AnswerLooksWith(Game game, string look)
    {
        var reply = new JObject { ["status"] = new JObject { ["statuscode"] = 0 }, ["data"] = new JObject { ["config"] = look } };
        game.Server.Answer("/aiagent/appearance/", reply.ToString());
    }

    private static string? BodyTexture(Game game) =>
        AvatarParts.StartingWith(game.Player.currentCharacter, "body") is [var body, ..]
            ? body.GetInChildren<Renderer>()?.SharedMaterial?.Texture?.Name
            : null;

    private static List<int?> Worn(Game game)
    {
        var dressing = game.World.Scenes.FindComponent<ClothingChangeService>()!;
        return [.. SlotCodes.Style.Concat(SlotCodes.Clothing).Select(slot => (int?)dressing.GetMaterialIdBySlot(slot))];
    }
}
