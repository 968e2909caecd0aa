/*
 * Checks what trying items on does to the avatar, to the marked cell and to the basket, which is
 * read through CanBuy. Items can displace one another, be taken off by a second tap or fail to
 * load, and the three must still agree afterwards. Choose opens the right tab and waits for
 * loading, so the order of the choices in a test is the order in which they take effect.
 */
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class TryingOnTests
{
    private const int FreeTop = 12001;
    private const int PricedTop = 12003;
    private const int FreeOutfit = 14001;
    private const int PricedHair = 1003;
    private const int HoodOverHair = 17003;

    [Fact]
    public void An_outfit_and_a_top_displace_each_other_on_the_avatar_and_in_the_basket()
    {
        using var game = Game.InDressingRoom();

        game.Choose("上衣", PricedTop);
        Assert.True(game.CanBuy);
        game.Choose("套装", FreeOutfit);
        // The priced top was the only thing to buy. The outfit displaced it and is free, so
        // nothing is left in the basket.
        Assert.False(game.CanBuy);
        Assert.NotEqual(PricedTop, game.WornOn(SlotCodes.Top));

        // Now the other way round: the top must clear the outfit from the avatar and from the
        // basket.
        game.Choose("套装", 14002);
        game.Choose("上衣", FreeTop);

        Assert.False(game.CanBuy);
        Assert.Null(game.WornOn(SlotCodes.Outfit));
        Assert.Equal(FreeTop, game.WornOn(SlotCodes.Top));
    }

    [Fact]
    public void An_unreadable_config_is_logged_and_displaces_nothing_on_the_avatar_or_in_the_basket()
    {
        using var game = Game.InDressingRoom();
        // With three dollar signs only triple braces insert a value, so the braces of the JSON
        // stay as they are. The config of the outfit is cut off on purpose; the top is priced and
        // not owned, so it belongs in the basket.
        game.Server.Answer("materials/categories", $$$"""
            {"status":{"statuscode":"0"},"data":{"entities":[
              {"category":2001002,"name":"上衣","materials":[{"materialId":{{{PricedTop}}},"category":2001002,
                "priceInfos":[{"goldPrice":300}],"ownershipInfo":{"owned":false}}]},
              {"category":2001004,"name":"套装","materials":[{"materialId":{{{FreeOutfit}}},"category":2001004,"config":"{oops"}]}]}}
            """);

        game.Choose("上衣", PricedTop);
        game.Choose("套装", FreeOutfit);

        Assert.True(game.CanBuy);
        // The rule that an outfit displaces a top comes from the config. As it cannot be read,
        // both stay on and the top can still be bought.
        Assert.Equal((PricedTop, FreeOutfit), (game.WornOn(SlotCodes.Top), game.WornOn(SlotCodes.Outfit)));
        Assert.NotEmpty(game.Errors);
        Assert.All(game.Errors, error => Assert.Contains("{oops", error));
    }

    /// <summary>
    /// A top comes off, so its slot reads as unequipped, no cell is marked and there is nothing to
    /// buy. Hair cannot be taken off: after the second tap 1003 is still worn, marked and for sale.
    /// </summary>
    [Theory]
    [InlineData("上衣", SlotCodes.Top, PricedTop, StyleDataConstants.UNEQUIP_VALUE)]
    [InlineData("发型", SlotCodes.Hair, PricedHair, PricedHair)]
    public void A_second_tap_takes_an_item_off_where_that_is_allowed(string tab, int slot, int item, int worn)
    {
        using var game = Game.InDressingRoom();
        game.Choose(tab, item);

        game.Press(game.CellOf(item));

        Assert.Equal(worn, game.WornOn(slot));
        Assert.Equal(worn == item, game.CanBuy);
        Assert.Equal(worn == item, game.SelectedCell >= 0);
    }

    [Fact]
    public void The_cell_shown_as_worn_is_that_of_the_item_worn_when_a_later_choice_failed_to_load()
    {
        using var game = Game.InDressingRoom();
        Assert.Equal(FreeTop, game.WornOn(SlotCodes.Top));
        game.Server.Refuse("/top003_");
        game.Choose("上衣", PricedTop);
        Assert.Equal(FreeTop, game.WornOn(SlotCodes.Top));

        // Going to another tab and back has the marked cell worked out again, which must follow
        // the avatar and not the failed choice.
        game.OpenTab("套装");
        game.OpenTab("上衣");
        Assert.Equal(game.Room.Grid.IndexOf(FreeTop), game.SelectedCell);

        // A tap on the worn item takes it off. If the failed top still counted as the current one,
        // this tap would put the free top on instead.
        game.Press(game.CellOf(FreeTop));
        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, game.WornOn(SlotCodes.Top));
    }

    [Fact]
    public void The_hair_being_tried_on_outlasts_other_choices_and_gives_way_to_the_saved_hair_from_under_a_hood()
    {
        using var game = Game.InDressingRoom();

        // Not the default hair, so that only the saved look can have put it back.
        const int savedHair = 1002;
        game.Main.oldStyleData!.hair = savedHair;
        game.Choose("发型", PricedHair);

        // This top has nothing to do with hair, so the hair on trial must stay and not fall back
        // to the saved one.
        game.Choose("上衣", 12002);
        Assert.Equal(PricedHair, game.WornOn(SlotCodes.Hair));
        game.Choose("头饰", HoodOverHair);
        Assert.NotEqual(PricedHair, game.WornOn(SlotCodes.Hair));
        // This hat leaves room for hair, so some has to come back. It is the saved hair, and the
        // tried one has also left the basket.
        game.Choose("头饰", 17001);

        Assert.Equal(savedHair, game.WornOn(SlotCodes.Hair));
        Assert.Equal(0, game.SelectedCell);
        Assert.False(game.CanBuy);
    }

    [Fact]
    public void Taking_a_hood_off_leaves_nobody_bald()
    {
        using var game = Game.InDressingRoom();
        game.Choose("头饰", HoodOverHair);

        game.Press(game.CellOf(HoodOverHair));

        // The hood displaced the hair, so taking it off must fill that slot again with a real
        // item.
        Assert.True(game.WornOn(SlotCodes.Hair) > 0);
    }

    [Fact]
    public void A_member_item_is_reported_to_the_host_which_can_have_it_taken_off()
    {
        using var game = Game.InDressingRoom();

        game.Choose("头饰", 17005);
        // The event tells the host that the item is for members. The item is worn all the same
        // until the host calls UnloadCurrentSelectCloth.
        Assert.Contains("1017", game.Events);
        Assert.Equal(17005, game.WornOn(SlotCodes.Head));
        game.Main.UnloadCurrentSelectCloth();

        Assert.Equal(StyleDataConstants.UNEQUIP_VALUE, game.WornOn(SlotCodes.Head));
    }
}
