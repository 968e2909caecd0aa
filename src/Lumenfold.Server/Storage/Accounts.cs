/*
 * Keeps one row per user in the accounts table. Enrol must come first: without a row, Coins and
 * JoinedAt throw, Earn changes nothing and TrySpend gives false.
 */
using Lumenfold.Server.Seeds;

namespace Lumenfold.Server.Storage;

/// <summary>Each user's coins and day of arrival.</summary>
internal readonly struct Accounts(Database database)
{
    /// <summary>Opens the user's account unless it exists.</summary>
    public void Enrol(User user, DateTimeOffset now) => database.Execute(
        "INSERT OR IGNORE INTO accounts VALUES ($1, $2, $3)", user.Uid, user.Profile.StartingCoins, now.ToUnixTimeMilliseconds());

    public long Coins(User user) =>
        database.Query("SELECT coins FROM accounts WHERE uid = $1", row => row.GetInt64(0), user.Uid).Single();

    public DateTimeOffset JoinedAt(User user) => DateTimeOffset.FromUnixTimeMilliseconds(
        database.Query("SELECT joined_at FROM accounts WHERE uid = $1", row => row.GetInt64(0), user.Uid).Single());

    public void Earn(User user, int coins) =>
        database.Execute("UPDATE accounts SET coins = coins + $2 WHERE uid = $1", user.Uid, coins);

    /// <summary>
    /// Test and subtraction are one statement, so the balance cannot change between them. With 100
    /// coins a price of 300 matches no row and gives false, while a price of 100 leaves zero.
    /// </summary>
    public bool TrySpend(User user, int coins) =>
        database.Execute("UPDATE accounts SET coins = coins - $2 WHERE uid = $1 AND coins >= $2", user.Uid, coins) == 1;
}
