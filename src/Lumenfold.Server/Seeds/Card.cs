namespace Lumenfold.Server.Seeds;

/// <summary>A reward or task card, with what reporting it brings.</summary>
internal sealed record Card(int Id, CardKind Kind, string Tag, string Title, string Body, CardButton[] Buttons)
{
    /// <summary>The id by which the game knows the treasure-box card.</summary>
    public const int ChestId = 11;

    public string? Picture { get; init; }

    /// <summary>How long before the user's first visit the card was made.</summary>
    public TimeSpan Age { get; init; }

    /// <summary>The chat, note or agent that the card's link leads to.</summary>
    public string Subject { get; init; } = "";

    public int[] Buildings { get; init; } = [];

    public int Coins { get; init; }

    /// <summary>A report leaves the card in the list.</summary>
    public bool Stays { get; init; }
}

/// <summary>A card's button, with the feature link that it follows.</summary>
internal sealed record CardButton(string Text, string Link = "", bool IsCancel = false);

/// <summary>The "cardType" that selects a card's view.</summary>
internal enum CardKind
{
    Reward = 1,
    Task = 2,
    Tip = 3,
    Partner = 4,
    Notice = 5,
    Diary = 6,
    Companion = 8,
}
