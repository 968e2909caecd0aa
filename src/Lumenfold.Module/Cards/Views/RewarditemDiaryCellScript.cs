using Lumenfold.Engine.UI;

namespace Lumenfold.Module.Cards.Views;

/// <summary>A diary note's card: its age, and as much of the note as fits.</summary>
public sealed class RewarditemDiaryCellScript : CardView
{
    public SceneObject? leftButton;

    protected override bool SetsUpPicture => false;

    protected override string WarningLine(RewardTaskModel card, string age) => age;

    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        mainContentText?.Text = Fitted(card.mainDescription ?? "", mainContentText);
        SetUpButton(leftButton, buttons is [var only] ? only : null);
    }

    private static string Fitted(string note, Label label)
    {
        int fitting = label.CountFitting(note);
        if (fitting <= 0 || fitting >= note.Length)
            return note;

        // An emoji is two units, and half of one cannot be drawn.
        int kept = fitting > 1 && char.IsLowSurrogate(note[fitting - 1]) ? fitting - 2 : fitting - 1;
        return $"{note[..kept]}…";
    }
}
