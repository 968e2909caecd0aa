using Microsoft.Data.Sqlite;

namespace Lumenfold.Server.Storage;

/// <summary>What the users have changed, in SQLite. The rest stays in the seed, so new content always shows.</summary>
internal sealed class Database : IDisposable
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            uid INTEGER PRIMARY KEY, coins INTEGER NOT NULL CHECK (coins >= 0), joined_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS looks (uid INTEGER PRIMARY KEY, config TEXT NOT NULL, portrait TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (uid INTEGER, item INTEGER, ends_at INTEGER NOT NULL, PRIMARY KEY (uid, item));
        CREATE TABLE IF NOT EXISTS spent_cards (uid INTEGER, card INTEGER, PRIMARY KEY (uid, card));
        CREATE TABLE IF NOT EXISTS buildings (uid INTEGER, building INTEGER, PRIMARY KEY (uid, building));
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    private Database(string path) =>
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    public Accounts Accounts => new(this);

    public Closets Closets => new(this);

    public Rewards Rewards => new(this);

    /// <summary>A damaged file is set aside, for whoever can still rescue something from it, and a new one begun.</summary>
    /// <param name="setAside">Hears the name that a damaged file was given.</param>
    /// <exception cref="IOException">The file cannot be read, or <paramref name="setUp"/> cannot write to it.</exception>
    public static Database Open(string path, Action<Database> setUp, Action<string>? setAside)
    {
        try
        {
            return OpenChecked(path, setUp);
        }
        catch (IOException error) when (error.InnerException is SqliteException { SqliteErrorCode: Corrupt or NotADatabase })
        {
            string aside = Enumerable.Range(1, int.MaxValue)
                .Select(number => $"{path}.damaged{number}")
                .First(name => !File.Exists(name));
            File.Move(path, aside);
            setAside?.Invoke(aside);
            return OpenChecked(path, setUp);
        }
    }

    /// <summary>Runs work alone, and keeps either all of its changes or, when it throws, none.</summary>
    public void Transact(Action work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            work();
            transaction.Commit();
        }
    }

    /// <summary>Runs a statement whose values stand as $1, $2 and so on, and gives the number of rows changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(sql, values);
        using var rows = command.ExecuteReader();
        var results = new List<T>();
        while (rows.Read())
            results.Add(read(rows));
        return results;
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private static Database OpenChecked(string path, Action<Database> setUp)
    {
        var database = new Database(path);
        try
        {
            database.connection.Open();

            // Damage beyond the first page would otherwise show only as failing requests.
            if (database.Query("PRAGMA integrity_check(1)", row => row.GetString(0)) is not ["ok"])
                throw new SqliteException("The file is damaged.", Corrupt);

            database.Transact(() =>
            {
                database.Execute(Schema);
                setUp(database);
            });
            return database;
        }
        catch (SqliteException error)
        {
            database.Dispose();
            throw new IOException($"The saved data in {path} cannot be used: {error.Message}", error);
        }
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${index + 1}", values[index]);
        return command;
    }
}
