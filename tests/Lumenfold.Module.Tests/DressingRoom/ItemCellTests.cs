/*
 * Checks that an icon arriving late does not overwrite a cell that has since become a plain
 * swatch: the .png replies are held, the cell is set up again with a colour, and only then are
 * they released.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Tests.DressingRoom;

public sealed class ItemCellTests
{
    [Fact]
    public void A_cell_made_a_swatch_while_its_icon_is_on_the_way_keeps_its_colour()
    {
        using var game = Game.InDressingRoom();
        var slow = game.Server.Hold(".png");
        game.OpenTab("发型");
        var cell = game.Room.contentContainer!.GetChild(0).Object;
        var picture = cell.Find("Icon")!.Get<Image>()!;

        cell.Get<StyleItemUI>()!.Setup(Color.Red, 0, null);
        slow.Release();
        game.Rest();

        Assert.Equal((null, Color.Red, true), (picture.Sprite, picture.Color, picture.Enabled));
    }
}
