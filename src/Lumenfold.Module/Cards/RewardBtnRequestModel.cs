namespace Lumenfold.Module.Cards;

/// <summary>The report of a press on a card's button.</summary>
public sealed class RewardBtnRequestModel
{
    public string? uid;
    public string? cardId;
    public string? buttonId;
}
