/*
 * Checks how the avatar's model and its saved look are loaded and put on, while the test server
 * holds, refuses or replaces the replies that the load waits for. A test sets up the server first,
 * starts a load with GoToPlanet, Visit or ChangeCharacter, and waits for IsDressed, which marks
 * the end of a load even when items are missing. What was put on is then read from the parts
 * shown, the slot codes or the body's texture. A held reply has to be released before the load can
 * get past it, unless the time limit is what is being tested.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Tests.Avatar;

public sealed class LoadingTests
{
    private const string Catalogue = "materials/cache";

    private static readonly Vector3 Lake = Vector3.Back * 15;

    /// <summary>
    /// Pieces of request paths for the slots dressed after the hair. A request containing one of
    /// them means that the load did not wait for the hair.
    /// </summary>
    private static readonly string[] ItemsAfterTheHair = ["/cheek", "/eye", "/brow", "/voice", "/accessory", "/top", "/hat"];

    // A load of the catalogue and its one retry, each given up after the backend's time limit.
    private const int CatalogueTries = 2;
    private const int ExchangeSeconds = 5;

    [Fact]
    public void The_later_of_two_overlapping_loads_wins_and_nothing_of_the_other_look_stays()
    {
        using var game = Game.OnPlanet();
        var own = Worn(game);
        game.Visit("neighbour");
        // The old look is still on right after the visit begins. Without this first wait the next
        // one would be met at once, by the avatar that is about to go.
        game.Until(() => !game.Player.IsDressed);
        game.Until(() => game.Player.IsDressed);
        Assert.NotEqual(own, Worn(game));

        var slow = game.Server.Hold("/appearance/20000004");
        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        // The older load must have reached the server before the newer one starts, or the two
        // would not overlap.
        game.Until(() => slow.Holding > 0);
        game.Visit("player");
        game.Until(() => game.Player.IsDressed);
        var model = game.Player.currentCharacter;
        // The older load gets its reply only now, after the newer look is on. Rest gives it time
        // to act, so a stale result would show as another model or other slot codes.
        slow.Release();
        game.Rest();

        Assert.Same(model, game.Player.currentCharacter);
        Assert.Equal(own, Worn(game));
    }

    [Fact]
    public void The_items_of_a_saved_look_are_fetched_and_put_on_one_after_another()
    {
        using var game = new Game();
        var hair = game.Server.Hold("/hair006_");
        // IsDressed cannot come true while the hair is held, so the call must not wait for it.
        game.GoToPlanet(untilDressed: false);

        // The hair is the first slot with a model of its own; nothing after it may be asked for before it is on.
        game.Until(() => hair.Holding > 0);
        // Gives a request sent too early the time to arrive, so that its absence means something.
        game.Rest();
        Assert.DoesNotContain(game.Server.Requests, request => ItemsAfterTheHair.Any(request.Contains));
        Assert.False(game.Shows("geo/top001"));

        hair.Release();
        game.Until(() => game.Player.IsDressed);
        Assert.All(["hair006", "top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    [Fact]
    public void An_item_whose_fetch_fails_leaves_the_rest_of_the_look_to_go_on()
    {
        using var game = new Game();
        game.Server.Refuse("/hair006_");

        // The call waits for the avatar to be dressed, so its return already shows that the
        // refused hair did not stall the load.
        game.GoToPlanet();

        Assert.False(game.Shows("geo/hair006"));
        Assert.All(["top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    [Fact]
    public void An_item_fetched_for_a_model_that_went_meanwhile_goes_on_no_model_and_is_kept_for_the_next()
    {
        using var game = new Game();
        var hair = game.Server.Hold("/hair006_");
        game.GoToPlanet(untilDressed: false);
        game.Until(() => hair.Holding > 0);
        game.Rest();

        // The model goes while its hair is still on the way, so the reply finds nothing to be put
        // on.
        game.Player.currentCharacter!.DestroyNow();
        hair.Release();
        game.Rest();
        Assert.False(game.Shows("hair006"));
        // The top comes after the hair, so a loaded top bundle would mean that the load went on
        // without a model.
        Assert.DoesNotContain(game.World.Bundles.Loaded, bundle => bundle.Name.StartsWith("top", StringComparison.Ordinal));

        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);
        Assert.Contains(game.World.Bundles.Loaded, bundle => bundle.Name.StartsWith("hair006", StringComparison.Ordinal));

        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);
        Assert.True(game.Shows("geo/hair006"));
    }

    [Theory]
    [InlineData(false, "Walk")]
    [InlineData(true, "WalkInWater")]
    public void A_model_that_comes_while_the_avatar_walks_walks_on_at_once(bool isWading, string state)
    {
        using var game = Game.OnPlanet();
        var player = game.Player;
        // A random action would replace the walking state that is read at the end.
        player.enableMoveRandomActions = false;
        // The opposite side of the planet is the longest way, so the dry walk is still under way
        // when the new model arrives.
        player.SetTargetPosition(isWading ? Lake : -player.Transform.Position);
        game.Until(() => player.IsInWater() == isWading, seconds: 30);

        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => player.currentCharacter.IsAlive);
        game.Run(0.5f);

        Assert.True(player.IsMoving());
        Assert.Equal(state, CharacterAnimatorController.Of(player.currentCharacter)!.animator!.CurrentState.Name);
    }

    [Fact]
    public void With_its_log_on_the_load_tells_its_steps_in_order_and_makes_the_dressing_engine_on_the_way()
    {
        using var game = new Game();

        // The main controller hands its switch on to the avatar that it sets up.
        game.Main.enableDebugLogs = true;
        game.GoToPlanet();

        string[] steps =
        [
            "开始获取数字人搭配数据...", "数字人加载成功: DefaultCharacter", "获取搭配数据成功，开始对比并应用搭配: ",
            "创建ClothingChangeService", "颜色需要更新，应用颜色: 2001", "头发需要更新，应用头发: 1006", "衣服需要更新，应用衣服: 17001",
            "搭配数据对比和应用完成",
        ];
        var told = game.Entries.Select(entry => entry.Text).ToList();
        // Entries are matched by their beginning, since some steps end in data that varies. A
        // missing step gives -1, which has to be ruled out separately: places of -1, 4, 9 would
        // still count as sorted.
        var places = steps.Select(step => told.FindIndex(text => text.StartsWith($"PlayerController: {step}"))).ToList();
        Assert.DoesNotContain(-1, places);
        Assert.Equal(places.Order(), places);
    }

    [Fact]
    public void A_load_without_a_name_says_only_that_even_with_a_model_shown()
    {
        using var game = Game.OnPlanet();
        var player = game.Player;
        player.enableDebugLogs = true;
        player.characterName = "";
        var before = game.Entries.Count;
        // Null until the callback runs, and Assert.False rejects null, so a callback that never
        // came fails the test too.
        bool? isLoaded = null;

        game.Await(player.LoadCharacterWithAppearance(result => isLoaded = result));

        Assert.False(isLoaded);
        Assert.Equal(["PlayerController: 数字人名称为空，跳过加载"], game.Entries.Skip(before).Select(entry => entry.Text));
    }

    [Fact]
    public void A_silent_catalogue_holds_the_avatar_back_only_while_it_is_tried_and_one_that_comes_later_dresses_it()
    {
        using var game = new Game();
        var silence = game.Server.Hold(Catalogue);
        game.GoToPlanet(untilDressed: false);
        double began = game.World.Time.RealElapsed;
        // The pattern also copes with a player controller that is not there yet.
        game.Until(() => game.Main.playerController is { IsDressed: true });
        // Two tries of 5 seconds each give 10, and one more second is allowed for the rest of the
        // load.
        Assert.InRange(game.World.Time.RealElapsed - began, 0, CatalogueTries * ExchangeSeconds + 1);
        Assert.False(game.Shows("geo/hair006"));

        silence.Release();
        // These refusals use up as many tries as one load makes, and yet the whole look must be on
        // once the avatar is dressed.
        game.Server.RefuseFirst(Catalogue, times: CatalogueTries);
        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);

        Assert.All(["hair006", "top001", "shoes001", "hat001"], part => Assert.True(game.Shows($"geo/{part}"), part));
    }

    /// <summary>
    /// In the first look only the exclusion is broken: the top is still put on, and -1 leaves the
    /// hair off. In the second nothing can be read, so the model keeps hair001 and gets no top.
    /// </summary>
    [Theory]
    [InlineData("""{"hair":-1,"top":12001,"exclusion":"{oops","hiddenbody":"[]"}""", "top001", "hair001")]
    [InlineData("not a look", "hair001", "top001")]
    public void A_look_that_does_not_parse_is_skipped_and_the_load_finishes(string look, string worn, string notWorn)
    {
        using var game = new Game();
        AnswerLooksWith(game, look);

        game.GoToPlanet().Until(() => game.Player.IsDressed);

        Assert.Equal((true, false), (game.Shows($"geo/{worn}"), game.Shows($"geo/{notWorn}")));
        // The triggers show that the load carried on past the unreadable look.
        Assert.Equal(5, game.Player.playerTriggers.Count);
    }

    [Fact]
    public void A_new_model_is_painted_in_the_saved_colour_that_the_last_one_showed_already()
    {
        using var game = new Game();
        AnswerLooksWith(game, """{"color":2003}""");
        game.GoToPlanet();
        // Taken before the reload. If the second load skipped the colour because its code had not
        // changed, the new model would keep another texture and the comparison would fail.
        var painted = BodyTexture(game);

        game.Main.ChangeCharacter("DefaultCharacter", forceReload: true);
        game.Until(() => game.Player.IsDressed);

        Assert.Contains("003", painted);
        Assert.Equal(painted, BodyTexture(game));
    }

    private static void AnswerLooksWith(Game game, string look)
    {
        // The look travels as a string inside a valid envelope with status code 0. Broken text
        // such as "not a look" therefore fails only when the look itself is parsed, not when the
        // reply is.
        var reply = new JObject { ["status"] = new JObject { ["statuscode"] = 0 }, ["data"] = new JObject { ["config"] = look } };
        game.Server.Answer("/aiagent/appearance/", reply.ToString());
    }

    /// <summary>
    /// Takes the first part whose name starts with "body" and gives null if the part, its renderer,
    /// material or texture is missing.
    /// </summary>
    private static string? BodyTexture(Game game) =>
        AvatarParts.StartingWith(game.Player.currentCharacter, "body") is [var body, ..]
            ? body.GetInChildren<Renderer>()?.SharedMaterial?.Texture?.Name
            : null;

    /// <summary>
    /// Reads the codes slot by slot, style before clothing, so two results can be compared as
    /// lists. The dressing service is made during a load, so call this only once the avatar has
    /// been dressed.
    /// </summary>
    private static List<int?> Worn(Game game)
    {
        var dressing = game.World.Scenes.FindComponent<ClothingChangeService>()!;
        return [.. SlotCodes.Style.Concat(SlotCodes.Clothing).Select(slot => (int?)dressing.GetMaterialIdBySlot(slot))];
    }
}
