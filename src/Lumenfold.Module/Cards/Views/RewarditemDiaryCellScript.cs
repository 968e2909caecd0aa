namespace Lumenfold.Module.Cards.Views;

/// <summary>A diary note's card: its age, and as much of the note as fits.</summary>
public sealed class RewarditemDiaryCellScript : CardView
{
    public SceneObject? leftButton;

    protected override string WarningLine(RewardTaskModel card, string age) => age;

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        if (card.mainDescription is { } note && mainContentText?.CountFitting(note) is > 0 and var fitting && fitting < note.Length)
            mainContentText.Text = $"{note[..(fitting - 1)]}…";
        SetUpButton(leftButton, buttons is [var only] ? only : null);
    }
}
