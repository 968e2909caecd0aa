using System.Collections.Concurrent;
using System.Collections.Immutable;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Assets;

/// <summary>Loads the assets that ship with the program by their path, without extension, below the content folder.</summary>
/// <remarks>Nothing of that type at a path is a plain null; a damaged file is null and an error in the log.</remarks>
public sealed class BuiltInResources
{
    private readonly World world = World.Current;
    private readonly ConcurrentDictionary<string, string[]> filesByPath = new();

    private LoadedFiles Loaded => world.State<LoadedFiles>();

    public T? Load<T>(string path)
        where T : Asset =>
        (T?)Load(path, typeof(T), trail: null);

    /// <summary>Reads and decodes off the main thread; it also serves to warm up for a later <see cref="Load{T}"/>.</summary>
    public Task<T?> LoadAsync<T>(string path)
        where T : Asset =>
        Loaded.InBackground(() => Task.FromResult(Load<T>(path)));

    /// <summary>
    /// All assets of a type in a folder and below it, or in the file at that path, in order of their files' names.
    /// </summary>
    public T[] LoadAll<T>(string path)
        where T : Asset
    {
        var files = SafePath.Inside(world.ContentFolder, path) is { } folder && Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : FilesAt(path);
        return [.. files.SelectMany(file => Open(file, trail: null)?.Offered ?? []).OfType<T>()];
    }

    /// <summary>Loads the scene at a path; null when there is none.</summary>
    public Scene? LoadScene(string path, SceneLoadMode mode = SceneLoadMode.Single) => Load<Template>(path)?.OpenAsScene(mode);

    /// <summary>
    /// Destroys, within a few frames, every asset that came from a file and that nothing in the world refers to.
    /// </summary>
    public Task UnloadUnusedAsync() => Loaded.UnloadUnusedAsync();

    /// <summary>
    /// Destroys now everything that the file at a path was loaded into, such as a picture and its sprite; a later
    /// load reads the file again. For a large asset that is seldom needed.
    /// </summary>
    public void Unload(string path)
    {
        foreach (var file in FilesAt(path))
            Loaded.Forget(file, destroyAssets: true);
    }

    internal Asset? Load(string path, Type type, ImmutableStack<string>? trail) =>
        FilesAt(path).Select(file => Open(file, trail)?.Find(type)).FirstOrDefault(asset => asset is not null);

    private AssetFile? Open(string file, ImmutableStack<string>? trail)
    {
        try
        {
            return Loaded.Load(file, Path.GetRelativePath(world.ContentFolder, file), () => AssetFile.ReadBytes(file), trail);
        }
        catch (Exception failure) when (failure is InvalidDataException || failure.IsFileFailure)
        {
            world.Log.Error(failure.Message);
            return null;
        }
    }

    private string[] FilesAt(string path)
    {
        if (filesByPath.TryGetValue(path, out var known))
            return known;
        if (SafePath.Inside(world.ContentFolder, path) is not { } bare || !Directory.Exists(Path.GetDirectoryName(bare)))
            return [];

        var name = Path.GetFileName(bare);
        var files = Directory.GetFiles(Path.GetDirectoryName(bare)!, name + ".*")
            .Where(file => Path.GetFileNameWithoutExtension(file) == name)
            .Order(StringComparer.Ordinal)
            .ToArray();
        return files.Length > 0 ? filesByPath[path] = files : files;
    }
}
