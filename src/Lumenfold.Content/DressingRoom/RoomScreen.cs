using Lumenfold.Content.Avatar;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.DressingRoom;

/// <summary>The dressing room: a way back at the top, and the catalogue on a sheet below the avatar's feet.</summary>
internal static class RoomScreen
{
    // The camera puts the feet at the middle of the screen.
    private const float GapBelowFeet = 56;
    private const float HeaderGap = 36;
    private const float HeaderHeight = 96;
    private const float SubTabsTop = HeaderGap + HeaderHeight + 10;
    private const float SubTabsHeight = 100;
    private const float GridTop = SubTabsTop + SubTabsHeight;
    private const float MainTabWidth = 216;
    private const float SwitchRim = 8;
    private const float TabFadeWidth = 110;

    public static RectTransform Build(Template subTab, Template cell)
    {
        var root = Widgets.Root("CharacterCustomizationUI");
        var room = root.Object.Add(new CharacterStyleCustomizationUI { tabButtonPrefab = subTab, styleItemPrefab = cell });
        RoomCurtains.AddTo(root);
        room.backButton = root.RoundButton("backButton", Icon.Back, 104).At(Alignment.TopLeft, Theme.Margin, -120);

        var sheet = LowerSheet(root);
        var mainTabs = sheet.Plate("MainTabs", Theme.Muted)
            .Size(2 * MainTabWidth + 2 * SwitchRim, HeaderHeight).At(Alignment.TopLeft, Theme.Margin, -HeaderGap).Row(0);
        room.styleTabButton = MainTab(mainTabs, "styleTabButton", Icon.Face, "形象");
        room.apparelTabButton = MainTab(mainTabs, "apparelTabButton", Icon.Shirt, "服饰");
        room.purchaseButton = PurchaseButton(sheet).At(Alignment.TopRight, -Theme.Margin, -HeaderGap);

        room.tabScrollRect = sheet.Scroller("tabScrollRect", "tabContainer", horizontal: true)
            .AlongTop(SubTabsHeight, SubTabsTop);
        room.tabContainer = room.tabScrollRect.Content!.Row(0, new Margins(20, 0, TabFadeWidth, 0), fit: true).Transform;

        // The strip runs on past the sheet's edge. A fade there says that it scrolls, where a word cut in half looks broken;
        // the padding above lets the last tab come out of it.
        sheet.Image("tabFade", FadeIn(Theme.Paper)).With(fade => fade.CatchesPointer = false)
            .Size(TabFadeWidth, SubTabsHeight).At(Alignment.TopRight, 0, -SubTabsTop);
        sheet.Plate("Divider", Theme.Muted).AlongTop(2, GridTop - 2);

        room.contentScrollRect = sheet.Scroller("contentScrollRect", "contentContainer").Fill(0, GridTop, 0, 0);
        var grid = new GridLayout { CellSize = ItemCell.Size, Spacing = new Vector2(24, 10), Padding = new Margins(32, 28) };
        room.contentContainer = room.contentScrollRect.Content!.Add(grid).Transform;
        return root;
    }

    /// <summary>A sheet from the bottom of the screen to just below the avatar, whatever the screen's shape.</summary>
    public static Panel LowerSheet(RectTransform root) =>
        root.Sheet("Sheet", 0).Size(0, -GapBelowFeet).Pin(Alignment.BottomLeft, Alignment.Right, Alignment.Bottom);

    public static RectTransform SubTab()
    {
        var root = Widgets.Root("SubTabButton").At(Alignment.Left).Size(0, SubTabsHeight).Row(0, new Margins(30, 0), fit: true);
        root.Add(new Image { Color = Color.Clear }).Pressable();
        root.Label("Text", "", 40).Fitted();
        return root;
    }

    /// <summary>A strip that goes from clear on its left to the colour on its right.</summary>
    private static Sprite FadeIn(Color color)
    {
        const int Steps = 64;
        var shades = Enumerable.Range(0, Steps).Select(step => color.WithAlpha(color.A * MathF.Pow(step / (Steps - 1f), 0.7f)));
        return new Sprite(new Texture(Steps, 1, Texels.ToBytes(shades)));
    }

    private static Button MainTab(Panel track, string name, Icon icon, string title)
    {
        var tab = track.Plate(name, Theme.Paper).Raised(12, 3).Size(MainTabWidth, HeaderHeight - 2 * SwitchRim).Row(12);
        tab.Icon("Icon", icon, 42);
        tab.Label("Text", title).Bolded().Fitted();
        return tab.Pressable();
    }

    private static Button PurchaseButton(Panel sheet)
    {
        var pill = sheet.Plate("purchaseButton", Theme.Accent)
            .Raised(20, 6, Theme.Accent.WithAlpha(0.4f)).Size(236, HeaderHeight).Row(12);
        pill.Icon("Icon", Icon.Bag, 42, Theme.Paper);
        pill.Label("Text", "购买", Theme.ButtonSize, Theme.Paper).Bolded().Fitted();
        return pill.Pressable().With(button => button.Interactable = false);
    }
}
