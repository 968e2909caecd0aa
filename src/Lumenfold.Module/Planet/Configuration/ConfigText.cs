using Lumenfold.Module.Assets;
using Newtonsoft.Json;

namespace Lumenfold.Module.Planet.Configuration;

/// <summary>Fetches and parses the asset package's JSON tables.</summary>
internal static class ConfigText
{
    public const string Loaded = "加载成功";
    public const string Malformed = "配置解析失败";

    /// <summary>Calls back with the text, which is empty when nothing arrived.</summary>
    public static void Load(string location, Action<string> callback) =>
        LfResManager.instance.LoadRemoteConfigAsync(location, asset => callback(asset?.Text ?? ""));

    /// <summary>Null for a text that is no such table.</summary>
    public static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The first entry of an id wins.</summary>
    public static Dictionary<int, T> IndexById<T>(IEnumerable<T> entries, Func<T, int> idOf) =>
        entries.DistinctBy(idOf).ToDictionary(idOf);
}
