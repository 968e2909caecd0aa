/*
 * Builds one catalogue cell of 232 by 296 units: a square tile above a strip of 64 for the price.
 * Build fixes the layout and leaves the badges hidden and the price empty until an item is shown.
 * The script gets no references to the parts here, so their names are what tells them apart. The
 * room's grid reuses Size, and the purchase rows reuse TileColor.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.DressingRoom;

/// <summary>A cell of the catalogue: the item on a rounded tile with its badges, and the price below.</summary>
internal static class ItemCell
{
    private const float Tile = 232;
    private const float Radius = 44;
    private const float PriceHeight = 64;
    private const float BadgeInset = 14;

    public static Vector2 Size => new(Tile, Tile + PriceHeight);

    /// <summary>What icons stand on: a little lighter than the theme's muted grey, so that pastels stay clean.</summary>
    public static Color TileColor => Color.Hex(0xF5F3EF);

    public static RectTransform Build()
    {
        var root = Widgets.Root("StyleItem").At(Alignment.Center).Size(Size.X, Size.Y);
        // The clear image spans the whole cell, so a tap on the price counts as well as one on the
        // tile.
        root.Add(new Image { Color = Color.Clear }).Add(new StyleItemUI()).Pressable();
        root.Plate("Tile", TileColor, Radius).AlongTop(Tile);
        root.Box("Icon").AlongTop(Tile).Add(new RoundedCornerImage { cornerRadius = Radius, Enabled = false });
        // Centred on the tile rather than on the cell: 232 / 2 = 116 below the top.
        root.Icon("Unload", Icon.Ban, 96, Theme.SoftInk).CenteredAt(Alignment.Top, 0, -Tile / 2).Hidden();
        root.Plate("Border", Color.White, Radius).Outlined(Theme.Accent, 7, hollow: true).AlongTop(Tile);

        Tag(root, "newIcon", "新品", Theme.Accent).At(Alignment.TopLeft, BadgeInset, -BadgeInset);
        // Measured from the cell's bottom: 64 of price strip plus 14 of inset puts the tag 14
        // inside the tile's lower edge.
        Tag(root, "lowPriceIcon", "特惠", Color.Hex(0x4FAE6A)).At(Alignment.BottomLeft, BadgeInset, PriceHeight + BadgeInset);
        root.Plate("vipIcon", Theme.Ink).Size(54).At(Alignment.TopRight, -BadgeInset, -BadgeInset)
            .Hidden().Icon("Crown", Icon.Crown, 36);

        var price = root.Box("TextBg").AlongBottom(PriceHeight).Row(8);
        price.Icon("moneyImg", Icon.Coin, 38);
        price.Label("moneyNum", "", 32).Bolded().Fitted();
        return root;
    }

    private static Panel Tag(RectTransform cell, string name, string text, Color color)
    {
        var tag = cell.Plate(name, color).Size(80, 42).Hidden();
        tag.Label("Text", text, 24, Theme.Paper).Bolded().Fill();
        return tag;
    }
}
