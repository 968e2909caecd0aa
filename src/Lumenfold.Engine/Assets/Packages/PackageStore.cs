using Lumenfold.Engine.Storage;
using Lumenfold.Engine.Web;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>
/// Gets a package's manifest and files from the disk cache or else the server, and trusts neither. For background work.
/// </summary>
/// <remarks>What cannot be had is an <see cref="IOException"/> or an <see cref="InvalidDataException"/>.</remarks>
internal sealed class PackageStore(World world, string package, IRemoteAddresses remote, CancellationToken lifetime)
{
    private const long LargestManifest = 16 << 20;

    private string Manifests => Path.Combine(world.DataFolder, "AssetPackages", package, "Manifests");

    private string Files => Path.Combine(world.DataFolder, "AssetPackages", package, "Files");

    public void Prepare()
    {
        try
        {
            Directory.CreateDirectory(Manifests);
            Directory.CreateDirectory(Files);
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            // The host only hears that the start failed, and its user would suspect the server.
            world.Log.Error($"The cache of {package} cannot be written: {failure.Message}");
            throw;
        }
    }

    public void ClearManifests() => Array.ForEach(Directory.GetFiles(Manifests), File.Delete);

    public bool Has(PackageEntry entry) => new FileInfo(PathOf(entry)) is { Exists: true } file && file.Length == entry.Size;

    public async Task<PackageManifest> ManifestAsync(string version, TimeSpan timeout)
    {
        var name = PackageManifest.FileName(package, version);
        var path = Path.Combine(Manifests, name);
        PackageManifest Decode(byte[] bytes) => PackageManifest.Decode(package, version, bytes);
        if (FromCache(path, Decode) is { } cached)
            return cached;

        using var deadline = new CancellationTokenSource(timeout, world.Clock);
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token, lifetime);
        var manifest = await DownloadAsync(name, path, LargestManifest, Decode, onStart: null, limit.Token);
        DropFilesOutside(manifest);
        return manifest;
    }

    public async Task<byte[]> FileAsync(PackageEntry entry, Action<WebTransfer> onDownload)
    {
        byte[] Verify(byte[] bytes) =>
            entry.Matches(bytes)
                ? bytes
                : throw new InvalidDataException($"The file of '{entry.Location}' does not match the manifest.");

        return FromCache(PathOf(entry), Verify)
            ?? await DownloadAsync(entry.FileName, PathOf(entry), entry.Size, Verify, onDownload, lifetime);
    }

    private static T? FromCache<T>(string path, Func<byte[], T> accept)
        where T : class
    {
        try
        {
            return File.Exists(path) ? accept(AssetFile.ReadBytes(path)) : null;
        }
        catch (Exception failure) when (failure is InvalidDataException || failure.IsFileFailure)
        {
            return null;
        }
    }

    private async Task<T> DownloadAsync<T>(
        string name,
        string path,
        long largest,
        Func<byte[], T> accept,
        Action<WebTransfer>? onStart,
        CancellationToken cancellation)
    {
        try
        {
            return await FromAsync(remote.GetRemoteMainURL(name));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            return await FromAsync(remote.GetRemoteFallbackURL(name));
        }

        async Task<T> FromAsync(string url)
        {
            var transfer = world.Web.Start(new WebRequest(url) { LargestReply = largest }, cancellation);
            onStart?.Invoke(transfer);
            var reply = await transfer.Reply;
            var accepted = reply.IsSuccess
                ? accept(reply.Bytes)
                : throw new IOException($"{name} cannot be downloaded: {reply.Error}");
            TryOnDisk(() => AtomicFile.Write(path, reply.Bytes));
            return accepted;
        }
    }

    // Files are named by their content, so those of earlier manifests would pile up for ever.
    private void DropFilesOutside(PackageManifest manifest) => TryOnDisk(() =>
    {
        foreach (var file in Directory.GetFiles(Files).Except(manifest.Entries.Select(PathOf)))
            File.Delete(file);
    });

    // A full disk costs the next start a download; it need not cost this one its content.
    private void TryOnDisk(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure) when (failure.IsFileFailure)
        {
            world.Log.Warning($"The cache of {package} cannot be kept up: {failure.Message}");
        }
    }

    private string PathOf(PackageEntry entry) => Path.Combine(Files, entry.FileName);
}
