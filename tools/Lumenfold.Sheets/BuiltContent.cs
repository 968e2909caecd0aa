/*
 * Looks up assets in the content folder, three levels above the folder that the tool runs from.
 * Load tries a file on disk, then the world's resources, then the package manifest, then a search
 * for bundle files by name. What is not a resource passes through Open, which keeps bundles by
 * path and has Wrap turn a loose file into a bundle inside the world's data folder.
 */
using System.IO.Compression;
using Lumenfold.Content.Building;
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Assets.Packages;

namespace Lumenfold.Sheets;

/// <summary>Finds assets in the builder's output, with no server in between.</summary>
internal sealed class BuiltContent(World world)
{
    private const string BundleExtension = ".assetbundle";

    // The tool itself is built into artifacts/bin/Lumenfold.Sheets/<configuration>.
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content"));

    private readonly Dictionary<string, Bundle?> bundles = [];

    public static string Resources => Path.Combine(Root, "resources");

    public static string Server => Path.Combine(Root, "server");

    /// <summary>
    /// Decoded at the first package lookup and then kept, so a sheet that finds its assets in the
    /// resources does not need the manifest file.
    /// </summary>
    private PackageManifest Package => field ??= PackageManifest.Decode(
        PackageIndex.Name,
        PackageIndex.Version,
        File.ReadAllBytes(PackageFile(PackageManifest.FileName(PackageIndex.Name, PackageIndex.Version))));

    /// <summary>
    /// A name that exists as a file is settled there: if that file holds no T, the search fails
    /// without trying the other places.
    /// </summary>
    public T Load<T>(string name) where T : Asset =>
        (File.Exists(name) ? FromFile<T>(name) : world.Resources.Load<T>(name) ?? FromPackage<T>(name) ?? FromItem<T>(name))
        ?? throw new ArgumentException($"There is no {typeof(T).Name} called {name}.");

    /// <summary>A bundle by its file's name, with or without the platform mark: "top001" finds top001_a.assetbundle.</summary>
    public Bundle? FindBundle(string name) => Directory
        .EnumerateFiles(Server, $"{name}*{BundleExtension}", SearchOption.AllDirectories)
        .Order()
        .Select(Open)
        .FirstOrDefault();

    private static string PackageFile(string name) => Path.Combine(Root, PackageIndex.Folder, name);

    /// <summary>
    /// Assets are loaded one at a time and the search stops at the first that is a T; a null bundle
    /// gives null.
    /// </summary>
    private static T? First<T>(Bundle? bundle) where T : Asset =>
        bundle?.AssetNames.Select(bundle.Load<T>).FirstOrDefault(asset => asset != null);

    private T? FromPackage<T>(string location) where T : Asset =>
        Package.Find(location) is { } entry ? FromFile<T>(PackageFile(entry.FileName)) : null;

    /// <summary>
    /// A name with a slash is a location, not a bundle's file name, so it skips the search through
    /// the server folder.
    /// </summary>
    private T? FromItem<T>(string name) where T : Asset => name.Contains('/') ? null : First<T>(FindBundle(name));

    private T? FromFile<T>(string path) where T : Asset => First<T>(Open(path));

    private Bundle? Open(string path)
    {
        // A null result is stored too, so a path that gave no bundle is not tried again.
        if (!bundles.TryGetValue(path, out var bundle))
            bundles[path] = bundle = world.Bundles.Load(path.EndsWith(BundleExtension) ? path : Wrap(path));
        return bundle;
    }

    // The engine takes files from outside its resources only as bundles.
    private string Wrap(string path)
    {
        // The count names the wrapper, and it grows as each opened path is stored: with three
        // paths stored, the next loose file becomes 3.assetbundle.
        var wrapper = Path.Combine(world.DataFolder, $"{bundles.Count}{BundleExtension}");
        using var zip = ZipFile.Open(wrapper, ZipArchiveMode.Create);
        zip.CreateEntryFromFile(path, Path.GetFileName(path), CompressionLevel.NoCompression);
        return wrapper;
    }
}
