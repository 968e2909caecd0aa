/*
 * Stores each recipe result as a zip that also holds its record, and finds it again by recipe name
 * and source stamp. ClaimAsync should come before Find, and be held until Store, so that a second
 * build waits and then finds the finished entry. Read accepts an entry only if its record is
 * current and each file still has its recorded digest. Store then prunes the folder, dropping the
 * entries that were used longest ago.
 */
using System.IO.Compression;
using System.Text.Json;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Content.Building;

/// <summary>Keeps recipes' results, one zip each, in a folder that all checkouts of a user share.</summary>
/// <remarks>The cache only saves time: when it cannot be read or written, the build goes on without it.</remarks>
internal sealed class RecipeCache(string folder, long byteLimit = 1L << 30)
{
    private const string FolderVariable = "LUMENFOLD_CONTENT_CACHE";
    /// <summary>
    /// Cannot clash with a recipe's file, since those paths all start with "resources/" or
    /// "server/".
    /// </summary>
    private const string RecordEntry = "record.json";
    private const int StampDigits = 24;

    /// <summary>
    /// An empty variable counts as unset.
    /// </summary>
    public static string DefaultFolder =>
        Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(UserCacheFolder, "lumenfold", "content");

    private static string UserCacheFolder
    {
        get
        {
            if (OperatingSystem.IsWindows())
                return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

            return Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen
                ? chosen
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }
    }

    /// <summary>Makes a second build of the same sources wait for the first and take its result.</summary>
    public async Task<IDisposable?> ClaimAsync(string recipe, string stamp)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return await FileLock.TakeAsync(Path.Combine(folder, Key(recipe, stamp) + ".lock"));
        }
        catch (Exception error) when (error.IsFileFailure)
        {
            // Null means that no lock is held; the caller builds without waiting for others.
            return null;
        }
    }

    /// <summary>
    /// Several zips may share a key and differ in their shapes, so each is tried until one is
    /// current. The query is lazy, and later zips are not opened after a hit.
    /// </summary>
    public RecipeResult? Find(string recipe, string stamp) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, Key(recipe, stamp) + "-*.zip").Select(path => Read(path, stamp)).FirstOrDefault(IsFound)
            : null;

    public void Store(string recipe, RecipeResult result)
    {
        var record = result.Record;
        var entries = result.Files.Append(new(RecordEntry, JsonSerializer.SerializeToUtf8Bytes(record)));
        // The name is recipe, stamp and shapes, both digests cut to 24 digits. The shapes part
        // lets results for different type layouts lie side by side under one stamp.
        var name = $"{Key(recipe, record.Stamp)}-{Digest.OfSet(record.Shapes.Values)[..StampDigits]}.zip";
        try
        {
            AtomicFile.Write(Path.Combine(folder, name), Zip.Pack(entries, CompressionLevel.NoCompression));
            Prune();
        }
        catch (Exception error) when (error.IsFileFailure)
        {
            Console.Error.WriteLine($"content: {recipe} was not cached: {error.Message}");
        }
    }

    private static RecipeResult? Read(string path, string stamp)
    {
        try
        {
            using var archive = ZipFile.OpenRead(path);
            var record = JsonSerializer.Deserialize<RecipeRecord>(Zip.Read(archive, RecordEntry));
            if (record is null || !record.IsCurrent(stamp))
                return null;

            // Only files named in the record are taken, which leaves out the record's own entry.
            var files = record.Files.Keys.ToDictionary(name => name, name => Zip.Read(archive, name));
            if (files.Any(file => Digest.Of(file.Value) != record.Files[file.Key]))
                return null;

            // Marks the entry as lately used, for the pruning.
            File.SetLastWriteTimeUtc(path, TimeProvider.System.GetUtcNow().UtcDateTime);
            return new RecipeResult(record, files);
        }
        catch (Exception error) when (error.IsFileFailure || error is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Goes from the newest file to the oldest and deletes once the running total passes the limit.
    /// With 1024 MiB allowed and three zips of 500 MiB, the totals are 500, 1000 and 1500, so only
    /// the oldest goes.
    /// </summary>
    private void Prune()
    {
        const long leastFootprint = 4096;
        long kept = 0;
        foreach (var file in new DirectoryInfo(folder).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            // Counts at least 4096 bytes for a file, so that many empty lock files also add up.
            kept += Math.Max(file.Length, leastFootprint);
            if (kept > byteLimit && file.Extension is ".zip" or ".lock" or ".tmp")
                file.Delete();
        }
    }

    /// <summary>
    /// The stamp must have at least 24 characters. The shortened form only narrows the search; Read
    /// compares the full stamp.
    /// </summary>
    private static string Key(string recipe, string stamp) => $"{recipe}-{stamp[..StampDigits]}";

    private static bool IsFound(RecipeResult? result) => result is not null;
}
