/*
 * Shows or hides the top bar and passes its clicks to the host. Visibility depends on the last
 * ControlTopViewShow and on whether the planet is the user's own. RefreshTop, OnClothClose and the
 * user event all call ReGetUserInfo, whose reply fills in the card, lays out the buttons again and
 * respects areButtonsHidden.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>The bar along the top of the planet scene: the user's card, and buttons that the host answers.</summary>
public sealed partial class TopViewController : LFMonoSingleton<TopViewController>
{
    // The coin's picture on one side of the balance, and a margin on the other.
    private const float CoinButtonPadding = 69f + 15f;

    /// <summary>
    /// Anchored X positions; LayOutByOwner picks the pair by whose planet is shown.
    /// </summary>
    private static readonly (float Share, float Search) OwnPlanetButtons = (-35, -140);
    private static readonly (float Share, float Search) VisitedPlanetButtons = (-180, -315);

    public Button btnAvatar = null!;
    public Button btnTopReward = null!;
    public Button btnCornInfo = null!;
    public Button btnShare = null!;
    public Button btnSearch = null!;
    public Button btnClose = null!;
    public Label corn = null!;
    public AvatarViewCtr avatarViewCtr = null!;
    public Transform? avatarFrame;
    public SceneObject VIP = null!;

    /// <summary>The dressing room is open.</summary>
    public bool isChangeCloth { get; set; }

    /// <summary>
    /// False until the first show, so it cannot tell a bar that was hidden from one not yet
    /// controlled.
    /// </summary>
    public bool isShowBtns { get; private set; }

    /// <summary>The buttons were hidden last. Unlike <see cref="isShowBtns"/>, false before any show or hide.</summary>
    private bool areButtonsHidden;

    /// <summary>"1" shows the bar, and anything else hides it.</summary>
    [HostMessage]
    public void ControlTopViewShow(string? isShow) => ControlTopViewShow(isShow == "1");

    public void ControlTopViewShow(bool isShow)
    {
        var isSelf = SysConfig.instance.isSelf;
        isShowBtns = isShow;
        areButtonsHidden = !isShow;
        LfLoadRequest.instance.isRequesting = false;
        btnAvatar.Object.SetActive(isShow);
        avatarViewCtr.Object.SetActive(isShow);
        btnShare.Object.SetActive(isShow);
        btnSearch.Object.SetActive(isShow);
        // Coins and rewards belong to the user's own planet and the close button to a visited one,
        // so the two sets never show together.
        btnCornInfo.Object.SetActive(isShow && isSelf);
        btnTopReward.Object.SetActive(isShow && isSelf);
        btnClose.Object.SetActive(isShow && !isSelf);
        if (!isShow)
        {
            LumenRewardManager.Instance?.HideRewardView();
            return;
        }

        LumenRewardManager.Instance?.SetUnreadNumber(LfLoadRequest.instance.unreadRewardNum);
        // Measures the balance already in the label; a card that arrives later fits the button
        // again.
        FitCoinButton();
    }

    /// <summary>
    /// Shows the bar at once with what is known, then asks for the card, whose reply updates it
    /// later.
    /// </summary>
    public void RefreshTop()
    {
        Log.Info("收到 RefreshTop: ");
        ControlTopViewShow(true);
        ReGetUserInfo();
    }

    public void OnClothClose()
    {
        ControlTopViewShow(true);
        isChangeCloth = false;
        ReGetUserInfo();
    }

    /// <summary>
    /// Like the four click handlers below, hands the click to the host; without a mediator the
    /// click is dropped.
    /// </summary>
    public void OnClickAvatar() => NativeMediator.Instance?.OnAvatarClick();

    public void OnClickShare() => NativeMediator.Instance?.OnShareClick();

    public void OnClickSearch() => NativeMediator.Instance?.OnSearchClick();

    public void OnClosClick() => NativeMediator.Instance?.OnClosClick();

    public void OnClickCorn() => NativeMediator.Instance?.OnMoneyClick();

    /// <summary>The card panel listens to the same button, and opens itself.</summary>
    public void OnClickTopReward()
    {
        LFKeyPressAudioMgr.Instance?.PlayOnce("clip_reward_cards");
        PlayerPrefsManager.SetString("IsShowTaskGuide", "1");
    }

    /// <summary>Does nothing: the cards have no guide.</summary>
    public void CheckTaskGuide()
    {
    }

    protected override void OnStart()
    {
        btnAvatar.Clicked += OnClickAvatar;
        // The frame is optional, and a press on it counts as a press on the picture.
        avatarFrame?.Object.Get<Button>()?.Clicked += OnClickAvatar;
        btnShare.Clicked += OnClickShare;
        btnSearch.Clicked += OnClickSearch;
        btnClose.Clicked += OnClosClick;
        btnCornInfo.Clicked += OnClickCorn;
        btnTopReward.Clicked += OnClickTopReward;
        // Places the buttons before any card arrives; the reply repeats this, since the owner may
        // differ by then.
        LayOutByOwner();
        if (PerformanceManager.isPerformanceTestMode)
        {
            // Has to be set before ReGetUserInfo below sends its request.
            SysConfig.NetType = SysConfig.NetworkType.Local;
            ControlTopViewShow("1");
            ReGetUserInfo();
        }

        EventManager.instance.AddListener(EventManager.EventEnum.GET_UINFO_FINISH, OnUserApplied);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Undoes the subscription made in OnStart; otherwise the event manager would keep a
        // reference to this bar and go on calling it.
        EventManager.instance.RemoveListener(EventManager.EventEnum.GET_UINFO_FINISH, OnUserApplied);
    }

    private void OnUserApplied(EventManager.EventEnum eventName, object[] data) => ReGetUserInfo();

    /// <summary>
    /// Changes only the horizontal places: both buttons take the share button's present Y.
    /// </summary>
    private void LayOutByOwner()
    {
        var (share, search) = SysConfig.instance.isSelf ? OwnPlanetButtons : VisitedPlanetButtons;
        var y = btnShare.RectTransform.AnchoredPosition.Y;
        btnShare.RectTransform.AnchoredPosition = new Vector2(share, y);
        btnSearch.RectTransform.AnchoredPosition = new Vector2(search, y);
    }

    /// <summary>
    /// Needs the label's text to be set first. A balance measured at 40 wide gives a button of 40 +
    /// 69 + 15 = 124.
    /// </summary>
    private void FitCoinButton()
    {
        var width = LFUtils.MeasureTextWidth(corn);
        corn.RectTransform.Width = width;
        btnCornInfo.RectTransform.Width = width + CoinButtonPadding;
    }
}
