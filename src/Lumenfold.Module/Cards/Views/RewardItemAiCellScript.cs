namespace Lumenfold.Module.Cards.Views;

/// <summary>The partner's card: its tag without a time, and one wide button.</summary>
public sealed class RewardItemAiCellScript : CardView
{
    public SceneObject? middelBigButton;

    protected override string WarningLine(RewardTaskModel card, string age) => card.title ?? "";

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        if (card.buttonList is null or [_])
            SetUpButton(middelBigButton, buttons.FirstOrDefault());
    }
}
