/*
 * Starts one asset package and opens it to the loads of this class. OnStart builds the package,
 * and StartUp takes it through the cache, the hash check and the manifest, after which
 * IsInitialized lets ReadyPackage hand it out. The effect and building configurations are then
 * loaded through the opened package. Success is reported from the buildings' callback, while a
 * failure of an earlier step is reported at once. OnDestroy takes it all down again.
 */
using Lumenfold.Engine.Assets.Packages;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Assets;

/// <summary>
/// Brings the remote asset package up, tells the host how that went, and is the gateway for every load from it.
/// </summary>
public sealed partial class LfAssetPackageManager : LFMonoSingleton<LfAssetPackageManager>
{
    private const string packageName = "DefaultPackage";
    private const string packageVersion = "1_4";

    private static readonly TimeSpan ManifestTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Set before it is usable, so loads must go through ReadyPackage, which hides it until the
    /// manifest is there.
    /// </summary>
    private AssetPackage? package;

    public delegate void InitCompleteHandler(bool success);

    /// <summary>
    /// Not replayed: whoever subscribes after the report has to read IsInitialized and IsFailed
    /// instead.
    /// </summary>
    public event InitCompleteHandler? OnInitComplete;

    /// <summary>The manifest is there; until then every load is refused.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Also false while the start-up still runs, so false alone does not mean success.
    /// </summary>
    public bool IsFailed { get; private set; }

    private static PrefixedLog log => new("[AssetPackage] ");

    private AssetPackage? ReadyPackage => IsInitialized ? package : null;

    /// <summary>Asks for the records of all assets; it has no visible effect.</summary>
    public void PrintAllAssets() => _ = package?.Entries;

    protected override void OnStart()
    {
        string remoteUrl;
        try
        {
            remoteUrl = $"{SysConfig.contentUrl}/GameAssets/Android/DefaultPackage/{packageVersion}";
        }
        catch (InvalidOperationException missingSetting)
        {
            // No package exists on this path, so IsInitialized stays false and loads keep being
            // refused.
            log.Error(missingSetting.Message);
            Report(success: false);
            return;
        }

        package = new AssetPackage(World, packageName, new RemoteServices(remoteUrl, remoteUrl));
        // With version 1_4 the address ends in "/DefaultPackage/1_4/DefaultPackage_1_4.hash".
        StartRoutine(StartUp(package, remoteHashUrl: $"{remoteUrl}/DefaultPackage_{packageVersion}.hash"));
    }

    protected override void OnDestroy()
    {
        // The routines stop first, so that StartUp cannot resume on a disposed package; the
        // handles are released while their package still exists.
        StopAllRoutines();
        ReleaseAllAssets();
        package?.Dispose();
        package = null;
        IsInitialized = false;
        IsFailed = false;
        base.OnDestroy();
    }

    private IEnumerable<Wait> StartUp(AssetPackage starting, string remoteHashUrl)
    {
        // The hash file needs nothing of the cache, so it is asked for while the cache is made ready.
        var initialisation = starting.Initialize();
        yield return Wait.For(PackageHashCheck.Run(World, starting, remoteHashUrl, initialisation));
        // The hash check may end before the cache is ready, and Succeeded is read only once the
        // initialisation is done.
        if (!initialisation.IsDone)
            yield return Wait.Until(() => initialisation.IsDone);

        if (initialisation.Succeeded)
        {
            var update = starting.UpdateManifest(packageVersion, ManifestTimeout);
            yield return Wait.Until(() => update.IsDone);
            // Loads open here, before the host hears of it, because the configurations requested
            // below need them.
            IsInitialized = update.Succeeded;
        }

        // Reached with false when either the cache or the manifest failed.
        if (!IsInitialized)
        {
            Report(success: false);
            yield break;
        }

        // The report does not wait for the effects, and their failure does not change it.
        EffectCfgManager.instance.LoadEffectCfgAsync(OnEffectsLoaded);
        BuildingCfgManager.instance.LoadBuildingCfgAsync(OnBuildingsLoaded);
    }

    private void OnEffectsLoaded(bool success, string message)
    {
        if (success)
            ReleaseAsset(EffectCfgManager.Location);
    }

    private void OnBuildingsLoaded(bool success, string message)
    {
        if (success)
        {
            TreasureChestManager.instance.treasureBoxData = BuildingCfgManager.instance.GetBuildingsByCategory(
                BuildingCfgManager.CATEGORY_DEFAULT, BuildingCfgManager.SUB_CATEGORY_TREASURE_BOX);
            ReleaseAsset(BuildingCfgManager.Location);
            // Releasing a location that has no cached handle does nothing.
            ReleaseAsset(BuildingCfgManager.MushroomLocation);
        }
        else
        {
            MainController.Instance?.ShowMiddleToastTip($"LfAssetPackageManager[{packageName}] 加载建筑配置失败：{message}");
        }

        // Without its buildings the planet is still worth showing.
        Report(success: true);
    }

    private void Report(bool success)
    {
        // Set before the event is raised, so that its subscribers already read the new state.
        IsFailed = !success;
        OnInitComplete?.Invoke(success);
        NativeMediator.Instance?.OnHotUpdateFinish(success);
    }

    /// <summary>Gives the package the addresses of its files.</summary>
    public sealed class RemoteServices(string defaultHost, string fallbackHost) : IRemoteAddresses
    {
        /// <summary>
        /// Trimmed because a slash is added on joining: "base/" and "a.bin" give "base/a.bin", not
        /// a double slash.
        /// </summary>
        private readonly string _defaultHost = defaultHost.TrimEnd('/');
        private readonly string _fallbackHost = fallbackHost.TrimEnd('/');

        public string GetRemoteMainURL(string fileName) => $"{_defaultHost}/{fileName}";

        public string GetRemoteFallbackURL(string fileName) => $"{_fallbackHost}/{fileName}";
    }
}
