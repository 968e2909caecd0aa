using Lumenfold.Engine.Assets.Packages;
using Lumenfold.Engine.Web;

namespace Lumenfold.Module.Assets;

/// <summary>Drops a package's cached manifests when the server's hash file is no longer the one last seen.</summary>
internal static class PackageHashCheck
{
    private const string StoredHashKey = "localAssetPackageHash";

    // Near the server, a slow answer means no answer; from afar it is waited for as long as the server keeps talking.
    private static readonly TimeSpan NearTimeout = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan ServerZone = TimeSpan.FromHours(8);
    private static readonly string[] ServerLanguages = ["zh", "zh-CN", "zh-SG", "zh-Hans", "zh-Hans-CN"];

    /// <summary>A failed request changes nothing, so the game starts from its cache when it is offline.</summary>
    /// <param name="cacheReady">The cache's initialisation, which a clearing of the manifests waits for.</param>
    public static IEnumerable<Wait> Run(World world, AssetPackage package, string hashUrl, PackageOperation cacheReady)
    {
        var isNear = ServerLanguages.Contains(world.Options.SystemLanguage, StringComparer.OrdinalIgnoreCase)
            && world.Clock.LocalTimeZone.BaseUtcOffset == ServerZone;
        var request = new WebRequest(hashUrl) { Timeout = isNear ? NearTimeout : Timeout.InfiniteTimeSpan };
        using var transfer = world.Web.Start(request);
        yield return Wait.For(transfer.Reply);

        var reply = transfer.Reply.GetAwaiter().GetResult();
        var hash = reply.Text.Trim();
        if (!reply.IsSuccess || hash == world.Preferences.GetString(StoredHashKey))
            yield break;

        if (!cacheReady.IsDone)
            yield return Wait.Until(() => cacheReady.IsDone);

        var clearing = package.ClearManifests();
        yield return Wait.Until(() => clearing.IsDone);

        // Stored any earlier, the new hash could come to vouch for the old manifest.
        if (clearing.Succeeded)
            world.Preferences.SetString(StoredHashKey, hash);
    }
}
