/*
 * Builds the bar's widgets and hands them to a TopViewController, which refers to them through its
 * fields. MainCanvas passes the cards button on to the reward manager and asks for the unread
 * badge separately. Widgets in the main row are pinned by their outer edge to a common middle
 * line, while the cards button sits lower on the right. The button's picture is a link by name to
 * the closed sprite, which MainSceneRecipe draws with DrawCardsButton and stores under that name.
 */
using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards;
using Lumenfold.Module.DressingRoom;
using Lumenfold.Module.Flow;

namespace Lumenfold.Content.MainScene;

/// <summary>The top bar: the user on the left, coins and buttons on the right. All of it is hidden until the host asks.</summary>
internal static class TopBar
{
    private const float Left = 36;
    private const float MiddleY = -104;
    private const float PortraitSize = 120;
    private const float ButtonSize = 90;
    private const int CardsButtonSize = 150;

    // An avatar frame leaves 196 of its 256 pixels to the portrait.
    private const float FrameSize = PortraitSize * 256 / 196;

    public static TopViewController Build(RectTransform canvas)
    {
        var bar = canvas.Box("TopView").AlongTop(340);
        // Made before the portrait, which has to lie over the left end of this card.
        var nameBlock = AddNameBlock(bar);
        var portrait = AddPortrait(bar);
        var coins = bar.Card("btnCornInfo", Theme.Round).Size(160, 76).OnRight(-250).Pressable().Hidden();
        coins.Icon("Icon", Icon.Coin, 56).At(Alignment.Left, 9);

        // The initialiser also creates the remaining widgets. Share spans 35 to 125 from the right
        // edge, search 140 to 230 and coins 250 to 410. Close spans 45 to 135, almost the same
        // place as share, so the two would overlap if shown together.
        return bar.Object.Add(new TopViewController
        {
            avatarViewCtr = nameBlock,
            btnAvatar = portrait,
            avatarFrame = portrait.Box("avatarFrame").Size(FrameSize).Add(new CanvasGroup { Alpha = 0 }).Transform,
            VIP = portrait.Icon("VIP", Icon.Crown, 52).At(Alignment.BottomRight, 8, -10).Hidden().Object,
            btnCornInfo = coins,
            corn = coins.Label("corn", "0", 34).Bolded().Fitted().At(Alignment.Left, 66, 1),
            btnSearch = bar.RoundButton("btnSearch", Icon.Search, ButtonSize).OnRight(-140).Hidden(),
            btnShare = bar.RoundButton("btnShare", Icon.Share, ButtonSize).OnRight(-35).Hidden(),
            btnClose = bar.RoundButton("btnClose", Icon.Close, ButtonSize).OnRight(-45).Hidden(),
            btnTopReward = bar.Image("btnTopReward", Link.To<Sprite>(LumenRewardManager.ClosedButtonSprite)).Size(CardsButtonSize)
                .At(Alignment.TopRight, -12, -166).Pressable().Hidden(),
        });
    }

    /// <summary>Returns the badge's number.</summary>
    public static Label AddUnreadBadge(Button button) => button
        .Plate("UnreadBadge", Theme.Accent).Outlined(Theme.Paper, 4).Size(56).At(Alignment.TopLeft, 2, -4).Hidden()
        .Label("m_NoReadNo", "0", 28, Theme.Paper).Bolded().Fill();

    /// <summary>Two reward cards on a disc, which takes the accent colour while the panel is open.</summary>
    public static Sprite DrawCardsButton(bool isOpen) => Sketch.Draw(CardsButtonSize, CardsButtonSize, sketch =>
    {
        // Used twice below, first in the disc's colour and then in gold.
        const string frontCard = "M74 49L106 55L97 103L65 97Z";
        const string heart = "M83 88C68 74 72 63 80 65C83 66 85 68 86 70C88 68 91 67 94 68C102 71 100 81 83 88Z";

        // Fourteen faint circles add up to a soft shadow: one layer at the outer edge, and all of
        // them within radius 57, where they reach an opacity of about 0.14. Their centre is 5
        // below the disc's, and the largest ends at 149, just inside the picture.
        for (var radius = 70; radius > 56; radius--)
            sketch.Shape(Sketch.Circle(75, 79, radius), Theme.Shadow.WithAlpha(0.011f));
        // Later shapes cover earlier ones. The first pass of the front card must use the same
        // colour choice as the disc, or it would stand out from it.
        sketch.Shape(Sketch.Circle(75, 74, 58), isOpen ? Theme.Accent : Theme.Paper)
            .Shape("M44 56L72 48L85 92L57 100Z", Color.Hex(0xD8BCFA), Color.Hex(0xA58CEE), rounding: 6)
            .Shape(frontCard, isOpen ? Theme.Accent : Theme.Paper, rounding: 10)
            .Shape(frontCard, Color.Hex(0xFFE28A), Color.Hex(0xFFB648), rounding: 6)
            .Shape(heart, Color.Hex(0xFF6F6A), rounding: 1);
    });

    private static AvatarViewCtr AddNameBlock(RectTransform bar)
    {
        // The card begins 16 inside the portrait's left edge. Its text starts at 52 + 124 = 176,
        // which is 20 clear of the portrait's right edge at 156.
        var block = bar.Card("avatarViewCtr", Theme.Round).Size(330, 104).OnLeft(Left + 16).Hidden();
        block.Icon("LevelIcon", Icon.Sparkle, 30).At(Alignment.Left, 122, -22);
        // The two left distances repeat the x positions of the labels below, 124 and 158, and have
        // to change with them. The second line starts further in to clear the level icon, which
        // ends at 152.
        return block.Object.Add(new AvatarViewCtr
        {
            leftDistance = 124,
            leftDistanceProsperity = 158,
            rightDistance = 34,
            nickName = block.Label("nickName", "", 36).Bolded().Aligned(Alignment.Left).At(Alignment.Left, 124, 19),
            prosperity = block.Label("prosperity", "", 26, Theme.SoftInk).Bolded().Aligned(Alignment.Left)
                .At(Alignment.Left, 158, -22),
        });
    }

    /// <summary>
    /// The rim is part of the portrait before Build adds the avatar frame and the crown, so both of
    /// those lie over it.
    /// </summary>
    private static Button AddPortrait(RectTransform bar)
    {
        var portrait = bar.Box("btnAvatar").Size(PortraitSize).OnLeft(Left).Add(new CircleImage());
        portrait.Plate("Rim", Theme.Paper).Outlined(Theme.Paper, 7, hollow: true).Fill(-5);
        return portrait.Pressable().Hidden();
    }

    /// <summary>
    /// The pivot is the middle of the left side, so x is where the widget begins, and widgets of
    /// different heights still line up.
    /// </summary>
    private static T OnLeft<T>(this T widget, float x) where T : Component =>
        widget.Pin(Alignment.TopLeft, Alignment.TopLeft, Alignment.Left, new Vector2(x, MiddleY));

    /// <summary>
    /// Here x is negative, counted inwards to the widget's right side: -35 leaves a gap of 35.
    /// </summary>
    private static T OnRight<T>(this T widget, float x) where T : Component =>
        widget.Pin(Alignment.TopRight, Alignment.TopRight, Alignment.Right, new Vector2(x, MiddleY));
}
