/*
 * Builds the template of one purchase row, the option button it repeats, and the two sprites of
 * its tick box. Build lays the row out from the left as tick area, icon tile and texts, with the
 * price at the top right, and stores the parts that change in PurchaCellController. No option is
 * made in the row: the controller gets their template and an empty container. The tick is linked
 * by key, so the recipe has to register TickedBox under that same key.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.DressingRoom;

/// <summary>A row of the purchase panel, its option button, and the two faces of its tick box.</summary>
internal static class PurchaseRow
{
    private const float Height = 232;
    private const float TickWidth = 116;
    private const float IconSide = 184;
    /// <summary>
    /// 116 + 184 + 28 = 328, so the title and the options start 28 to the right of the icon tile.
    /// </summary>
    private const float TextLeft = TickWidth + IconSide + 28;
    private const float OptionHeight = 72;

    public static RectTransform Build(Template option)
    {
        var root = Widgets.Root("PurchaseCell").AlongTop(Height, margin: Theme.Margin);
        root.Object.Add(new Panel { Radius = Theme.CardRadius }).Outlined(Theme.Muted, 3);
        var row = root.Object.Add(new PurchaCellController { selectPricePrefab = option });

        // The whole left end takes the tap, not just the small box.
        var tick = root.Image("selectBtn").With(area => area.Color = Color.Clear).Size(TickWidth, Height).At(Alignment.Left);
        row.selectBtn = tick.Pressable();
        // A row starts ticked; the box changes only when it is tapped.
        row.selectIcon = tick.Image("selectIcon", Link.To<Sprite>(PurchaCellController.TickedBox)).Size(58);

        var tile = root.Plate("Tile", ItemCell.TileColor, 36).Size(IconSide).At(Alignment.Left, TickWidth);
        // Starts switched off, so the bare tile shows at first. The corner radius repeats the
        // tile's 36, to keep a picture within its corners.
        row.iconImage = tile.Box("iconImage").Fill().Object.Add(new RoundedCornerImage { cornerRadius = 36, Enabled = false });
        row.clothTitle = root.Label("clothTitle", "", 40).Bolded().Aligned(Alignment.Left).At(Alignment.TopLeft, TextLeft, -38);

        var price = root.Box("Price").Size(220, 56).At(Alignment.TopRight, -36, -38).Row(8, align: Alignment.Right);
        price.Icon("Coin", Icon.Coin, 42);
        row.moneyNum = price.Label("moneyNum", "--", 40).Bolded().Fitted();

        // The width starts at 0 and the fitted row widens it as options come in. Three options
        // take 3 * 148 + 2 * 16 = 476.
        var options = root.Box("PriceContainer").Size(0, OptionHeight).At(Alignment.BottomLeft, TextLeft, 38);
        row.PriceContainer = options.Row(16, fit: true).Transform;
        return root;
    }

    public static RectTransform Option()
    {
        var root = Widgets.Root("PriceOption").At(Alignment.Left).Size(148, OptionHeight);
        root.Add(new Panel { Color = Theme.Muted, Radius = Theme.Round }).Pressable();
        root.Label("Text", "", Theme.CaptionSize).Bolded().Fill();
        return root;
    }

    public static Sprite TickedBox() => Sketch.Draw(64, 64, sketch => sketch
        .Shape(Sketch.Circle(32, 32, 31), Theme.Accent)
        .Inset(9, 9, 0.48f, tick => Icons.Draw(tick, Icon.Check)));

    /// <summary>
    /// Drawn on the same 64 square as the ticked face, so a swap keeps the scale. Radius 28 leaves
    /// 4 units to the edge for the stroke to spread into.
    /// </summary>
    public static Sprite EmptyBox() =>
        Sketch.Draw(64, 64, sketch => sketch.Line(Sketch.Circle(32, 32, 28), Color.Hex(0xC5C6C4), 5));
}
