/*
 * Turns zip archives, from disk or memory, into bundles whose entries are unpacked in full. Each
 * load runs Unpack, on the background runner for the async ones, and hands the result to Register,
 * which creates the bundle and adds it to the list. Unpack turns the failures it expects into a
 * log entry and null, so Register gets either a complete set of entries or nothing.
 */
using System.IO.Compression;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Assets;

/// <summary>Loads a world's bundles and knows those that are loaded.</summary>
/// <remarks>A file that is missing, cut short or hostile gives null and an error in the log that names it.</remarks>
public sealed class BundleList
{
    private const int MostEntries = 4096;

    private readonly World world = World.Current;
    private readonly List<Bundle> loaded = [];
    private int opened;

    /// <summary>
    /// A new copy for each call, so a caller can walk it while bundles are loaded or removed.
    /// </summary>
    public IReadOnlyList<Bundle> Loaded => [.. loaded];

    public Bundle? Load(string path) => Register(path, Unpack(path, () => AssetFile.ReadBytes(path)));

    public async Task<Bundle?> LoadAsync(string path) =>
        Register(path, await world.Background.Run(() => Unpack(path, () => AssetFile.ReadBytes(path))));

    /// <summary>Loads a bundle that was downloaded into memory.</summary>
    public async Task<Bundle?> LoadAsync(string name, byte[] bytes) =>
        Register(name, await world.Background.Run(() => Unpack(name, () => bytes)));

    internal void Remove(Bundle bundle) => loaded.Remove(bundle);

    private Bundle? Register(string path, OrderedDictionary<string, byte[]>? entries)
    {
        if (entries is null)
            return null;

        // The counter only grows, so a number does not come back after Remove, as one taken from
        // the list's length could.
        loaded.Add(new Bundle(world, $"bundle {++opened}", entries) { Name = Path.GetFileName(path) });
        return loaded[^1];
    }

    private OrderedDictionary<string, byte[]>? Unpack(string path, Func<byte[]> read)
    {
        try
        {
            using var archive = Open(read());
            // The lengths are the file's own claims. A sum of longs would throw on overflow, and a
            // negative length would lower it; as an unsigned double, -1 counts as about 1.8e19 and
            // fails the limit.
            var declaredSize = archive.Entries.Sum(entry => (double)(ulong)entry.Length);
            if (archive.Entries.Count > MostEntries || declaredSize > AssetFile.LargestFile)
                throw new InvalidDataException("it declares too much data");

            var entries = new OrderedDictionary<string, byte[]>();
            // Names that end in a slash are folders without content. If a name occurs twice, the
            // later entry replaces the earlier.
            foreach (var entry in archive.Entries.Where(entry => !entry.FullName.EndsWith('/')))
                entries[entry.FullName] = Extract(entry);
            return entries;
        }
        catch (Exception failure)
            when (failure is InvalidDataException or NotSupportedException or ArgumentException || failure.IsFileFailure)
        {
            world.Log.Error($"The bundle {path} cannot be loaded: {failure.Message}");
            return null;
        }
    }

    // The zip reader's own words speak of records and headers, which tell the file's owner nothing.
    private static ZipArchive Open(byte[] bytes)
    {
        ZipArchive? archive = null;
        try
        {
            archive = new ZipArchive(new MemoryStream(bytes));
            // The archive reads its directory only when the entries are first asked for; asking
            // here brings that failure into this catch.
            _ = archive.Entries;
            return archive;
        }
        catch (InvalidDataException failure)
        {
            archive?.Dispose();
            throw new InvalidDataException("it is no zip archive, or one cut short", failure);
        }
    }

    private static byte[] Extract(ZipArchiveEntry entry)
    {
        if (!AssetName.IsSafe(entry.FullName))
            throw new InvalidDataException($"the entry '{entry.FullName}' leads outside it");

        // Unpack has checked the declared total before this allocation. Content shorter than
        // declared makes ReadExactly throw.
        var bytes = new byte[entry.Length];
        try
        {
            using var content = entry.Open();
            content.ReadExactly(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException or NotSupportedException or EndOfStreamException)
        {
            throw new InvalidDataException($"the entry '{entry.FullName}' cannot be unpacked", failure);
        }

        return Crc32.Of(bytes) == entry.Crc32
            ? bytes
            : throw new InvalidDataException($"the entry '{entry.FullName}' is damaged");
    }
}
