using System.Text.Json;
using System.Text.Json.Nodes;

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
            if (Text(root, "package") != package || Text(root, "version") != version)
                throw new FormatException("it is that of another package or version");

            return new PackageManifest(package, version, root.GetProperty("assets").EnumerateArray().Select(ReadEntry));
        }
        catch (Exception failure) when (failure is JsonException or FormatException or KeyNotFoundException
            or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException($"{FileName(package, version)} cannot be read: {failure.Message}", failure);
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
        var size = json.GetProperty("size").GetInt64();
        var entry = new PackageEntry(Text(json, "location"), Text(json, "extension"), size, Text(json, "sha256"));
        return entry.IsSound ? entry : throw new FormatException($"the entry '{entry.Location}' is malformed");
    }

    private static string Text(JsonElement json, string name) => json.GetProperty(name).GetString() ?? "";
}
