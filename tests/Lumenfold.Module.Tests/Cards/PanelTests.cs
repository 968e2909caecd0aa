/*
 * Checks when the card panel opens, closes and is rebuilt, and what becomes of the list meanwhile.
 * Cards arrive in two ways, by a list fetched from the fake server or by a push from the host, and
 * a push can also rebuild the panel. Many tests let a second action fall into a slide, a wait or a
 * fetch that is still running, so the short runs between calls are part of the case. Three things
 * are compared: the panel's open flag, its child cards and the list of ids, which may differ from
 * one another.
 */
using Lumenfold.Module.Cards;
using static Lumenfold.Module.Tests.Cards.CardPlay;

namespace Lumenfold.Module.Tests.Cards;

public sealed class PanelTests
{
    [Fact]
    public void The_panel_opens_by_itself_once_a_day_and_remembers_what_was_seen()
    {
        using var data = new TempFolder();
        string? unread;
        using (var first = new Game(data.Path).GoToPlanet(dailyCards: true))
        {
            first.Until(() => first.Shows("FullScreenBackground"));
            Assert.StartsWith("0_", first.Carousel.currentSelectName);
            unread = first.TextOf("m_NoReadNo");
            Assert.True(int.Parse(unread!) < ListedIds.Count());

            // A tap near the edge of the screen, away from the cards, closes the panel; a second
            // later its cards are gone.
            first.Tap(new Vector2(270, 30));
            first.Run(1);
            Assert.Equal(0, Panel.m_rewardContent.ChildCount);
        }

        // Using the same data folder lets the second game know that the panel has had its opening
        // for the day and which cards were read.
        using var second = new Game(data.Path).GoToPlanet(dailyCards: true);
        second.Run(3);

        Assert.False(Panel.isRewardInit);
        Assert.Equal(unread, second.TextOf("m_NoReadNo"));
    }

    [Fact]
    public void The_top_button_opens_the_panel_even_while_the_dressing_room_keeps_a_push_from_opening_it()
    {
        using var game = Game.OnPlanet();
        game.Run(2);
        // The flag stops a push from opening the panel but not the player's own tap, so both are
        // tried while it is false.
        game.Main.isCanShowRewardCard = false;

        game.Push(Card(3));
        game.Run(1);
        Assert.False(Panel.isRewardInit);

        game.TapCardsButton(Card(1), Card(2));
        game.Run(2);

        Assert.True(Panel.isRewardInit);
        Assert.Equal(("0_1", 2), (game.Carousel.currentSelectName, Panel.m_rewardContent.ChildCount));
    }

    /// <summary>
    /// Without a push the turn reaches the chest card at index 3. With one, the pushed card 9
    /// stands first and stays in the middle.
    /// </summary>
    [Theory]
    [InlineData(false, "3_11")]
    [InlineData(true, "0_9")]
    public void A_refresh_turns_to_the_chest_card_half_a_second_on_and_misses_a_panel_still_built_anew(bool push, string middle)
    {
        using var game = Game.OnPlanet();
        game.Run(1.5f);
        game.ListCards(Card(1), Card(2), Card(3), Card(RewardTaskModel.BoxId, CardKinds.Tip), Card(5));

        game.Send(nameof(LumenLoadManger), nameof(LumenLoadManger.RefreshCardList));
        game.Until(() => Panel.isRewardInit);
        if (push)
        {
            // The panel built anew for it is still on its way when the half second is up.
            game.Run(0.25f);
            game.Push(Card(9));
        }

        game.Run(2);

        Assert.Equal(middle, game.Carousel.currentSelectName);
    }

    [Fact]
    public void A_long_sideways_swipe_turns_one_card_and_leaves_the_camera_alone()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1), Card(2), Card(3), Card(4));
        var camera = game.Camera.Transform.Position;

        (float X, float Y, string Middle)[] swipes =
            [(-250, 0, "1_2"), (40, 0, "1_2"), (50, -200, "1_2"), (50, 0, "0_1"), (50, 0, "3_4")];
        foreach (var (x, y, middle) in swipes)
        {
            game.Swipe(x, y);
            Assert.Equal(middle, game.Carousel.currentSelectName);
        }

        Near.Equal(camera, game.Camera.Transform.Position);
    }

    [Fact]
    public void A_held_wheel_turns_at_most_one_card_in_a_fifth_of_a_second_and_leaves_the_camera_alone()
    {
        using var game = Game.OnPlanet();
        game.OpenCards([.. Enumerable.Range(1, 8).Select(id => Card(id))]);
        game.Run(0.5f);
        var camera = game.Camera.Transform.Position;
        var centred = new List<string> { game.Carousel.currentSelectName };

        for (int frame = 0; frame < 60; frame++)
        {
            // One notch goes in on each of the sixty frames, yet four or five turns are expected,
            // so notches during the pause between turns must not pile up.
            game.World.Input.Queue.TurnWheel(-1);
            game.Step();
            if (game.Carousel.currentSelectName != centred[^1])
                centred.Add(game.Carousel.currentSelectName);
        }

        Assert.InRange(centred.Count - 1, 4, 5);
        // Turning the wheel by -1 goes backwards round the ring, from the first card to the eighth
        // and then the seventh.
        Assert.Equal(["0_1", "7_8", "6_7"], centred[..3]);
        Near.Equal(camera, game.Camera.Transform.Position);
    }

    [Fact]
    public void A_panel_reopened_while_it_closes_keeps_its_new_cards()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1));
        Panel.HideRewardView();
        // The push must come while the panel is still sliding shut. The closing must then neither
        // clear the rebuilt cards nor leave them off their place, which the height check covers.
        game.Run(0.2f);

        game.Push(Card(2));
        game.Run(2);

        Assert.Equal(("0_2", 2), (game.Carousel.currentSelectName, Panel.m_rewardContent.ChildCount));
        Assert.InRange(game.MiddleCard.Transform.Position.Y, 400, 560);
    }

    [Fact]
    public void An_open_panel_built_anew_stays_down_and_keeps_nothing_it_held()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1), Card(2));
        var content = Panel.m_rewardContent.Object.Get<Lumenfold.Engine.UI.RectTransform>()!;
        float open = content.AnchoredPosition.Y;
        // A child that no card owns shows that the rebuild empties the whole content, not just the
        // cards it knows.
        var stray = content.Object.CreateChild("Stray");

        game.Push(Card(3));
        // The highest point is followed over every frame, because a slide that went up and came
        // back would be missed by a check at the end.
        float highest = open;
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            highest = Math.Max(highest, content.AnchoredPosition.Y);
        }

        Assert.Equal(open, highest, 0.01f);
        Assert.False(stray.IsAlive);
        Assert.Equal(("0_3", 3), (game.Carousel.currentSelectName, content.Transform.ChildCount));
    }

    [Fact]
    public void The_top_button_leaves_an_open_panel_open_when_the_list_comes_back_empty()
    {
        using var game = Game.OnPlanet();
        game.OpenCards();
        int shown = Panel.m_rewardContent.ChildCount;
        game.Server.Answer(ListRoute, """{"status":{"statuscode":0},"data":{"entities":[]}}""");

        game.Tap("btnTopReward");
        game.Rest();
        game.Run(1);

        Assert.Empty(ListedIds);
        Assert.True(Panel.isRewardInit);
        // The empty answer clears the list but not the view, so the cards shown before the tap are
        // still there.
        Assert.Equal(shown, Panel.m_rewardContent.ChildCount);
    }

    [Fact]
    public void A_push_during_the_slide_of_an_empty_panel_opens_nothing()
    {
        using var game = Game.OnPlanet();
        game.Run(2);
        // Nothing has been opened yet, so this starts the closing slide on an empty panel. The
        // card pushed into it is put first in the list without opening anything.
        Panel.HideRewardView();
        game.Run(0.2f);

        game.Push(Card(3));
        game.Run(2);

        Assert.False(Panel.isRewardInit);
        Assert.Equal(0, Panel.m_rewardContent.ChildCount);
        Assert.Equal(3, ListedIds.First());
    }

    [Fact]
    public void A_fetch_that_hangs_keeps_the_cards_and_allows_the_next_and_one_that_brings_no_list_leaves_none()
    {
        using var game = Game.OnPlanet();
        game.Run(2);
        var before = ListedIds.ToList();
        var counts = new List<int>();
        Assert.NotEmpty(before);

        var hang = game.Server.Hold(ListRoute);
        LfLoadRequest.instance.GetRewardTaskListRequest("1", counts.Add);
        // The request gives up by itself while the server still holds the answer. The old list
        // stays, and its callback is not called, then or after the release.
        game.Until(() => !LfLoadRequest.instance.isRequesting);
        Assert.Equal(before, ListedIds);
        hang.Release();
        game.Server.Answer(ListRoute, """{"status":{"statuscode":0},"data":{}}""");
        LfLoadRequest.instance.GetRewardTaskListRequest("1", counts.Add);
        // This request starts while the one before is under way and is dropped, so -1 must not
        // turn up among the counts.
        LfLoadRequest.instance.GetRewardTaskListRequest("1", _ => counts.Add(-1));
        game.Rest();

        Assert.Equal([0], counts);
        Assert.Empty(ListedIds);
    }

    /// <summary>
    /// Text that is empty, not an object or has a wrong id type adds nothing. The last case is a
    /// chest card with an unreadable time and a null button, and it is still added.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"id":"x"}""", 0)]
    [InlineData("""{"id":11,"cardType":3,"ext":"NaN","buttonList":[null]}""", 1)]
    public void A_strange_push_is_shown_or_ignored(string json, int added)
    {
        using var game = Game.OnPlanet();
        game.Run(2);
        int before = ListedIds.Count();

        game.Send(nameof(LumenLoadManger), nameof(LumenLoadManger.PushNewRewardToTaskListByJson), json);
        game.Run(1);

        Assert.Equal(before + added, ListedIds.Count());
        Assert.DoesNotContain(game.Entries, entry => entry.Kind == LogKind.Exception);
    }
}
