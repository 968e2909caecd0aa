/*
 * Fetches the catalogue with one GET request and hands the response back as it came, its maps
 * still keyed by text. MaterialCacheManager awaits it and turns those keys into numbers.
 */
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Dressing;

/// <summary>The backend's whole catalogue, keyed by ids in decimal text.</summary>
public sealed class MaterialCacheResponseData
{
    public Dictionary<string, MaterialInfo?>? materialMap;
    public Dictionary<string, List<int>?>? suitMap;
}

/// <summary>The backend call that fetches the whole catalogue.</summary>
public static class MaterialCacheAPI
{
    public static async Task<NetworkUtility.Response<MaterialCacheResponseData>> GetMaterialCache(
        Action<NetworkUtility.Response<MaterialCacheResponseData>>? callback = null)
    {
        Log.Info($"[MaterialCacheAPI] 请求获取材质表: path={LFNetworkConstant.GET_MATERIAL_CACHE}");
        var response = await NetworkUtility.Instance.sendGetRequest(LFNetworkConstant.GET_MATERIAL_CACHE, callback);
        // A failed response is logged and still returned, so the caller has to test IsResponseOK
        // before it reads Data.
        if (!response.IsResponseOK)
            Log.Error($"[MaterialCacheAPI] 获取材质表失败: {response.Message}, StatusCode={response.StatusCode}");
        return response;
    }
}
