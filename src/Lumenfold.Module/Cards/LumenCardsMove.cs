using Lumenfold.Engine.UI;
using Lumenfold.Module.Cards.Views;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cards;

/// <summary>The carousel: its cards stand on a wide ring seen from the front, and the one in the middle counts as read.</summary>
public sealed class LumenCardsMove : Component
{
    private const float PixelsPerSlotDegree = 100;
    private const float TurnSeconds = 0.35f;
    private const float CentringSeconds = 0.1f;
    private const float FlySeconds = 0.4f;
    private const float FlyHeight = 1600;

    /// <summary>The angle of the middle slot, in degrees.</summary>
    public float startAngle = -90;

    /// <summary>The ring's radius.</summary>
    public float Y_axis = 400;

    // In slot order, from left to right.
    private readonly List<CardView> spritesList = [];
    private readonly CarouselInput input = new();
    private Routine? centring;
    private int removals;

    /// <summary>Raised whenever a card has come to the middle.</summary>
    public event Action? MoveEndAction;

    /// <summary>The name of the card that last came to the middle: its place in the list, "_" and its id.</summary>
    public string currentSelectName { get; private set; } = "";

    private int cardcount => spritesList.Count;
    private int halfSize => (cardcount - 1) / 2;
    private float deltaAngle => World.Screen.Width / PixelsPerSlotDegree;

    /// <summary>Makes a card for each entry of the list, and lays them out.</summary>
    public void ShowPic()
    {
        SetUpRewardTaskListCardView();
        UpdateChild();
    }

    /// <summary>Reads the ring anew from the children.</summary>
    public void UpdateChild()
    {
        InitSprites();
        input.Reset();
    }

    public void CleanSpritesList()
    {
        foreach (var card in spritesList)
            card.Object.DestroyNow();
        spritesList.Clear();
        currentSelectName = "";
    }

    /// <summary>Brings the right neighbour to the middle.</summary>
    public void LeftMove() => Turn(1);

    public void RightMove() => Turn(-1);

    /// <summary>Brings the first card of the list to the middle, at once.</summary>
    public void MoveToZegoIndex() => TurnTo(card => card.ListIndex == 0, useTween: false);

    public void MoveToBoxIndex() => TurnTo(card => card.GetCurrentModel()?.id == RewardTaskModel.BoxId);

    /// <summary>Turns to the card that had this place in the list when the ring was built.</summary>
    public void MoveToIndex(int targetIndex) => TurnTo(card => card.ListIndex == targetIndex);

    /// <summary>
    /// Lets a card fly away after some seconds, and drops it from the list; of several with that id, the most central.
    /// </summary>
    public void MoveToDeleteOldIndex(int delay, int cardId)
    {
        var nearestFirst = spritesList.OrderBy(card => Math.Abs(spritesList.IndexOf(card) - halfSize));
        var used = nearestFirst.Select(card => card.GetCurrentModel()).FirstOrDefault(model => model?.id == cardId);
        if (used is not null)
            MoveToDeleteOldIndex(delay, used);
    }

    /// <summary>Lets that very card fly away, which a re-issued card with the same id may stand beside.</summary>
    internal void MoveToDeleteOldIndex(int delay, RewardTaskModel used)
    {
        if (!used.IsLeaving)
            StartRoutine(DeleteWithAnimation(used, delay));
    }

    public void SaveTaskNewState(string taskId, bool newState) => BasePlayerPrefs.SaveNewState(taskId, newState);

    protected override void OnUpdate()
    {
        if (cardcount > 0 && LFUtils.isDragEnabled && input.CheckMouse(World) is not 0 and var steps)
            Turn(steps);
    }

    protected override void OnDestroy() => CleanSpritesList();

    private void SetUpRewardTaskListCardView()
    {
        foreach (var (index, card) in LfLoadRequest.instance.rewardTaskList.Index())
        {
            CardActions.Bind(card, this);
            var view = LFUtils.CreatePrefabs(Transform, CardTemplates.For(card), $"{index}_{card.id}")?.Get<CardView>();
            view?.ListIndex = index;
            view?.SetRewardTaskData(card);
        }
    }

    private void InitSprites()
    {
        spritesList.Clear();
        spritesList.AddRange(Transform.Children.ToArray().Select(child => child.Object.Get<CardView>()).OfType<CardView>());
        UpdateAllPositionsAndDepths(useTween: false);
    }

    private void TurnTo(Predicate<CardView> isWanted, bool useTween = true)
    {
        if (spritesList.FindIndex(isWanted) is >= 0 and var slot)
            Turn(slot - halfSize, useTween);
    }

    // Cards that go round the back of the ring jump there, unseen.
    private void Turn(int steps, bool useTween = true)
    {
        var before = spritesList.ToArray();
        for (int slot = 0; slot < before.Length; slot++)
        {
            int from = slot + steps;
            spritesList[slot] = before[(from % before.Length + before.Length) % before.Length];
            SetPosition(slot, useTween && (from >= 0 && from < before.Length));
        }

        FinishArranging();
    }

    private void UpdateAllPositionsAndDepths(bool useTween)
    {
        for (int slot = 0; slot < cardcount; slot++)
            SetPosition(slot, useTween);
        FinishArranging();
    }

    private void FinishArranging()
    {
        SetDepths();
        centring?.Stop();
        centring = CallAfter(CentringSeconds, MoveEnd);
    }

    // From the outside in, which leaves the middle card on top.
    private void SetDepths()
    {
        foreach (var (_, card) in spritesList.Index().OrderByDescending(slot => Math.Abs(slot.Index - halfSize)))
            card.Transform.SetAsLastSibling();
    }

    private void SetPosition(int slot, bool useTween)
    {
        // Past a quarter turn the ring would bend back into view.
        float angle = startAngle + Math.Clamp(deltaAngle * (slot - halfSize), -90, 90);
        float pixels = Y_axis * MathF.Cos(float.DegreesToRadians(angle));
        spritesList[slot].SlideTo(pixels * Canvas.ReferenceWidth / World.Screen.Width, useTween ? TurnSeconds : 0);
    }

    private void MoveEnd()
    {
        Select(spritesList.ElementAtOrDefault(halfSize));
        MoveEndAction?.Invoke();
    }

    private void Select(CardView? card)
    {
        currentSelectName = card?.Name ?? "";
        UpdateUnreadTaskCount(card?.GetCurrentModel());
    }

    private void UpdateUnreadTaskCount(RewardTaskModel? shown)
    {
        if (LfLoadRequest.instance.rewardTaskList.Find(card => card.newState && card.SeenKey == shown?.SeenKey) is not { } unread)
            return;

        unread.newState = false;
        SaveTaskNewState(unread.SeenKey, newState: false);
        LumenRewardManager.Instance?.SetLowOneNumber(1);
    }

    // The panel may close or be built anew meanwhile, so the card is looked for again at each step.
    private IEnumerable<Wait> DeleteWithAnimation(RewardTaskModel used, int delay)
    {
        used.IsLeaving = true;
        removals++;
        LFUtils.isDragEnabled = false;
        try
        {
            yield return Wait.Seconds(delay);
            spritesList.Find(Shows)?.FlyUp(FlyHeight, FlySeconds);
            yield return Wait.Seconds(FlySeconds);

            var cards = LfLoadRequest.instance.rewardTaskList;
            cards.Remove(cards.Contains(used) ? used : cards.Find(card => card.SeenKey == used.SeenKey)!);
            if (spritesList.Find(Shows) is { } view)
                CloseGapOf(view);
            yield return Wait.NextFrame;
        }
        finally
        {
            LFUtils.isDragEnabled = --removals == 0;
        }

        bool Shows(CardView card) => card.GetCurrentModel() == used;
    }

    private void CloseGapOf(CardView view)
    {
        int deletedIndex = spritesList.IndexOf(view);
        spritesList.RemoveAt(deletedIndex);
        view.Object.DestroyNow();
        UpdateAllPositionsAndDepths(useTween: true);
        AdjustCurrentSelectionAfterDeletion(deletedIndex);
    }

    // The card that took the freed slot is current, and read, until the one in the middle has settled.
    private void AdjustCurrentSelectionAfterDeletion(int deletedIndex) =>
        Select(spritesList.ElementAtOrDefault(Math.Min(deletedIndex, cardcount - 1)));
}
