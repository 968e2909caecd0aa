using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;

namespace Lumenfold.Server.Routes;

/// <summary>The list of reward and task cards, and the report that a card's button was pressed.</summary>
internal sealed class CardRoutes(Seed seed, Database database)
{
    private const int DarkButton = 1;
    private const int MutedButton = 3;
    private const int LeftLayout = 1;
    private const int WideLayout = 2;

    // Long enough to see the countdown on the first visit, too short to be a wait.
    private static readonly TimeSpan ChestDelay = TimeSpan.FromSeconds(10);

    public object List(Call call)
    {
        var user = seed.UserWithUid(call.Number("uid"));
        var spent = database.Rewards.SpentCards(user);
        var joinedAt = database.Accounts.JoinedAt(user);

        // The game also asks while it shows someone else's planet; their cards are theirs alone.
        var cards = user == call.Caller ? user.Cards.Where(card => !spent.Contains(card.Id)) : [];
        return new { entities = cards.Select(card => Describe(card, joinedAt, call)) };
    }

    public object Report(Call call)
    {
        var report = call.Body<ButtonReport>();
        var user = seed.UserWithUid(report.Uid);
        call.RequireOwner(user);
        var card = Array.Find(user.Cards, card => card.Id == report.CardId) ?? throw new Refusal(Status.NotFound);
        var button = card.Buttons.ElementAtOrDefault(report.ButtonId - 1) ?? throw new Refusal(Status.NotFound);

        // The game reports a building card twice, so a repeat succeeds and changes nothing.
        if (!card.Stays && database.Rewards.TrySpend(user, card) && !button.IsCancel)
        {
            database.Accounts.Earn(user, card.Coins);
            foreach (int building in card.Buildings)
                database.Rewards.AddBuilding(user, building);
        }

        return new { goldCoinNum = database.Accounts.Coins(user) };
    }

    private static object Describe(Card card, DateTimeOffset joinedAt, Call call) => new
    {
        id = card.Id,
        cardType = card.Kind,
        backgroundImageKey = call.Url(card.Picture),
        title = card.Tag,
        createTimestamp = (joinedAt - card.Age).ToUnixTimeMilliseconds(),
        mainTitle = card.Title,
        mainDescription = card.Body,
        ext = card switch
        {
            // With the clock set back before the first visit, the chest would otherwise never be ready.
            { Id: Card.ChestId } => $"{(call.Now < joinedAt ? call.Now : joinedAt + ChestDelay).ToUnixTimeMilliseconds()}",
            { Buildings.Length: > 0 } => string.Join(',', card.Buildings),
            _ => card.Subject,
        },
        buttonLayoutType = card.Kind == CardKind.Notice ? LeftLayout : WideLayout,
        buttonList = card.Buttons.Select((button, index) => new
        {
            id = index + 1,
            color = button.IsCancel ? MutedButton : DarkButton,
            text = button.Text,
            actionType = card.Coins > 0 ? 1 : 0,
            action = button.Link,
            isCancel = button.IsCancel ? 1 : 0,
        }),
    };

    private sealed record ButtonReport(int Uid, int CardId, int ButtonId);
}
