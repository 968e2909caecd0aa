using Lumenfold.Server.Seeds;

namespace Lumenfold.Server.Storage;

/// <summary>The cards that each user has spent, and the buildings that they brought.</summary>
internal readonly struct Rewards(Database database)
{
    public List<int> SpentCards(User user) =>
        database.Query("SELECT card FROM spent_cards WHERE uid = $1", row => row.GetInt32(0), user.Uid);

    /// <summary>False when the card was spent before.</summary>
    public bool TrySpend(User user, Card card) =>
        database.Execute("INSERT OR IGNORE INTO spent_cards VALUES ($1, $2)", user.Uid, card.Id) == 1;

    public List<int> Buildings(User user) =>
        database.Query("SELECT building FROM buildings WHERE uid = $1", row => row.GetInt32(0), user.Uid);

    public void AddBuilding(User user, int building) =>
        database.Execute("INSERT OR IGNORE INTO buildings VALUES ($1, $2)", user.Uid, building);
}
