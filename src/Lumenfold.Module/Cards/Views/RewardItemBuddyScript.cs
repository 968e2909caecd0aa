namespace Lumenfold.Module.Cards.Views;

/// <summary>The companion's card: something to talk about, and a button in the template's own colours.</summary>
public sealed class RewardItemBuddyScript : CardView
{
    public SceneObject? middelBigButton;

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons) =>
        Listen(middelBigButton, buttons.FirstOrDefault());
}
