/*
 * Runs the card panel: a press on the top button, a host message or the daily check leads to an
 * opening, a rebuild or a closing. Each of these is a routine started through Begin, which stops
 * the one before, so two never work on the cards at once. An opening loads the templates, lets the
 * carousel build its cards and slides the content in; a closing slides it out and then destroys
 * the cards. The unread count is kept here and in LfLoadRequest, and SetUnreadNumber writes both.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cards;

/// <summary>Slides the card panel in and out, keeps the unread badge, and opens the panel once a day by itself.</summary>
public sealed class LumenRewardManager : LFMonoSingleton<LumenRewardManager>
{
    public const string ClosedButtonSprite = "UI/TopView/top_btn_group";
    public const string OpenButtonSprite = "UI/TopView/top_btn_group_down";
    public const float ClosedY = 1918;

    private const string lastLoginDateKey = "LastLoginDate";
    private const float OpenY = -1010;
    private const float SlideSeconds = 0.5f;
    /// <summary>
    /// Replaces the carousel's own default. On a screen 1080 wide the slots are 10.8 degrees apart,
    /// so a neighbour stands about 5250 * sin(10.8°) = 984 screen pixels from the middle.
    /// </summary>
    private const float CarouselRadius = 5250;
    private const float DailyCheckDelay = 1;
    private const float BuildDelay = 0.1f;
    private const float FirstCardDelay = 0.15f;
    /// <summary>
    /// Counted from the call, not from the end of the opening. An opening needs 0.1 + 0.15 s and a
    /// rebuild 0.1 s more, plus frame ends and template loading, so 0.5 s normally lets the first
    /// card be centred before the box takes its place.
    /// </summary>
    private const float BoxCardDelay = 0.5f;

    public Transform m_rewardContent = null!;
    public Button m_topRewardBtn = null!;

    /// <summary>The unread number; its parent is the badge.</summary>
    public Label m_NoReadNo = null!;

    private int m_noReadLocalCount;
    private SceneObject? fullScreenBackground;
    private Tween? slide;

    // A slide of the panel runs; clearing the cards clears it too, though the slide may go on.
    private bool isAnmiMoveing;

    // The opening or the closing under way; the next one replaces it.
    private Routine? change;

    /// <summary>The panel is open or opening.</summary>
    public bool isRewardInit { get; private set; }

    internal bool MayOpenByItself =>
        m_topRewardBtn.Object.IsActiveSelf && MainController.Instance is { isCanShowRewardCard: true };

    private static bool HasCards => LfLoadRequest.instance.rewardTaskList.Count > 0;
    private LumenCardsMove Carousel => m_rewardContent.Object.GetOrAdd<LumenCardsMove>();

    public void CheckDailyLogin() => StartRoutine(FistShowRewardCheckCards());

    /// <summary>Opens the panel, or builds it anew when it shows cards.</summary>
    public void RefeshNewRewardList()
    {
        if (!HasCards)
            return;

        // Cards may also be left from a closing under way; the rebuild then replaces its pending
        // clean-up, which would otherwise destroy the new cards.
        if (m_rewardContent.ChildCount > 0)
            Begin(RemoveAllDestoryCards());
        else
            ShowRewardView();
    }

    public void SetUnreadNumber(int noReadCount)
    {
        // A count below zero is stored as 0: lowering 0 by 1 keeps 0 and hides the badge.
        LfLoadRequest.instance.unreadRewardNum = m_noReadLocalCount = Math.Max(noReadCount, 0);
        m_NoReadNo.Object.Parent?.SetActive(noReadCount > 0);
        if (noReadCount > 0)
            m_NoReadNo.Text = $"{noReadCount}";
    }

    public void SetLowOneNumber(int readNum) => SetUnreadNumber(m_noReadLocalCount - readNum);

    public void HideRewardView()
    {
        SetOpen(false);
        fullScreenBackground?.Destroy();
        fullScreenBackground = null;
        SlideTo(ClosedY);
        // The wait equals the slide's length, so the cards stay in view until the panel is out.
        // Begin also stops an opening that has not built its cards yet.
        Begin(DestroyChildrenAfterDelay(SlideSeconds));
    }

    public void showBoxIndexDelay() => StartRoutine(InitShowBoxIndexDelay());

    public IEnumerable<Wait> InitShowBoxIndexDelay()
    {
        yield return Wait.Seconds(BoxCardDelay);
        Carousel.MoveToBoxIndex();
    }

    /// <summary>
    /// The panel toggles only once the reply is in; a press during another fetch is dropped.
    /// </summary>
    protected override void OnStart() => m_topRewardBtn.Clicked += () => FetchCards(Toggle);

    private void FetchCards(Action<int> onFetched) =>
        LfLoadRequest.instance.GetRewardTaskListRequest(SysConfig.instance.sceneUid, unseen =>
        {
            // The reply can come after this component is destroyed, and is then ignored.
            if (this.IsAlive)
                onFetched(unseen);
        });

    private void Toggle(int unseen)
    {
        if (!HasCards)
            return;

        SetUnreadNumber(unseen);
        if (isRewardInit)
            HideRewardView();
        else
            ShowRewardView();
    }

    private IEnumerable<Wait> FistShowRewardCheckCards()
    {
        yield return Wait.Seconds(DailyCheckDelay);
        FetchCards(unseen =>
        {
            SetUnreadNumber(unseen);
            string today = $"{World.LocalNow:yyyyMMdd}";
            // The day is recorded only past this check, so when the panel may not open, a later
            // check on the same day can still open it.
            if (World.Preferences.GetString(lastLoginDateKey) == today || !MayOpenByItself)
                return;

            RefeshNewRewardList();
            World.Preferences.SetString(lastLoginDateKey, today);
            World.Preferences.Save();
        });
    }

    private void ShowRewardView()
    {
        if (isAnmiMoveing)
            return;

        // ShowPic adds views without removing old ones, so leftover cards have to go first.
        if (m_rewardContent.ChildCount > 0)
            Begin(RemoveAllDestoryCards());
        else
            Open();
    }

    private void Open()
    {
        // Counts as open before anything moves, so a press during the build closes the panel
        // instead of opening it twice.
        SetOpen(true);
        m_rewardContent.Object.SetActive(true);
        slide?.Kill();
        Begin(InitializeWithDelay());
    }

    private void SetOpen(bool isOpen)
    {
        isRewardInit = isOpen;
        m_topRewardBtn.Get<Image>()?.Sprite = World.Resources.Load<Sprite>(isOpen ? OpenButtonSprite : ClosedButtonSprite);
    }

    private void Begin(IEnumerable<Wait> steps)
    {
        change?.Stop();
        change = StartRoutine(steps);
    }

    // Unlike an opening, a rebuild does not wait for a slide under way; its own slide starts from where the panel stands.
    private IEnumerable<Wait> RemoveAllDestoryCards()
    {
        DestroyAllChildren();
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(BuildDelay);
        // Has to be the last step: Open calls Begin, which stops this very routine.
        Open();
    }

    private IEnumerable<Wait> InitializeWithDelay()
    {
        // Loading starts ahead of the two waits so that they overlap; it must be finished before
        // ShowPic creates the views.
        var templates = CardTemplates.Preload(World, LfLoadRequest.instance.rewardTaskList);
        yield return Wait.EndOfFrame;
        yield return Wait.Seconds(BuildDelay);
        yield return Wait.For(templates);
        // Set before ShowPic, which already places the cards by this radius.
        Carousel.Y_axis = CarouselRadius;
        Carousel.ShowPic();
        SlideTo(OpenY)?.OnComplete(CreateFullScreenBackground);
        yield return Wait.Seconds(FirstCardDelay);
        // The ring starts with slot (count - 1) / 2 in the middle. With five cards that is card 2,
        // and two right turns change 0 1 2 3 4 into 3 4 0 1 2.
        Carousel.MoveToZegoIndex();
    }

    private IEnumerable<Wait> DestroyChildrenAfterDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (m_rewardContent.ChildCount > 0)
            DestroyAllChildren();
    }

    private void DestroyAllChildren()
    {
        isAnmiMoveing = false;
        Carousel.CleanSpritesList();
        // Removes children the carousel did not hold, from the last to the first, since each
        // removal shortens the list.
        for (int index = m_rewardContent.ChildCount - 1; index >= 0; index--)
            m_rewardContent.GetChild(index).Object.DestroyNow();
        World.Resources.UnloadUnusedAsync().Forget();
    }

    private Tween? SlideTo(float y)
    {
        slide?.Kill();
        if (m_rewardContent.Object.Get<RectTransform>() is not { } content)
            return null;

        // Starts from the present position, so a slide that replaces another does not jump. Only Y
        // changes: from 1918 to -1010, t = 0.5 gives 454.
        var start = content.AnchoredPosition;
        var end = start with { Y = y };
        return slide = World.Tweens.Run(content, SlideSeconds, t => content.AnchoredPosition = Vector2.Lerp(start, end, t))
            .OnStart(() => isAnmiMoveing = true)
            .OnComplete(() => isAnmiMoveing = false);
    }

    // Unseen and right beneath the cards, it takes the taps that miss them.
    private void CreateFullScreenBackground()
    {
        if (fullScreenBackground.IsAlive || m_rewardContent.Parent is not { } panel)
            return;

        fullScreenBackground = panel.Object.CreateStretchedChild("FullScreenBackground");
        fullScreenBackground.Transform.SiblingIndex = m_rewardContent.SiblingIndex;
        fullScreenBackground.Add(new Image { Color = Color.Clear });
        fullScreenBackground.Add<Button>().Clicked += () =>
        {
            // After a rebuild the background can still be there while the panel slides; taps are
            // ignored until it rests.
            if (!isAnmiMoveing)
                HideRewardView();
        };
    }
}
