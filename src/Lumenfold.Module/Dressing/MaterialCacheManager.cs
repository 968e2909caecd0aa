/*
 * Holds the catalogue in two dictionaries, items by id and suits by id, that one load fills from
 * MaterialCacheAPI. ItemApplier awaits EnsureMaterialCacheLoaded first; the lookups then read the
 * dictionaries synchronously, and before a load they find nothing. The URL and file name lookups
 * build on GetMaterialById, so the null of an unknown item passes through them. The isCacheLoaded
 * flag and the loading task decide whether a call returns at once, joins a running load or starts
 * a new one.
 */
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Dressing;

/// <summary>The catalogue of every item, fetched once and kept for the run. Its lookups never wait.</summary>
public sealed class MaterialCacheManager : ComponentSingletonDondestroy<MaterialCacheManager>
{
    [Authored]
    private bool enableDebugLogs = false;

    private readonly Dictionary<int, MaterialInfo?> materialCache = [];
    private readonly Dictionary<int, List<int>?> suitMap = [];
    /// <summary>
    /// The latest load, finished or not; once it has completed, a later call may start another.
    /// </summary>
    private Task<bool>? loading;

    internal bool isCacheLoaded { get; private set; }

    private PrefixedLog log => new("[MaterialCacheManager] ", enableDebugLogs);

    /// <summary>True when the table is loaded. Callers that come during a load share it, forced or not.</summary>
    public Task<bool> LoadMaterialCache(bool forceReload = false)
    {
        if (isCacheLoaded && !forceReload)
        {
            log.Debug("材质表已缓存，跳过加载");
            return Task.FromResult(true);
        }

        if (loading is { IsCompleted: false })
        {
            log.Debug("材质表正在加载中，等待现有加载任务完成");
            return loading;
        }

        return loading = Load();
    }

    /// <summary>Loads the table unless it is there, with one more try after a failure.</summary>
    public async Task<bool> EnsureMaterialCacheLoaded()
    {
        if (isCacheLoaded || await LoadMaterialCache())
            return true;

        // The failed load has completed by now, so this call starts a second request, or joins one
        // that another waiting caller has just started.
        log.Debug("首次加载失败，重试一次");
        return await LoadMaterialCache(forceReload: true);
    }

    public MaterialInfo? GetMaterialById(int materialId)
    {
        if (!materialCache.TryGetValue(materialId, out var item))
            log.DebugWarning($"未找到材质ID: {materialId}");
        return item;
    }

    /// <summary>
    /// A live view, not a copy: a reload or ClearCache changes what the holder sees.
    /// </summary>
    public IReadOnlyDictionary<int, MaterialInfo?> GetAllMaterials() => materialCache;

    public bool HasMaterial(int materialId) => materialCache.ContainsKey(materialId);

    public List<int>? GetSuitMaterials(int suitId) => suitMap.GetValueOrDefault(suitId);

    public string? GetAssetBundleUrl(int materialId) =>
        GetMaterialById(materialId)?.assetbundle is { Length: > 0 } urls ? ItemNames.PrimaryUrl(urls) : null;

    /// <summary>
    /// The length is tested again because the URL can be empty without being null: ",b.assetbundle"
    /// has an empty first piece.
    /// </summary>
    public string? GetAssetBundleName(int materialId) =>
        GetAssetBundleUrl(materialId) is { Length: > 0 } url ? ItemNames.FileName(url) : null;

    public string? GetVoiceAudioUrlUrl(int materialId) =>
        GetMaterialById(materialId)?.audioUrl is { Length: > 0 } url ? url : null;

    public string? GetAudioMp3FileName(int materialId) =>
        GetVoiceAudioUrlUrl(materialId) is { } url ? ItemNames.FileName(url) : null;

    /// <summary>Empties the table. A load that is under way goes on, and fills it again.</summary>
    public void ClearCache()
    {
        materialCache.Clear();
        suitMap.Clear();
        isCacheLoaded = false;
        log.Debug("材质表缓存已清空");
    }

    private async Task<bool> Load()
    {
        // Cancellation passes the filter below, so awaiting callers see it thrown and
        // isCacheLoaded keeps its earlier value.
        try
        {
            var response = await MaterialCacheAPI.GetMaterialCache();
            if (response is { IsResponseOK: true, Data: { } table })
            {
                Refill(materialCache, table.materialMap);
                log.Debug($"材质表加载成功: {materialCache.Count}个材质");
                Refill(suitMap, table.suitMap);
                if (table.suitMap is not null)
                    log.Debug($"套装映射表加载成功: {suitMap.Count}个套装");
                return isCacheLoaded = true;
            }

            log.Error($"材质表加载失败: {response.Message}");
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            log.Error($"加载材质表时发生异常: {failure.Message}");
        }

        // Without a good response Refill has not run, so old entries stay readable; with the flag
        // down, the next LoadMaterialCache asks the backend again.
        return isCacheLoaded = false;
    }

    /// <summary>
    /// A null map leaves the dictionary empty, a key that is no integer is skipped, and of keys
    /// that parse alike, such as "7" and "07", the later one wins.
    /// </summary>
    private static void Refill<T>(Dictionary<int, T> byId, Dictionary<string, T>? byText)
    {
        byId.Clear();
        foreach (var (key, value) in byText ?? [])
        {
            if (int.TryParse(key, out var id))
                byId[id] = value;
        }
    }
}
