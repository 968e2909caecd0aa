/*
 * Runs the countdown on the chest's card and changes what its button does meanwhile. Fill starts
 * the count when the card is the chest and its ext gives a time still to come. OnUpdate then
 * refreshes the labels and ends the count, while OnButtonClick reads isCounting to choose between
 * a toast and the button's action.
 */
using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cards.Views;

/// <summary>The tip card, and the treasure chest's, which counts down until the chest is ready.</summary>
public sealed class RewarditemTipCellScript : CardView
{
    private const float ToastSeconds = 2;

    public Image? timeBgImage;
    public Label? minuteText;
    public Label? secondText;
    public SceneObject? leftButton;

    private int countTime;
    private double readyAt;
    private bool isCounting;
    /// <summary>
    /// Starts at -1, which no remaining time yields, so the first update writes the labels.
    /// </summary>
    private int shownSeconds = -1;

    public void StartCountdown()
    {
        isCounting = true;
        readyAt = World.Time.Elapsed + countTime;
        // Writes the labels at once, without waiting for the next update.
        OnUpdate();
    }

    // Without a time of its own, the plate stays as the template has it.
    protected override void Fill(RewardTaskModel card, List<BtnActionModel?> buttons)
    {
        SetUpButton(leftButton, buttons is [var only] ? only : null);
        if (timeBgImage is null || card.id != RewardTaskModel.BoxId || !double.TryParse(card.ext, out double readyTime))
            return;

        countTime = LFUtils.CalculateTimeDifference(readyTime);
        timeBgImage.Object.SetActive(countTime > 0);
        if (countTime > 0)
            StartCountdown();
    }

    protected override void OnButtonClick(RewardTaskModel card, BtnActionModel button)
    {
        if (isCounting)
            MainController.Instance?.ShowMiddleToastTip("宝箱生成中,请稍等...", true, ToastSeconds);
        else if (button.actionType > 0)
            Celebrate(button);
        else
            base.OnButtonClick(card, button);
    }

    protected override void OnUpdate()
    {
        if (!isCounting)
            return;

        double left = Math.Max(readyAt - World.Time.Elapsed, 0);
        isCounting = left > 0;
        if (!isCounting)
            timeBgImage?.Object.SetActive(false);
        if ((int)left == shownSeconds)
            return;

        // The fraction is cut off: 125.7 seconds show as 02:05, and the last part of a second
        // shows 00:00 while presses still get the toast.
        shownSeconds = (int)left;
        minuteText?.Text = $"{shownSeconds / TimeSpan.SecondsPerMinute:D2}";
        secondText?.Text = $"{shownSeconds % TimeSpan.SecondsPerMinute:D2}";
    }
}
