/*
 * Checks what a card's button does, and how a card shows its time, picture, note and buttons. Most
 * tests start a game on the planet, let the fake server list chosen cards, open the panel and
 * press the card in the middle. They then move game time on and compare three traces of the press:
 * the report requests the server received, the ids still listed, and whether the panel is still
 * open. The cards travel as JSON, so the models in the game's list are other objects than those a
 * test built.
 */
using Lumenfold.Module.Cards;
using Lumenfold.Module.Cards.Views;
using Lumenfold.Module.Core;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Tests.Planet;
using static Lumenfold.Module.Tests.Cards.CardPlay;
using Image = Lumenfold.Engine.UI.Image;

namespace Lumenfold.Module.Tests.Cards;

public sealed class ButtonTests
{
    /// <summary>
    /// The last three values are the number of reports, whether card 1 is still listed, and whether
    /// the panel is still open. A card without a link is still reported, and whether it then leaves
    /// the list depends on its type: the diary stays, the tip goes.
    /// </summary>
    [Theory]
    [InlineData(CardKinds.Companion, "chat", "1011 x hello", 0, true, false)]
    [InlineData(CardKinds.Diary, "diary", "1008 x", 0, true, false)]
    [InlineData(CardKinds.Partner, "partner", "1010 x", 0, true, false)]
    [InlineData(CardKinds.Task, "changeclothes", "1007 1", 1, true, false)]
    [InlineData(CardKinds.Task, "changeclothes/later", null, 1, false, true)]
    [InlineData(CardKinds.Diary, null, null, 1, true, true)]
    [InlineData(CardKinds.Tip, null, null, 1, false, true)]
    public void Each_link_does_its_job(int type, string? link, string? hostEvent, int reports, bool isKept, bool staysOpen)
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, type, link, ext: "x"), Card(2));
        game.Events.Clear();

        game.PressMiddleCard();
        game.Run(3);

        // Events starting with 1015 are left out of the comparison. SingleOrDefault throws on a
        // second match, so this also proves that no more than one other event was sent.
        Assert.Equal(hostEvent, game.Events.SingleOrDefault(heard => !heard.StartsWith("1015")));
        Assert.Equal((reports, isKept, staysOpen), (game.Reports, ListedIds.Contains(1), Panel.isRewardInit));
    }

    /// <summary>
    /// Both types give the same two reports; the type decides whether the card outlives them, so
    /// the reward card goes and the partner card stays.
    /// </summary>
    [Theory]
    [InlineData(CardKinds.Reward, false)]
    [InlineData(CardKinds.Partner, true)]
    public void A_building_card_is_reported_when_pressed_and_again_when_its_reveal_ends(int type, bool isKept)
    {
        const string Effect = $"{PlanetPlay.Windmill}/vfx_jianzhu_baifang";
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, type, "placingbuildings", ext: "601"), Card(2));

        game.PressMiddleCard();
        // Waiting for the effect and the avatar together catches the middle of the reveal, when
        // the first report is out and the second is still to come.
        game.Until(() => game.Shows(Effect) && game.IsAvatarAt($"{PlanetPlay.Windmill}/PlayerPos"), seconds: 4);

        Assert.Equal((false, 1), (Panel.isRewardInit, game.Reports));

        game.Run(8);

        game.AssertAvatarIsFree();
        Assert.Equal((2, isKept), (game.Reports, ListedIds.Contains(1)));
    }

    /// <summary>
    /// Two links joined by a plus sign share one button. Unlike a card with buildings alone, this
    /// one sends no report at the press: the count is still 0 when the chest effect shows, and 1
    /// after the show has ended.
    /// </summary>
    [Fact]
    public void A_card_with_buildings_and_a_chest_asks_for_both_and_is_no_plain_press()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, CardKinds.Reward, "placingbuildings+lumenfold://feature/placinglootbox", ext: "30"), Card(2));

        game.PressMiddleCard();
        game.Until(() => game.Shows("vfx_bx_xunhuan"), seconds: 6);

        Assert.Equal((false, 0), (Panel.isRewardInit, game.Reports));
        Assert.Equal("1", game.Loader.curModel?.cardId);

        game.Run(8);

        game.AssertAvatarIsFree();
        Assert.Equal((1, true), (game.Reports, ListedIds.Contains(1)));
    }

    [Fact]
    public void What_a_building_card_placed_is_still_there_after_a_restart()
    {
        using var data = new TempFolder();
        List<int> given;
        // The first game is disposed at the end of this block, before the second one opens the
        // same data folder, so what the second one knows must come from what was stored.
        using (var first = new Game(data.Path).GoToPlanet())
        {
            first.OpenCards();
            var card = LfLoadRequest.instance.rewardTaskList[0];
            given = [.. card.ext!.Split(',').Select(int.Parse)];
            Assert.Equal($"0_{card.id}", first.Carousel.currentSelectName);
            // At least one building must be missing beforehand, or the check after the restart
            // would pass without the press having placed anything.
            Assert.NotEmpty(given.Except(first.Loader.loadedBids));

            first.PressMiddleCard();
            // The second report marks the end of the reveal, so the game is not shut down half way
            // through it.
            first.Until(() => first.Reports == 2, seconds: 15);
        }

        using var second = new Game(data.Path).GoToPlanet();

        Assert.Subset(second.Loader.loadedBids.ToHashSet(), given.ToHashSet());
    }

    [Fact]
    public void A_chest_card_closes_the_panel_only_for_a_chest_that_comes_and_the_chest_reports_it()
    {
        using var game = Game.OnPlanet();
        var spots = TreasureChestManager.instance.treasureBoxData;
        // With no chest places the press shows a toast, leaves the panel open and reports nothing.
        // The places are put back later so that the same card can be pressed again with success.
        TreasureChestManager.instance.treasureBoxData = [];
        game.OpenCards(Card(1, CardKinds.Tip, "placinglootbox"), Card(2));

        game.PressMiddleCard();
        game.Run(1);
        Assert.Equal(("宝箱数据未初始化！", true, 0), (game.TextOf("ToastText"), Panel.isRewardInit, game.Reports));

        TreasureChestManager.instance.treasureBoxData = spots;
        game.PressMiddleCard();
        game.Run(1);
        // The panel has closed, but the count is still 0: the report comes later, from the chest
        // and not from the press.
        Assert.Equal((false, 0), (Panel.isRewardInit, game.Reports));
        game.Until(() => game.Shows("vfx_bx_xunhuan"), seconds: 6);
        game.Run(8);

        game.AssertAvatarIsFree();
        Assert.Equal((1, true), (game.Reports, ListedIds.Contains(1)));
    }

    [Fact]
    public void The_plants_of_a_pushed_card_grow_at_once_without_a_show_or_a_report()
    {
        using var game = Game.OnPlanet();
        game.Run(2);

        // The space after the comma is deliberate input: both ids must be read, so both 601 and
        // 611 must appear.
        game.Push(Card(3, CardKinds.Task, "placingplants", ext: "601, 611"));
        game.Rest();

        Assert.True(game.Shows(PlanetPlay.Windmill) && game.Shows($"{PlanetPlay.TemplateOf(611)}(Clone)"));
        Assert.Equal((0, 0), (game.Reports, game.Count("vfx_jianzhu_baifang")));
        game.AssertAvatarIsFree();
    }

    [Fact]
    public void A_gift_is_only_reported_and_its_coins_wait_for_the_top_bar_to_ask_again()
    {
        using var game = Game.OnPlanet();
        game.OpenCards();
        // The card is looked up by id in the server's own list, because its place there is what
        // MoveToIndex needs.
        game.Carousel.MoveToIndex(ListedIds.ToList().IndexOf(18));
        game.Run(1);
        var coins = game.TextOf("corn");
        var asked = game.Server.Requests.ToList();

        game.PressMiddleCard();
        game.Until(() => game.Reports == 1);
        game.Rest();
        game.Run(1);

        // Skipping the requests counted before the press leaves those it caused. Exactly one is
        // expected, so a request for the new balance would fail here, and the coin text must still
        // be the old one.
        Assert.Equal([ReportRequest], game.Server.Requests.Skip(asked.Count));
        Assert.Equal(coins, game.TextOf("corn"));
    }

    [Fact]
    public void The_pressed_card_goes_once_even_when_the_ring_has_turned_and_dragging_comes_back()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, CardKinds.Reward), Card(2), Card(3));
        var pressed = game.MiddleCard;

        game.PressMiddleCard();
        // The second press falls into the wait of the first and must not add a report or remove
        // another card.
        game.PressMiddleCard();
        Assert.False(LFUtils.isDragEnabled);
        // This calls the carousel directly, so it turns although dragging is off. Removal must
        // then go by the card that was pressed, not by the one now in the middle.
        game.Carousel.LeftMove();
        game.Run(3);

        Assert.False(pressed.IsAlive);
        Assert.Equal([2, 3], ListedIds);
        Assert.Equal(1, game.Reports);
        Assert.True(LFUtils.isDragEnabled);
    }

    [Fact]
    public void Of_two_cards_with_one_id_the_pressed_one_goes_although_the_other_has_just_come_to_the_middle()
    {
        using var game = Game.OnPlanet();
        var (first, again) = (Card(5), Card(5));
        (first.createTimestamp, again.createTimestamp) = (1, 2);
        // The button is taken from the first card before the turn, so the tap still reaches that
        // card after the second one has been sent to the middle.
        game.OpenCards(first, again, Card(6));
        var pressed = game.MiddleCard;
        var button = pressed.Object.GetInChildren<BigButtonAntiMisclick>()!.Object;

        game.Carousel.LeftMove();
        game.Tap(button);
        game.Run(2);

        Assert.False(pressed.IsAlive);
        // Timestamp 1 is gone; 2 is the other card with id 5, and 0 is card 6, which was given no
        // timestamp.
        Assert.Equal([2L, 0L], LfLoadRequest.instance.rewardTaskList.Select(card => card.createTimestamp));
        Assert.Equal(1, game.Reports);
    }

    [Fact]
    public void A_card_counts_down_and_refuses_its_button_until_it_is_ready()
    {
        using var game = Game.OnPlanet();
        // The time is in milliseconds, so 70,000 is 70 seconds ahead and the minute text reads 01.
        game.OpenCards(Card(RewardTaskModel.BoxId, CardKinds.Tip, ext: $"{LFUtils.GetTimeNowLong() + 70_000}"));
        Assert.Equal("01", game.TextOf("minuteText"));

        game.PressMiddleCard();
        Assert.Equal("宝箱生成中,请稍等...", game.TextOf("ToastText"));
        game.Until(() => !game.Shows("timeBgImage"));
        game.PressMiddleCard();
        game.Rest();

        // The refused press sent nothing, so the single report belongs to the press after the
        // countdown.
        Assert.Equal(1, game.Reports);
    }

    /// <summary>
    /// Without a readable time the plate stays visible with 00. A time 5 seconds past hides it, and
    /// 90 seconds ahead shows one whole minute.
    /// </summary>
    [Theory]
    [InlineData(null, null, "00")]
    [InlineData("soon", null, "00")]
    [InlineData(null, -5, null)]
    [InlineData(null, 90, "01")]
    public void The_chest_card_leaves_its_time_plate_as_made_unless_it_has_a_time(string? ext, int? secondsAhead, string? minutes)
    {
        using var game = Game.OnPlanet();
        var chest = Card(RewardTaskModel.BoxId, CardKinds.Tip, ext: ext);
        if (secondsAhead is { } ahead)
            chest.ext = $"{LFUtils.GetTimeNowLong() + ahead * 1000}";

        game.OpenCards(chest);

        Assert.Equal(minutes is not null, game.Shows("timeBgImage"));
        if (minutes is not null)
            Assert.Equal(minutes, game.TextOf("minuteText"));
    }

    [Theory]
    [InlineData(CardKinds.Reward, 0)]
    [InlineData(CardKinds.Tip, 1)]
    public void A_celebrated_press_holds_the_carousel_still_until_its_button_acts(int type, int actionType)
    {
        using var game = Game.OnPlanet();
        var card = Card(1, type, "chat");
        card.buttonList![0]!.actionType = actionType;
        game.OpenCards(card, Card(2));
        // The button is read from the game's list because changing the local card after the panel
        // has opened would not reach the copy made from JSON.
        var button = LfLoadRequest.instance.rewardTaskList[0].buttonList![0]!;
        var dispatch = button.BtnAction!;
        (int Delay, bool IsDragEnabled)? asked = null;
        // The wrapper notes the delay and the drag state at the moment the button acts, then calls
        // the real action so that the press runs to its end.
        button.BtnAction = delay =>
        {
            asked = (delay, LFUtils.isDragEnabled);
            dispatch(delay);
        };

        game.PressMiddleCard();

        // At that moment the delay is 2 and dragging is off; once the press has returned, dragging
        // is on again.
        Assert.Equal((2, false), asked);
        Assert.True(LFUtils.isDragEnabled);
    }

    [Fact]
    public void The_diary_card_leaves_its_picture_fitted_as_the_template_has_it()
    {
        using var game = Game.OnPlanet();

        game.OpenCards(Card(1, CardKinds.Diary), Card(2));

        Assert.Equal((false, true), (PictureOf("0_1").PreserveAspect, PictureOf("1_2").PreserveAspect));

        // A card object is named by its place in the list and its id, so 0_1 is the first card
        // with id 1.
        Image PictureOf(string card) => game.Find(card).Get<CardView>()!.mainTopImage!;
    }

    [Theory]
    [InlineData(CardTemplates.Plain, true)]
    [InlineData(CardTemplates.Tip, true)]
    [InlineData(CardTemplates.Box, true)]
    [InlineData(CardTemplates.Partner, true)]
    [InlineData(CardTemplates.Diary, false)]
    public void A_card_gives_its_picture_the_size_of_the_templates_sprite_but_a_diary_card_keeps_the_box(
        string template, bool isSized)
    {
        using var game = Game.OnPlanet();
        var view = LFUtils.CreatePrefabs(game.Main.Transform, template)!.Get<CardView>()!;
        var picture = view.mainTopImage!;
        var rect = picture.Object.Get<Lumenfold.Engine.UI.RectTransform>()!;

        // The placeholder is drawn at the size that the card's picture has, so that a sized picture fills its place.
        Assert.Equal(picture.Sprite!.Rect.Size, rect.Rect.Size);

        // The box is set to a size of its own first, so that a card which resizes its picture can
        // be told from one that leaves it alone.
        var box = new Vector2(300, 120);
        (rect.Width, rect.Height) = (box.X, box.Y);
        view.SetRewardTaskData(Card(1, CardKinds.Reward));

        Assert.Equal(isSized ? picture.Sprite.Rect.Size : box, rect.Rect.Size);
    }

    [Fact]
    public void A_diary_card_shows_as_much_of_its_note_as_fits_and_marks_the_cut()
    {
        using var game = Game.OnPlanet();
        var (shortNote, longNote) = (Card(1, CardKinds.Diary), Card(2, CardKinds.Diary));
        shortNote.mainDescription = "樱花开了。";
        // The sentence has 25 characters, so the long note has 500 and cannot be shown whole.
        longNote.mainDescription = string.Concat(Enumerable.Repeat("今天在樱花树下坐了很久，风一吹，花瓣就落满了肩头。", 20));
        game.OpenCards(shortNote, longNote);

        Assert.Equal("樱花开了。", BodyOf("0_1"));
        var shown = BodyOf("1_2");
        Assert.EndsWith("…", shown);
        // Without the closing mark, the shown text must be an unbroken beginning of the note, so
        // the cut drops nothing from the middle.
        Assert.StartsWith(shown[..^1], longNote.mainDescription);
        Assert.InRange(shown.Length, 10, longNote.mainDescription.Length - 1);

        string BodyOf(string card) => game.Find(card).Get<CardView>()!.mainContentText!.Text ?? "";
    }

    /// <summary>
    /// One button in layout 1 or 2 picks a different slot, and two in layout 2 use both sides.
    /// Layout 3, or three buttons in layout 1, shows none.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "leftButton")]
    [InlineData(2, 1, "middelBigButton")]
    [InlineData(3, 1, "")]
    [InlineData(2, 2, "leftButton rightButton")]
    [InlineData(1, 3, "")]
    public void The_plain_card_shows_the_buttons_of_its_layout(int layout, int buttons, string shown)
    {
        using var game = Game.OnPlanet();
        var card = Card(1);
        card.buttonLayoutType = layout;
        card.buttonList = [.. Enumerable.Range(0, buttons).Select(_ => new BtnActionModel())];

        game.OpenCards(card);

        Assert.Equal(shown, string.Join(' ', game.MiddleCard.Object.GetAllInChildren<BigButtonAntiMisclick>()
            .Select(button => button.Name)));
    }
}
