using System.Collections.Concurrent;
using Lumenfold.Engine.Web;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>Fills the cache with a package's missing files; it fails when one of them does after all its retries.</summary>
public sealed class PackageDownloader : PackageOperation
{
    private readonly World world;
    private readonly PackageStore store;
    private readonly PackageEntry[] missing;
    private readonly int mostAtOnce;
    private readonly int retries;
    private readonly ConcurrentDictionary<PackageEntry, WebTransfer> running = new();
    private long finishedBytes;
    private bool isStarted;

    internal PackageDownloader(World world, PackageStore store, PackageEntry[] missing, int mostAtOnce, int retries)
    {
        this.world = world;
        this.store = store;
        this.missing = missing;
        this.mostAtOnce = Math.Max(mostAtOnce, 1);
        this.retries = retries;
        TotalBytes = missing.Sum(entry => entry.Size);
    }

    public long TotalBytes { get; }

    public long DownloadedBytes => Volatile.Read(ref finishedBytes) + running.Values.Sum(transfer => transfer.DownloadedBytes);

    protected override float ProgressSoFar => TotalBytes > 0 ? (float)DownloadedBytes / TotalBytes : 0;

    public void Start()
    {
        if (isStarted)
            return;

        isStarted = true;
        var limit = new ParallelOptions { MaxDegreeOfParallelism = mostAtOnce };
        Begin(this, _ => world.Background.Run(() => Parallel.ForEachAsync(missing, limit, (entry, _) => DownloadAsync(entry))));
    }

    private async ValueTask DownloadAsync(PackageEntry entry)
    {
        for (var retriesLeft = retries; ; retriesLeft--)
        {
            try
            {
                await store.FileAsync(entry, transfer => running[entry] = transfer);
                break;
            }
            catch (Exception failure) when (retriesLeft > 0 && failure is IOException or InvalidDataException)
            {
                // The next round tries again.
            }
            finally
            {
                running.TryRemove(entry, out _);
            }
        }

        Interlocked.Add(ref finishedBytes, entry.Size);
    }
}
