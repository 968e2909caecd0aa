using Lumenfold.Content.Building;
using Lumenfold.Content.Interface;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards.Views;
using Lumenfold.Module.Core;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Content.Cards;

/// <summary>The layout that all cards share: a picture, a tag line, a title, a few lines of text, and buttons.</summary>
internal sealed class CardFace
{
    public const string PlaceholderSprite = "UI/Cards/placeholder";
    public const int PictureWidth = 892;
    public const int PictureHeight = 496;

    // Wide enough for the carousel's neighbours to peek in at both sides of the screen.
    private const float Width = 940;
    private const float Height = 1040;
    private const float PictureMargin = (Width - PictureWidth) / 2;
    private const float Margin = 56;
    private const float ButtonGap = 24;
    private const float CornerRadius = 64;

    private readonly Panel card = Widgets.Root("Card").At(Alignment.Center).Size(Width, Height)
        .Object.Add(new Panel { Radius = CornerRadius }).Raised(36, 14);

    /// <summary>Adds the picture and the texts, and puts the view that fills them on the card.</summary>
    public T Carry<T>(T view, bool hasBadge = true) where T : CardView
    {
        view.mainTopImage = AddPicture("mainTopImage", Link.To<Sprite>(PlaceholderSprite), PictureHeight);
        view.warnTipText = card.Label("warnTipText", "", Theme.CaptionSize + 2, Theme.Accent).Bolded().Aligned(Alignment.Left)
            .AlongTop(46, 556, Margin);
        view.mainTitleText = AddTitle(top: 606);
        view.mainContentText = card.Label("mainContentText", "", 38, Theme.SoftInk * 0.85f).Aligned(Alignment.TopLeft)
            .AlongTop(165, 698, Margin);
        if (hasBadge)
            view.newTipIcon = AddBadge(view.mainTopImage);
        return card.Object.Add(view);
    }

    public Image AddPicture(string name, Sprite sprite, float height) => card.Box(name).Size(PictureWidth, height)
        .At(Alignment.Top, y: -PictureMargin)
        .Object.Add(new RoundedCornerImage { Sprite = sprite, cornerRadius = CornerRadius - PictureMargin });

    public Label AddTitle(float top) =>
        card.Label("mainTitleText", "", 56).Bolded().Aligned(Alignment.Left).AlongTop(80, top, Margin);

    public SceneObject WideButton(string name, Color? fill = null) => Button(name, Width - 2 * Margin, Alignment.Bottom, fill);

    public SceneObject HalfButton(string name, Vector2 corner) => Button(name, (Width - 2 * Margin - ButtonGap) / 2, corner);

    /// <summary>Where the success animation plays; it goes last, to lie over the rest.</summary>
    public void AddCelebrationStage() =>
        card.Box("RewardLottieImg").Size(Width).At(Alignment.Center, y: 60).Add(new LottiePlayer { Loop = false });

    private static SceneObject AddBadge(Image picture)
    {
        var badge =
            picture.Plate("newTipIcon", Theme.Accent).Outlined(Theme.Paper, 5).Size(132, 62).At(Alignment.TopLeft, 24, -24);
        badge.Label("Text", "NEW", Theme.CaptionSize, Theme.Paper).Bolded().Fill();
        return badge.Object;
    }

    // The faint outline keeps a white button visible on the white card.
    private SceneObject Button(string name, float width, Vector2 corner, Color? fill = null)
    {
        var pill = card.Plate(name, fill ?? Theme.Muted).Outlined(Theme.Ink.WithAlpha(0.1f), 3).Size(width, Theme.ButtonHeight)
            .At(corner, (1 - 2 * corner.X) * Margin, Margin - 8);

        // A muted button keeps the template's text colour.
        pill.Label("Text", "好的", Theme.ButtonSize, fill is null ? Theme.Ink : Theme.Paper).Bolded().Fill(16, 0, 16, 0);
        return pill.Add(new PressBounce()).Add(new BigButtonAntiMisclick()).Object;
    }
}
