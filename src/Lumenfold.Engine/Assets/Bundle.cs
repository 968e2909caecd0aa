namespace Lumenfold.Engine.Assets;

/// <summary>A loaded zip of assets, named after its file; each asset is decoded when it is first asked for.</summary>
public sealed class Bundle : EngineObject
{
    private readonly World world;
    private readonly string key;
    private OrderedDictionary<string, byte[]> entries;

    internal Bundle(World world, string key, OrderedDictionary<string, byte[]> entries)
    {
        this.world = world;
        this.key = key;
        this.entries = entries;
    }

    /// <summary>The paths of its assets, with their extensions; empty once it is unloaded.</summary>
    public IReadOnlyList<string> AssetNames => entries.Keys;

    private LoadedFiles Loaded => world.State<LoadedFiles>();

    /// <summary>
    /// The asset of that type with that path, or that file name, with or without extension and in any letter case.
    /// None is a plain null; a damaged one is null and an error in the log.
    /// </summary>
    public T? Load<T>(string name)
        where T : Asset => Load<T>(name, throwIfDamaged: false);

    /// <summary>
    /// As <see cref="Load{T}"/>, off the main thread; null when the bundle is unloaded meanwhile. An asset that is decoded
    /// already is there at once, as the trip to another thread and back would cost its caller a frame.
    /// </summary>
    /// <param name="throwIfDamaged">A damaged asset throws its <see cref="InvalidDataException"/> for the caller to report.</param>
    public async Task<T?> LoadAsync<T>(string name, bool throwIfDamaged = false)
        where T : Asset
    {
        if (TryFindDecoded<T>(name, out var decoded))
            return decoded;

        var names = AssetNames;
        var asset = await Loaded.InBackground(() => Task.FromResult(Load<T>(name, throwIfDamaged)));
        if (!IsDestroyed)
            return asset;

        Forget(names, destroyAssets: true);
        return null;
    }

    /// <summary>
    /// Lets go of the file; the assets that were taken from it go with it, or stay for as long as they are used.
    /// </summary>
    public void Unload(bool destroyAssets)
    {
        IsDestroyed = true;
        world.Bundles.Remove(this);
        Forget(AssetNames, destroyAssets);
        entries = [];
    }

    public override void Destroy() => Unload(destroyAssets: true);

    private void Forget(IEnumerable<string> names, bool destroyAssets)
    {
        foreach (var name in names)
            Loaded.Forget($"{key}/{name}", destroyAssets);
    }

    /// <summary>What <see cref="Load{T}"/> would give, if it needs to decode nothing.</summary>
    private bool TryFindDecoded<T>(string name, out T? asset)
        where T : Asset
    {
        asset = null;
        foreach (var path in entries.Keys.Where(path => IsCalled(path, name)))
        {
            if (Loaded.Find($"{key}/{path}") is not { } file)
                return false;
            if ((asset = (T?)file.Find(typeof(T))) is not null)
                return true;
        }

        return true;
    }

    private T? Load<T>(string name, bool throwIfDamaged)
        where T : Asset =>
        entries.Where(entry => IsCalled(entry.Key, name))
            .Select(entry => (T?)Open(entry.Key, entry.Value, throwIfDamaged)?.Find(typeof(T)))
            .FirstOrDefault(asset => asset is not null);

    private AssetFile? Open(string name, byte[] bytes, bool throwIfDamaged)
    {
        try
        {
            return Loaded.Load($"{key}/{name}", $"{Name}/{name}", () => bytes);
        }
        catch (InvalidDataException failure) when (!throwIfDamaged)
        {
            world.Log.Error(failure.Message);
            return null;
        }
    }

    private static bool IsCalled(string path, string name)
    {
        var bare = AssetName.WithoutExtension(path);
        string[] spellings = [path, bare, Path.GetFileName(path), Path.GetFileName(bare)];
        return spellings.Contains(name, StringComparer.OrdinalIgnoreCase);
    }
}
