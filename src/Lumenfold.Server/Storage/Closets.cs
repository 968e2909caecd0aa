using Lumenfold.Server.Seeds;

namespace Lumenfold.Server.Storage;

/// <summary>What each user wears and has bought.</summary>
internal readonly struct Closets(Database database)
{
    public SavedLook LookOf(User user)
    {
        var saved = database.Query(
            "SELECT config, portrait FROM looks WHERE uid = $1",
            row => new SavedLook(row.GetString(0), row.GetString(1)),
            user.Uid);
        return saved.SingleOrDefault() ?? new SavedLook(user.Closet.Look.ToJsonString(), user.Profile.Picture);
    }

    public void Save(User user, SavedLook look) =>
        database.Execute("INSERT OR REPLACE INTO looks VALUES ($1, $2, $3)", user.Uid, look.Config, look.Portrait);

    /// <summary>Every item that the user has or once had, by id.</summary>
    public Dictionary<int, Ownership> Belongings(User user, DateTimeOffset now)
    {
        var belongings = new Dictionary<int, Ownership>();
        foreach (int item in user.Closet.Expired)
            belongings[item] = Ownership.Expired;

        var purchases = database.Query(
            "SELECT item, ends_at FROM purchases WHERE uid = $1", row => (row.GetInt32(0), row.GetInt64(1)), user.Uid);
        foreach (var (item, endsAt) in purchases)
            belongings[item] = now.ToUnixTimeMilliseconds() < endsAt ? Ownership.Owned : Ownership.Expired;

        foreach (int item in user.Closet.Owned)
            belongings[item] = Ownership.Owned;
        return belongings;
    }

    public void Add(User user, Item item, DateTimeOffset endsAt) => database.Execute(
        "INSERT OR REPLACE INTO purchases VALUES ($1, $2, $3)", user.Uid, item.Id, endsAt.ToUnixTimeMilliseconds());
}

/// <summary>A look record's JSON text, and the path or URL of its portrait.</summary>
internal sealed record SavedLook(string Config, string Portrait);

/// <summary>How a user stands to an item.</summary>
internal enum Ownership
{
    None,
    Owned,
    Expired,
}
