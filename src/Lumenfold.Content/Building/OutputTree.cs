/*
 * Brings the output folder in line with the recipes' results while rewriting as little as
 * possible. The ledger is read once, in the constructor, so the lock from LockAsync must be held
 * before that and until Commit has saved it. In between, Write puts down the files whose digest or
 * time differs from the ledger, and Holds tells whether a recipe's earlier files still lie there.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Content.Building;

/// <summary>The output folder, with a ledger of which recipe made which file.</summary>
internal sealed class OutputTree
{
    private const string LedgerName = ".ledger.json";
    private const string LockName = ".lock";

    private readonly string root;
    private readonly Ledger ledger;
    private readonly Lock writing = new();

    public OutputTree(string root)
    {
        this.root = root;
        ledger = ReadLedger(Full(LedgerName));
    }

    public ConcurrentDictionary<string, RecipeRecord> Records => ledger.Records;

    /// <summary>
    /// The folder is created first because the lock file lies inside it.
    /// </summary>
    public static Task<IDisposable> LockAsync(string root)
    {
        Directory.CreateDirectory(root);
        return FileLock.TakeAsync(Path.Combine(root, LockName));
    }

    public bool Holds(RecipeRecord record) => record.Files.All(file => Holds(file.Key, file.Value));

    public void Write(IReadOnlyDictionary<string, byte[]> files)
    {
        foreach (var (path, bytes) in files)
        {
            // Hashed outside the lock, so that threads wait only for the check and the write.
            var digest = Digest.Of(bytes);

            // Two recipes may bring the same shared asset at the same moment.
            lock (writing)
            {
                if (Holds(path, digest))
                    continue;

                AtomicFile.Write(Full(path), bytes);
                ledger.Written[path] = new WrittenFile(digest, File.GetLastWriteTimeUtc(Full(path)));
            }
        }
    }

    /// <summary>Removes every file that is not wanted, and saves the ledger.</summary>
    public void Commit(IEnumerable<string> wantedPaths)
    {
        // The ledger and the lock file lie in the same folder and would otherwise be deleted with
        // the unwanted files.
        HashSet<string> wanted = [.. wantedPaths, LedgerName, LockName];
        foreach (var file in Directory.GetFiles(root, "*", SearchOption.AllDirectories))
        {
            // Ledger keys and wanted paths use forward slashes, so Windows paths must be converted
            // before they are compared.
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (wanted.Contains(path))
                continue;

            File.Delete(file);
            ledger.Written.TryRemove(path, out _);
        }

        AtomicFile.Write(Full(LedgerName), JsonSerializer.SerializeToUtf8Bytes(ledger));
    }

    /// <summary>
    /// Compares the time instead of reading the file again: a file edited or deleted by hand no
    /// longer has the recorded time, and counts as not held.
    /// </summary>
    private bool Holds(string path, string digest) =>
        ledger.Written.GetValueOrDefault(path) == new WrittenFile(digest, File.GetLastWriteTimeUtc(Full(path)));

    private string Full(string path) => Path.Combine(root, path);

    private static Ledger ReadLedger(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<Ledger>(File.ReadAllBytes(path)) ?? new Ledger(new(), new());
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // With an empty ledger nothing is held, so a missing or damaged one only costs
            // rewriting the files.
            return new Ledger(new(), new());
        }
    }

    private sealed record WrittenFile(string Digest, DateTime Time);

    private sealed record Ledger(
        ConcurrentDictionary<string, RecipeRecord> Records,
        ConcurrentDictionary<string, WrittenFile> Written);
}
