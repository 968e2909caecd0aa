using System.Text.Json;
using System.Text.Json.Nodes;
using Lumenfold.Engine.Assets.Format.Gltf;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>The list of all assets in one version of a package.</summary>
public sealed class PackageManifest(string package, string version, IEnumerable<PackageEntry> entries)
{
    private readonly Dictionary<string, PackageEntry> byLocation = entries.ToDictionary(entry => entry.Location);

    public IReadOnlyCollection<PackageEntry> Entries => byLocation.Values;

    public static string FileName(string package, string version) => $"{package}_{version}.json";

    /// <summary>The small file whose text changes whenever the manifest does.</summary>
    public static string HashFileName(string package, string version) => $"{package}_{version}.hash";

    /// <exception cref="InvalidDataException">The bytes are not a sound manifest of that package and version.</exception>
    public static PackageManifest Decode(string package, string version, byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"its JSON is {JsonReading.Describe(root.ValueKind)} where a manifest is an object");
            if (root.Text("package") != package || root.Text("version") != version)
                throw new InvalidDataException("it is that of another package or version");

            _ = root.Required("assets");
            var entries = root.List("assets").Select((entry, index) => FilePart.Of($"asset {index}", () => ReadEntry(entry)));
            return new PackageManifest(package, version, EachOnce([.. entries]));
        }
        catch (Exception failure)
        {
            // A damaged cache must only cost a download, so no kind of failure is let through.
            var reason = failure switch
            {
                InvalidDataException => failure.Message,
                JsonException => "its JSON is broken",
                _ => "it does not hold together",
            };
            var part = FilePart.Find(failure) is { } found ? $"{found}: " : "";
            throw new InvalidDataException($"{FileName(package, version)} cannot be read: {part}{reason}", failure);
        }
    }

    public PackageEntry? Find(string location) => byLocation.GetValueOrDefault(location);

    public byte[] Encode()
    {
        var assets = Entries.OrderBy(entry => entry.Location, StringComparer.Ordinal).Select(entry => new JsonObject
        {
            ["location"] = entry.Location,
            ["extension"] = entry.Extension,
            ["size"] = entry.Size,
            ["sha256"] = entry.Sha256,
        });
        var root = new JsonObject { ["package"] = package, ["version"] = version, ["assets"] = new JsonArray([.. assets]) };
        return JsonSerializer.SerializeToUtf8Bytes(root);
    }

    private static PackageEntry ReadEntry(JsonElement json)
    {
        var location = Text(json, "location");
        var extension = Text(json, "extension");
        var size = json.Int("size") ?? throw new InvalidDataException("it lacks its size");
        var entry = new PackageEntry(location, extension, size, Text(json, "sha256"));
        return entry.IsSound ? entry : throw new InvalidDataException($"the entry '{entry.Location}' is malformed");
    }

    private static string Text(JsonElement json, string name) =>
        json.Text(name) ?? throw new InvalidDataException($"it lacks its {name}");

    private static PackageEntry[] EachOnce(PackageEntry[] entries) =>
        entries.CountBy(entry => entry.Location).FirstOrDefault(count => count.Value > 1) is { Key: { } twice }
            ? throw new InvalidDataException($"it lists '{twice}' twice")
            : entries;
}
