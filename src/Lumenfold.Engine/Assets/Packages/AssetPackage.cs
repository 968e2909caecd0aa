namespace Lumenfold.Engine.Assets.Packages;

/// <summary>A versioned set of assets on a content server; each is fetched when first needed, verified and cached.</summary>
/// <remarks>Initialise it, update its manifest, and then load. Disposing it aborts whatever is under way.</remarks>
public sealed class AssetPackage : IDisposable
{
    private readonly World world;
    private readonly PackageStore store;
    private readonly CancellationTokenSource lifetime = new();
    private PackageManifest? manifest;

    public AssetPackage(World world, string name, IRemoteAddresses remote)
    {
        this.world = world;
        store = new PackageStore(world, name, remote, lifetime.Token);
    }

    public IReadOnlyCollection<PackageEntry> Entries => manifest?.Entries ?? [];

    private LoadedFiles Loaded => world.State<LoadedFiles>();

    /// <summary>Makes the cache ready.</summary>
    public PackageOperation Initialize() => Begin(() => world.Background.Run(store.Prepare));

    /// <summary>Forgets the cached manifests, so that the next update asks the server.</summary>
    public PackageOperation ClearManifests() => Begin(() => world.Background.Run(store.ClearManifests));

    public PackageOperation UpdateManifest(string version, TimeSpan timeout) =>
        Begin(async () => manifest = await world.Background.Run(() => store.ManifestAsync(version, timeout)));

    public PackageEntry? Find(string location) => manifest?.Find(location);

    /// <summary>The handle is done at once when the asset is still in memory.</summary>
    public AssetHandle LoadAsset(string location) =>
        PackageOperation.Begin(new AssetHandle(), async handle => handle.File = await OpenAsync(location, handle));

    /// <summary>Blocks until the asset is there, through a download if need be.</summary>
    public AssetHandle LoadAssetNow(string location) => PackageOperation.Begin(new AssetHandle(), handle =>
    {
        var entry = Require(location);
        handle.File = Loaded.Find(KeyOf(entry)) ?? Task.Run(() => FetchAndDecodeAsync(entry, handle)).GetAwaiter().GetResult();
        return Task.CompletedTask;
    });

    public RawFileHandle LoadRawFile(string location) => PackageOperation.Begin(new RawFileHandle(), async handle =>
    {
        var entry = Require(location);
        handle.Bytes = await world.Background.Run(() => FetchAsync(entry, handle));
    });

    /// <summary>Loads a scene and, unless it is suspended, opens it.</summary>
    public SceneHandle LoadScene(string location, SceneLoadMode mode, bool isSuspended) =>
        PackageOperation.Begin(new SceneHandle(mode, isSuspended), async handle =>
        {
            var file = await OpenAsync(location, handle);
            lifetime.Token.ThrowIfCancellationRequested();
            var scene = (Template?)file.Find(typeof(Template));
            handle.Arrive(scene ?? throw new InvalidDataException($"'{location}' is no scene."));
        });

    /// <summary>Prepares, but does not start, the download of every file that is not in the cache.</summary>
    public PackageDownloader CreateDownloader(int mostAtOnce, int retries)
    {
        var missing = Entries.DistinctBy(entry => entry.FileName).Where(entry => !store.Has(entry));
        return new PackageDownloader(world, store, [.. missing], mostAtOnce, retries);
    }

    public void Dispose()
    {
        manifest = null;
        lifetime.Cancel();
    }

    private static PackageOperation Begin(Func<Task> work) => PackageOperation.Begin(new PackageOperation(), _ => work());

    private static string KeyOf(PackageEntry entry) => $"package {entry.Location} {entry.Sha256}";

    private async Task<AssetFile> OpenAsync(string location, PackageHandle handle)
    {
        var entry = Require(location);
        return Loaded.Find(KeyOf(entry)) ?? await Loaded.InBackground(() => FetchAndDecodeAsync(entry, handle));
    }

    private async Task<AssetFile> FetchAndDecodeAsync(PackageEntry entry, PackageHandle handle)
    {
        var bytes = await FetchAsync(entry, handle);
        return Loaded.Load(KeyOf(entry), entry.Location + entry.Extension, () => bytes);
    }

    private Task<byte[]> FetchAsync(PackageEntry entry, PackageHandle handle) =>
        store.FileAsync(entry, transfer => handle.Transfer = transfer);

    private PackageEntry Require(string location) =>
        Find(location) ?? throw new FileNotFoundException($"The package has no asset at '{location}'.");
}
