/*
 * Places a plain card's one or two buttons and decides how a press on them is answered.
 */
namespace Lumenfold.Module.Cards.Views;

/// <summary>The plain card: one button on the left or wide in the middle, or two side by side.</summary>
public sealed class RewardItemCellScript : CardView
{
    private const int LeftLayout = 1;
    private const int WideLayout = 2;

    public SceneObject? leftButton;
    public SceneObject? rightButton;
    public SceneObject? middelBigButton;

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        // Two records fill left and right whatever the layout type. A single one goes left for
        // type 1 and to the middle for type 2; three records, or one with type 0, leave all the
        // buttons hidden.
        SetUpButton(leftButton, (buttons.Count, card.buttonLayoutType) is (2, _) or (1, LeftLayout) ? buttons[0] : null);
        SetUpButton(rightButton, buttons is [_, var second] ? second : null);
        SetUpButton(middelBigButton, (buttons.Count, card.buttonLayoutType) is (1, WideLayout) ? buttons[0] : null);
    }

    protected override void OnButtonClick(RewardTaskModel card, BtnActionModel button)
    {
        // Celebrate hands the action 2 seconds instead of 0, so the animation has time to play.
        if (card.cardType is CardKinds.Reward or CardKinds.Task)
            Celebrate(button);
        else
            base.OnButtonClick(card, button);
    }
}
