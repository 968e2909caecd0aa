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

    // What is left of the wait when the card has already gone with the panel.
    private const float GoneSeconds = 0.2f;

    /// <summary>The angle of the middle slot, in degrees.</summary>
    public float startAngle = -90;

    /// <summary>The ring's radius.</summary>
    public float Y_axis = 400;

    // In slot order, from left to right.
    private readonly List<CardView> spritesList = [];
    private readonly CarouselInput input = new();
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
    public void MoveToZegoIndex()
    {
        // Found in the ring, since after a long frame the middle card may not have been recorded yet.
        if (spritesList.FindIndex(card => card.ListIndex == 0) is >= 0 and var slot)
            Turn(-TurnsToMiddle(slot, toTheRight: true), useTween: false);
    }

    public void MoveToBoxIndex()
    {
        var children = Transform.Children.ToArray().Select(child => child.Object.Get<CardView>());
        if (children.FirstOrDefault(card => card?.GetCurrentModel()?.id == RewardTaskModel.BoxId) is { } box)
            MoveToIndex(box.ListIndex);
    }

    /// <summary>
    /// Turns to the card that had this place in the list when the ring was built: to the left for a later place, else to
    /// the right, and as far as the ring says, since places that were used up are gone from it.
    /// </summary>
    public void MoveToIndex(int targetIndex)
    {
        if (Current is { } current && spritesList.FindIndex(card => card.ListIndex == targetIndex) is >= 0 and var slot)
        {
            bool toTheRight = targetIndex < current.ListIndex;
            int turns = TurnsToMiddle(slot, toTheRight);
            Turn(toTheRight ? -turns : turns);
        }
    }

    /// <summary>Lets the current card fly away after some seconds, and drops the first card with that id from the list.</summary>
    public void MoveToDeleteOldIndex(int delay, int cardId)
    {
        if (Current is { } leaving && leaving.GetCurrentModel() is not { IsLeaving: true })
            StartRoutine(DeleteWithAnimation(leaving, cardId, delay));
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

    private CardView? Current => spritesList.Find(card => card.Name == currentSelectName);

    // A left turn moves every card a slot down, a right turn a slot up, and either way round they come to the middle.
    private int TurnsToMiddle(int slot, bool toTheRight)
    {
        int turns = toTheRight ? halfSize - slot : slot - halfSize;
        return (turns % cardcount + cardcount) % cardcount;
    }

    private void Turn(int steps, bool useTween = true)
    {
        for (; steps != 0 && cardcount > 0; steps -= Math.Sign(steps))
            TurnOnce(toTheLeft: steps > 0, useTween);
    }

    // The card that goes round the back of the ring jumps there, unseen.
    private void TurnOnce(bool toTheLeft, bool useTween)
    {
        int from = toTheLeft ? 0 : cardcount - 1;
        int to = cardcount - 1 - from;
        var wrapped = spritesList[from];
        spritesList.RemoveAt(from);
        spritesList.Insert(to, wrapped);
        for (int slot = 0; slot < cardcount; slot++)
            SetPosition(slot, useTween && slot != to);
        SetDepths();
    }

    // The first card jumps, the others slide.
    private void UpdateAllPositionsAndDepths(bool useTween)
    {
        for (int slot = 0; slot < cardcount; slot++)
            SetPosition(slot, useTween && slot > 0);
        SetDepths();
    }

    // From the outside in, which leaves the middle card on top.
    private void SetDepths()
    {
        foreach (var (_, card) in spritesList.Index().OrderByDescending(slot => Math.Abs(slot.Index - halfSize)))
            card.Transform.SetAsLastSibling();
    }

    private void SetPosition(int slot, bool useTween)
    {
        float angle = startAngle + deltaAngle * (slot - halfSize);
        float pixels = Y_axis * MathF.Cos(float.DegreesToRadians(angle));
        var card = spritesList[slot];
        card.SlideTo(pixels * Canvas.ReferenceWidth / World.Screen.Width, useTween ? TurnSeconds : 0);
        if (slot == halfSize)
            World.Tweens.To(card.Object, () => card.Transform.LocalScale, scale => card.Transform.LocalScale = scale,
                Vector3.One, CentringSeconds).OnComplete(MoveEnd);
    }

    private void MoveEnd()
    {
        Select(spritesList.ElementAtOrDefault(halfSize));
        MoveEndAction?.Invoke();
    }

    private void Select(CardView? card)
    {
        currentSelectName = card?.Name ?? "";
        UpdateUnreadTaskCount();
    }

    // The name tells the id; of several cards with that id, the first unread one counts.
    private void UpdateUnreadTaskCount()
    {
        if (currentSelectName.Split('_') is not [_, var idText, ..] || !int.TryParse(idText, out int id))
            return;
        if (LfLoadRequest.instance.rewardTaskList.Find(card => card.newState && card.id == id) is not { } unread)
            return;

        unread.newState = false;
        SaveTaskNewState(unread.SeenKey, newState: false);
        LumenRewardManager.Instance?.SetLowOneNumber(1);
    }

    // The ring may turn, close or be built anew meanwhile, so the card is looked for in it at each step, not at its old slot.
    private IEnumerable<Wait> DeleteWithAnimation(CardView leaving, int cardId, int delay)
    {
        leaving.GetCurrentModel()?.IsLeaving = true;
        removals++;
        LFUtils.isDragEnabled = false;
        try
        {
            yield return Wait.Seconds(delay);
            if (spritesList.Contains(leaving) && leaving.Object.Get<RectTransform>() is not null)
            {
                leaving.FlyUp(FlyHeight, FlySeconds);
                yield return Wait.Seconds(FlySeconds);
            }
            else
            {
                yield return Wait.Seconds(GoneSeconds);
            }

            var cards = LfLoadRequest.instance.rewardTaskList;
            if (cards.FindIndex(card => card.id == cardId) is >= 0 and var listed)
                cards.RemoveAt(listed);
            if (spritesList.Contains(leaving))
                CloseGapOf(leaving);
            yield return Wait.NextFrame;
        }
        finally
        {
            LFUtils.isDragEnabled = --removals == 0;
        }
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
