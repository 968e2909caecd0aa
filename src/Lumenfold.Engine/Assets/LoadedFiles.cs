using System.Collections.Concurrent;
using System.Collections.Immutable;
using Lumenfold.Engine.Assets.Format.Values;

namespace Lumenfold.Engine.Assets;

/// <summary>
/// A world's decoded files, so that each asset exists once however often and wherever it is asked for. Thread-safe.
/// </summary>
internal sealed class LoadedFiles
{
    private readonly World world = World.Current;
    private readonly TypeRegistry types = new(World.Current.Options.ComponentAssemblies);
    private readonly ConcurrentDictionary<string, AssetFile> files = new();
    private int backgroundLoads;

    /// <param name="key">Tells the file from all others.</param>
    /// <param name="name">The file's name, with its extension.</param>
    /// <param name="read">Gives its bytes, when it is not loaded yet.</param>
    /// <param name="trail">The keys of the files whose links led here.</param>
    public AssetFile Load(string key, string name, Func<byte[]> read, ImmutableStack<string>? trail = null)
    {
        if (Find(key) is { } known)
            return known;

        trail ??= [];
        if (trail.Contains(key))
            throw new InvalidDataException($"{name} links back to itself.");

        var file = AssetFile.Decode(name, read(), types, (path, type) => Follow(name, path, type, trail.Push(key)));

        // No lock is held while decoding, so another thread may have been quicker; its assets may be in use already.
        var kept = files.AddOrUpdate(key, file, (_, other) => other.IsWhole ? other : file);
        if (kept != file)
        {
            file.Destroy();
            return kept;
        }

        foreach (var warning in file.Warnings)
            world.Log.Warning(warning);
        return file;
    }

    public AssetFile? Find(string key) => files.TryGetValue(key, out var file) && file.IsWhole ? file : null;

    public void Forget(string key, bool destroyAssets)
    {
        if (files.TryRemove(key, out var file) && destroyAssets)
            file.Destroy();
    }

    /// <summary>Runs a load off the main thread; nothing is unloaded until its result has been handed over.</summary>
    public async Task<T> InBackground<T>(Func<Task<T>> load)
    {
        Interlocked.Increment(ref backgroundLoads);
        try
        {
            return await world.Background.Run(load);
        }
        finally
        {
            Interlocked.Decrement(ref backgroundLoads);
        }
    }

    public async Task UnloadUnusedAsync()
    {
        // The frame in between lets objects that are doomed die, and lets finished loads reach those who wait for them.
        await world.Time.When(Wait.Until(() => Volatile.Read(ref backgroundLoads) == 0));
        await world.Time.NextFrame();
        if (Volatile.Read(ref backgroundLoads) > 0)
        {
            await UnloadUnusedAsync();
            return;
        }

        // An asset's own copy on the GPU is no use of it.
        var live = world.LiveAssets.All<Asset>();
        var copies = live.Select(asset => asset.Resource).OfType<object>();
        var used = Reachability.AssetsFrom(world, except: [this, world.LiveAssets, .. copies]);
        foreach (var asset in live.Where(asset => asset.CameFromFile && !used.Contains(asset)))
            asset.Destroy();
        foreach (var (key, _) in files.Where(entry => !entry.Value.IsWhole))
            Forget(key, destroyAssets: false);
    }

    private Asset? Follow(string name, string path, Type type, ImmutableStack<string> trail)
    {
        var linked = world.Resources.Load(path, type, trail);
        if (linked is null)
            world.Log.Warning($"{name} links to the {type.Name} '{path}', which is missing.");
        return linked;
    }
}
