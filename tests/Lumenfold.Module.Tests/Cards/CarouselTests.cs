/*
 * Checks how the ring of cards turns and closes up when a card is used. Tests read two things that
 * do not change at the same moment: where a card stands across the panel, and the name of the card
 * the carousel counts as selected. Cards are named by place and id as the panel was built, and
 * they keep that name after others have gone. Short runs between steps let a slide finish, and
 * longer ones let a used card leave.
 */
using Lumenfold.Module.Cards;
using Lumenfold.Module.Core;
using static Lumenfold.Module.Tests.Cards.CardPlay;

namespace Lumenfold.Module.Tests.Cards;

public sealed class CarouselTests
{
    [Fact]
    public void Of_three_cards_the_left_one_jumps_into_the_middle_when_the_middle_one_goes()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1), Card(2), Card(3));
        var pressed = game.MiddleCard;
        float middle = game.XOf(pressed.Name);

        game.PressMiddleCard();
        game.Until(() => !pressed.IsAlive, seconds: 2);

        Assert.Equal(middle, game.XOf("2_3"), 0.01f);
        // The third card already stands in the middle, but the selected name is still that of the
        // second; it catches up within the next 0.2 seconds.
        Assert.Equal("1_2", game.Carousel.currentSelectName);
        game.Run(0.2f);
        Assert.Equal("2_3", game.Carousel.currentSelectName);
    }

    [Fact]
    public void A_used_card_whose_panel_has_closed_meanwhile_leaves_the_list_a_fifth_of_a_second_after_its_wait()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, CardKinds.Reward), Card(2));

        game.PressMiddleCard();
        double pressed = game.World.Time.Elapsed;
        Panel.HideRewardView();
        game.Until(() => !ListedIds.Contains(1), seconds: 3);

        // The range allows for frame length around 2.2 seconds, which is the two-second wait and
        // the further fifth. Closing the panel must not cancel the removal.
        Assert.InRange(game.World.Time.Elapsed - pressed, 2.1, 2.3);
        game.Step();
        Assert.True(LFUtils.isDragEnabled);
    }

    [Fact]
    public void A_turn_of_two_cards_goes_one_card_at_a_time()
    {
        using var game = Game.OnPlanet();
        game.OpenCards([.. Enumerable.Range(1, 5).Select(id => Card(id))]);
        game.Run(0.5f);
        int centrings = 0;
        // Counting the ends of moves tells two single turns from one jump across two cards.
        game.Carousel.MoveEndAction += () => centrings++;

        game.Carousel.MoveToIndex(2);

        // The first card round the back lands at the far right, and only then slides one place in.
        Assert.Equal(game.XOf("4_5"), game.XOf("3_4"), 0.01f);
        game.Run(0.5f);
        Assert.True(game.XOf("3_4") < game.XOf("4_5") - 100);
        Assert.Equal(("2_3", 2), (game.Carousel.currentSelectName, centrings));
    }

    [Fact]
    public void A_long_frame_right_after_the_build_still_opens_the_panel_on_the_first_card()
    {
        using var game = Game.OnPlanet();
        game.TapCardsButton([.. Enumerable.Range(1, 5).Select(id => Card(id))]);
        game.Until(() => Panel.m_rewardContent.ChildCount > 0);

        // The clock and the world are moved by the same 0.3 seconds, so the game sees one long
        // frame and not a gap between its two measures of time.
        game.Clock.Advance(TimeSpan.FromSeconds(0.3));
        game.World.Step(0.3f);
        game.Until(() => game.Shows("FullScreenBackground"));

        Assert.Equal("0_1", game.Carousel.currentSelectName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_turn_to_a_card_counts_only_the_cards_still_in_the_ring(bool toTheBox)
    {
        using var game = Game.OnPlanet();
        int fourth = toTheBox ? RewardTaskModel.BoxId : 4;
        game.OpenCards(Card(1), Card(2), Card(3), Card(fourth, CardKinds.Tip), Card(5));
        // Card 2 is brought to the middle and used up, which leaves a gap before the target. List
        // position 3 now holds card 5, yet turning to index 3 must still reach the card built
        // there.
        game.Carousel.LeftMove();
        game.Run(0.5f);
        game.PressMiddleCard();
        game.Until(() => !ListedIds.Contains(2));
        game.Run(0.5f);

        if (toTheBox)
            game.Carousel.MoveToBoxIndex();
        else
            game.Carousel.MoveToIndex(3);
        game.Run(1);

        Assert.Equal($"3_{fourth}", game.Carousel.currentSelectName);
    }

    [Fact]
    public void A_card_used_just_before_the_panel_is_built_anew_leaves_every_new_card_turning()
    {
        using var game = Game.OnPlanet();
        game.OpenCards(Card(1, CardKinds.Reward), Card(2), Card(3));

        game.PressMiddleCard();
        game.Push(Card(4));
        // Three seconds outlast the used card's wait, so its late removal falls on the newly built
        // panel.
        game.Run(3);
        var centred = new HashSet<string>();
        for (int turn = 0; turn < 4; turn++)
        {
            game.Carousel.LeftMove();
            game.Run(0.5f);
            centred.Add(game.Carousel.currentSelectName);
        }

        // Four turns can centre up to four different cards. A card that had dropped out of the
        // ring would make the set smaller than the number of children.
        Assert.Equal(Panel.m_rewardContent.ChildCount, centred.Count);
    }

    [Fact]
    public void Cards_past_a_quarter_turn_follow_the_ring_round_towards_the_middle()
    {
        using var game = Game.OnPlanet();
        game.OpenCards([.. Enumerable.Range(1, 67).Select(id => Card(id))]);
        game.Run(0.5f);
        float middle = game.XOf("0_1");

        // A place is 5.4 degrees on a 540-pixel screen, so the two cards 33 places out have gone almost half way round.
        (string Card, float X)[] stands = [("1_2", 988.1f), ("33_34", 329.8f), ("34_35", -329.8f)];
        foreach (var (card, x) in stands)
            Assert.Equal(x, game.XOf(card) - middle, 0.5f);
    }

    [Fact]
    public void Of_two_cards_with_one_id_the_first_listed_is_read_and_dropped_whichever_is_in_the_middle()
    {
        using var game = Game.OnPlanet();
        var (first, again) = (Card(5), Card(5));
        (first.createTimestamp, again.createTimestamp) = (1, 2);
        game.OpenCards(Card(1), Card(2), Card(3), first, again);
        var sameId = LfLoadRequest.instance.rewardTaskList.Where(card => card.id == 5).ToList();

        // The later of the two comes to the middle; the earlier one has never been there.
        game.Carousel.RightMove();
        game.Run(0.5f);
        var pressed = game.MiddleCard;
        Assert.Equal("4_5", pressed.Name);
        // Reading is recorded by id on the first match, so the earlier card loses its new mark
        // though the later one was looked at.
        Assert.Equal([false, true], sameId.Select(card => card.newState));

        game.PressMiddleCard();
        game.Until(() => !pressed.IsAlive, seconds: 3);

        var left = LfLoadRequest.instance.rewardTaskList.Where(card => card.id == 5);
        // The list drops the earlier card, with timestamp 1, while the panel removes the pressed
        // view 4_5 and keeps 3_5.
        Assert.Equal([2L], left.Select(card => card.createTimestamp));
        Assert.True(game.Shows("3_5"));
    }
}
