using System.Collections.Concurrent;
using System.IO.Compression;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Format;
using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Content.Building;

/// <summary>Collects what one recipe makes; it may be filled from several threads.</summary>
public sealed class ContentOutput
{
    internal const string ResourcesFolder = "resources/";
    private const string ServerFilesFolder = "server/files/";
    private const string SeedFolder = "server/seed/";

    private readonly ConcurrentDictionary<string, byte[]> files = new();
    private readonly ConcurrentDictionary<string, byte[]> packageFiles = new();
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, byte[]>> bundles = new();
    private readonly ConcurrentDictionary<Type, bool> storedTypes = new();
    private readonly ConcurrentDictionary<Asset, bool> sharedAssets = new();
    private readonly ConcurrentDictionary<string, bool> links = new();

    public ContentOutput()
    {
        Resources = new AssetFolder(Encode, (name, bytes) => Put(files, ResourcesFolder + name, bytes));
        Package = new AssetFolder(Encode, (name, bytes) => Put(packageFiles, name, bytes));
    }

    /// <summary>The built-in resources; the game loads each by its name without the extension.</summary>
    public AssetFolder Resources { get; }

    /// <summary>The remote asset package; an asset's location is its name without the extension.</summary>
    public AssetFolder Package { get; }

    /// <summary>The bundle that the content server offers at this path.</summary>
    public AssetFolder Bundle(string serverPath)
    {
        var entries = bundles.GetOrAdd(serverPath, _ => new());
        return new AssetFolder(Encode, (name, bytes) => Put(entries, name, bytes));
    }

    /// <summary>A file that the content server offers as it lies.</summary>
    public void ServerFile(string path, byte[] bytes) => Put(files, ServerFilesFolder + path, bytes);

    /// <summary>A table that the server reads at every start, written as JSON with camel-case names.</summary>
    public void Seed(string fileName, object value) => Put(files, SeedFolder + fileName, ContentJson.Encode(value));

    internal RecipeResult Finish(string stamp)
    {
        foreach (var (path, entries) in bundles)
            ServerFile(path, Zip.Pack(entries, CompressionLevel.Optimal));

        var packaged = new List<PackageEntry>();
        foreach (var (name, bytes) in packageFiles)
        {
            var entry = PackageEntry.Describe(name, bytes);
            packaged.Add(entry);
            Put(files, PackageIndex.Folder + entry.FileName, bytes);
        }

        var record = new RecipeRecord(
            stamp,
            storedTypes.Keys.ToDictionary(type => type.AssemblyQualifiedName!, TypeShape.Of),
            files.ToDictionary(file => file.Key, file => Digest.Of(file.Value)),
            packaged,
            [.. links.Keys]);
        return new RecipeResult(record, files);
    }

    private byte[] Encode(Asset asset)
    {
        var written = TemplateWriter.Write(asset);
        foreach (var type in written.Types)
            storedTypes.TryAdd(type, true);

        foreach (var linked in written.Linked)
        {
            if (Link.IsStandIn(linked))
                links.TryAdd(linked.ResourcePath!, true);
            else if (sharedAssets.TryAdd(linked, true))
                Resources.Add(linked.ResourcePath!, linked);
        }

        return written.Bytes;
    }

    private static void Put(ConcurrentDictionary<string, byte[]> target, string name, byte[] bytes)
    {
        if (!AssetName.IsSafe(name))
            throw new ArgumentException($"'{name}' is not a plain relative path.");

        if (!target.GetOrAdd(name, bytes).AsSpan().SequenceEqual(bytes))
            throw new InvalidOperationException($"'{name}' was given twice, with different content.");
    }
}
