using Newtonsoft.Json;

namespace Lumenfold.Module.Cards;

/// <summary>One reward or task card, as the backend lists it and the host pushes it.</summary>
public sealed class RewardTaskModel
{
    /// <summary>The id of the treasure chest's card.</summary>
    public const int BoxId = 11;

    public int id { get; set; }

    /// <summary>One of <see cref="CardKinds"/>, or any other number for a plain card.</summary>
    public int cardType { get; set; }

    /// <summary>The URL of the top picture.</summary>
    public string? backgroundImageKey { get; set; }

    /// <summary>The tag in the small line above the title.</summary>
    public string? title { get; set; }

    /// <summary>Not yet seen on this device; what the JSON says is overwritten.</summary>
    public bool newState { get; set; }

    public string? mainIcon { get; set; }
    public int addFriendCount { get; set; }
    public long createTimestamp { get; set; }
    public string? mainTitle { get; set; }
    public string? description { get; set; }

    /// <summary>
    /// What the action works on: building ids, a chat, a note, an agent, or the time at which the chest is ready.
    /// </summary>
    public string? ext { get; set; }

    public string? mainDescription { get; set; }

    /// <summary>Where a single button sits: 1 on the left, 2 wide in the middle.</summary>
    public int buttonLayoutType { get; set; }

    public List<BtnActionModel?>? buttonList { get; set; }

    /// <summary>The key of the stored seen flag; a card that is issued again is new again.</summary>
    [JsonIgnore]
    public string SeenKey => $"{id}_{createTimestamp}";

    /// <summary>A button has used the card up, and it is on its way out.</summary>
    internal bool IsLeaving { get; set; }
}

/// <summary>The values of a card's type that have rules of their own.</summary>
public static class CardKinds
{
    public const int Reward = 1;
    public const int Task = 2;
    public const int Tip = 3;
    public const int Partner = 4;
    public const int Diary = 6;
    public const int Companion = 8;
}
