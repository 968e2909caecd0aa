using System.Reflection;
using Lumenfold.Engine.Assets;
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

    [Fact]
    public void A_cell_that_goes_leaves_the_placeholder_of_its_template_to_the_other_cells()
    {
        using var world = new TestWorld();
        var placeholder = new Sprite(new Texture(1, 1));
        var prototype = SceneObject.Detached("cell");
        var icon = prototype.CreateChild("Icon").Add(new Image { Sprite = placeholder });

        // As a template that names its picture does.
        var cell = prototype.Add<StyleItemUI>();
        typeof(StyleItemUI).GetField("colorImage", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(cell, icon);
        var template = new Template(prototype);
        var (gone, other) = (template.Instantiate(), template.Instantiate());

        gone.Get<StyleItemUI>()!.SetupEmpty(0, null);
        gone.Destroy();
        world.Step();

        Assert.True(placeholder.Texture.IsAlive);
        Assert.Same(placeholder, other.Find("Icon")!.Get<Image>()!.Sprite);
    }
}
