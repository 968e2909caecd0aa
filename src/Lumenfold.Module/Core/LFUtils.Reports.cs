using Newtonsoft.Json;

namespace Lumenfold.Module.Core;

public static partial class LFUtils
{
    /// <summary>Fills a usage record. Nothing is sent, logged or stored.</summary>
    public static SceneLogDataModel SendDots(
        string category, string page, string action, string type, Dictionary<string, string>? respDic = null) => new()
    {
        category = category,
        page = page,
        action = action,
        type = type,
        Params = respDic is null ? null : JsonConvert.SerializeObject(respDic),
    };

    /// <summary>Fills a network record. Nothing is sent, logged or stored.</summary>
    public static SceneNetLogModel SendCheckNetDots(string? code, string? der, string? url = null, string? page = null) => new()
    {
        codeNum = code.IsEmpty() ? "0" : code,
        codeDer = der.IsEmpty() ? " " : der,
        codeUrl = url.IsEmpty() ? " " : url,
        pageView = page.IsEmpty() ? " " : page,
    };
}
