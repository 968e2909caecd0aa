using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cards.Views;

/// <summary>Fills a card's template from its record; an element that a template lacks is skipped.</summary>
public abstract class CardView : Component
{
    private const string SuccessAnimation = "LottleResource/lf_reward_sucess";
    private const int SuccessSeconds = 2;

    private static readonly Color Ink = Color.Hex(0x292A3B);
    private static readonly Color Muted = Color.Hex(0xEFEEEA);

    public Image? mainTopImage;
    public Label? warnTipText;
    public SceneObject? newTipIcon;
    public Label? mainTitleText;
    public Label? mainContentText;

    private RewardTaskModel? model;
    private Sprite? picture;
    private Tween? slide;

    /// <summary>The card's place in the list when the carousel was built.</summary>
    internal int ListIndex { get; set; }

    public RewardTaskModel? GetCurrentModel() => model;

    /// <summary>Called once, right after the card is made.</summary>
    public void SetRewardTaskData(RewardTaskModel? card)
    {
        if (card is null)
            return;

        model = card;
        ShowPicture(card.backgroundImageKey);
        warnTipText?.Object.SetActive(!card.title.IsEmpty());
        warnTipText?.Text = WarningLine(card, LFUtils.GetTimeDifferenceString(card.createTimestamp));
        newTipIcon?.SetActive(card.newState || !BasePlayerPrefs.LoadNewState(card.SeenKey));
        mainTitleText?.Text = card.mainTitle ?? "";
        mainContentText?.Text = card.mainDescription ?? "";
        Fill(card, card.buttonList ?? []);
    }

    internal void SlideTo(float x, float seconds)
    {
        var rect = Object.RectTransform;
        float from = rect.AnchoredPosition.X;
        slide?.Kill();
        if (seconds > 0)
            slide = World.Tweens.Run(this, seconds, t => MoveTo(float.Lerp(from, x, t)));
        else
            MoveTo(x);

        void MoveTo(float across) => rect.AnchoredPosition = rect.AnchoredPosition with { X = across };
    }

    internal void FlyUp(float height, float seconds)
    {
        var rect = Object.RectTransform;
        float from = rect.AnchoredPosition.Y;
        World.Tweens.Run(this, seconds, t => rect.AnchoredPosition = rect.AnchoredPosition with { Y = from + height * t });
    }

    /// <summary>Fills what only this kind of card has, its buttons above all.</summary>
    protected abstract void Fill(RewardTaskModel card, List<BtnActionModel?> buttons);

    /// <summary>
    /// Whether the picture is made simple, kept in its proportions and sized as the template's sprite, or left as the
    /// template has it.
    /// </summary>
    protected virtual bool SetsUpPicture => true;

    protected virtual string WarningLine(RewardTaskModel card, string age) => $"{card.title} · {age}";

    protected virtual void OnButtonClick(RewardTaskModel card, BtnActionModel button) => button.BtnAction?.Invoke(0);

    /// <summary>Shows a button for a record, and hides it for none.</summary>
    protected void SetUpButton(SceneObject? button, BtnActionModel? record)
    {
        button?.SetActive(record is not null);
        if (button is null || record is null)
            return;

        var (plate, label) = (button.Get<Image>(), button.GetInChildren<Label>());
        plate?.Color = record.color switch { 1 => Ink, 2 => Color.White, 3 => Muted, _ => plate.Color };
        label?.Color = record.color switch { 1 => Color.White, 2 => Ink, _ => label.Color };
        Listen(button, record);
    }

    /// <summary>Gives a button its label and its click, and leaves its look alone.</summary>
    protected void Listen(SceneObject? button, BtnActionModel? record)
    {
        if (button is null || record is null)
            return;

        if (!record.text.IsEmpty())
            button.GetInChildren<Label>()?.Text = record.text;
        button.Get<BigButtonAntiMisclick>()?.onClick += () =>
        {
            if (model is { IsLeaving: false } && LumenRewardManager.Instance is not { isRewardInit: false })
                OnButtonClick(model, record);
        };
    }

    /// <summary>Plays the success animation, and acts at once; a card that is used up stays until the animation ends.</summary>
    protected void Celebrate(BtnActionModel button)
    {
        LFUtils.isDragEnabled = false;
        if (Transform.Find("RewardLottieImg") is { } stage)
            LottieAvatarLoader.Instance?.LoadAndPlayLocalLottieFileAnimation(SuccessAnimation, stage, _ => { });
        button.BtnAction?.Invoke(SuccessSeconds);
    }

    protected override void OnDestroy()
    {
        picture?.Texture.Destroy();
        picture?.Destroy();
    }

    private void ShowPicture(string? url)
    {
        if (mainTopImage is not { } image)
            return;

        if (SetsUpPicture)
        {
            image.Sliced = false;
            image.PreserveAspect = true;
            image.SetNativeSize();
        }

        if (url.IsEmpty())
        {
            image.Color = Color.White;
            return;
        }

        BaseImgLoader.LoadImage(this, url, sprite =>
        {
            picture = sprite;
            image.Sprite = sprite ?? image.Sprite;
        });
    }
}
