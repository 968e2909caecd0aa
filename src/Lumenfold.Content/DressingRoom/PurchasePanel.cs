/*
 * Builds the purchase panel and hands its controller the parts it works on: the row template, the
 * container for the rows, the total and the pay button. The sheet comes from
 * RoomScreen.LowerSheet, so it covers the same area as the catalogue's. Header and footer have
 * fixed heights, and the list takes what is left between them.
 */
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.DressingRoom;

/// <summary>The purchase panel: a sheet over the catalogue's, with the rows, the total and the button that pays.</summary>
internal static class PurchasePanel
{
    private const float HeaderHeight = 140;
    private const float FooterHeight = 184;

    public static RectTransform Build(Template row)
    {
        var root = Widgets.Root("CharacterPurchaseationUI");
        var panel = root.Object.Add(new CharacterBuyCustomizationUI { PurchaCellPrefab = row });
        var sheet = RoomScreen.LowerSheet(root);

        var header = sheet.Box("Header").AlongTop(HeaderHeight, 6, Theme.Margin + 12);
        header.Label("Title", "确认购买", Theme.TitleSize).Bolded().Aligned(Alignment.Left).Fill();
        header.Label("Hint", "轻点上方空白处返回", Theme.CaptionSize, Theme.SoftInk).Aligned(Alignment.Right).Fill();

        // The insets repeat the two fixed heights: on a sheet 1000 high the rows scroll within
        // 1000 - 140 - 184 = 676.
        var list = sheet.Scroller("Rows", "contentContainer").Fill(0, HeaderHeight, 0, FooterHeight);
        // Rows belong under this column, not under the scroller itself; it is fitted to its rows,
        // so it can outgrow the visible part.
        panel.contentContainer = list.Content!.Column(20, new Margins(0, 4, 0, 24), fit: true).Transform;

        var footer = sheet.Box("Footer").AlongBottom(FooterHeight);
        footer.Plate("Divider", Theme.Muted).AlongTop(2);
        var total = footer.Box("Total").Size(520, 80).At(Alignment.Left, Theme.Margin + 12).Row(0, align: Alignment.Left);
        total.Label("Caption", "合计", color: Theme.SoftInk).Aligned(Alignment.Left).Size(92, 60);
        total.Icon("Coin", Icon.Coin, 56);
        panel.totalNumText = total.Label("totalNumText", " 0", 58).Bolded().Fitted();
        panel.BeginBuyButton = footer.PillButton("BeginBuyButton", "立即购买", Theme.Accent).At(Alignment.Right, -Theme.Margin);
        panel.BeginBuyButton.Get<Panel>()!.Raised(20, 6, Theme.Accent.WithAlpha(0.4f));
        return root;
    }
}
