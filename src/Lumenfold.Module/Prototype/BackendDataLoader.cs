/*
 * Gets a CharacterDataResponse from the mock list or over the web, as useMockData says, and hands
 * it to the character manager. The public load methods meet in Load, and each attempt that runs to
 * its end closes in Deliver or Fail. The mock path finishes before the call returns, while a
 * request finishes later, so listeners must subscribe before they load.
 */
using Lumenfold.Module.Core;
using Newtonsoft.Json;

namespace Lumenfold.Module.Prototype;

/// <summary>
/// Fetches what the prototype's character wears, from the mock data or from its endpoint; a failure changes nothing.
/// </summary>
public sealed class BackendDataLoader : Component
{
    public string backendUrl = "https://backend.invalid/api/character";
    public int timeoutSeconds = 30;
    public CharacterManager? characterManager;
    public MockDataManager? mockDataManager;
    public bool useMockData = true;
    public bool enableDebugLogs;

    public event Action<CharacterDataResponse>? OnDataLoaded;

    public event Action<string>? OnDataLoadFailed;

    private PrefixedLog log => new("", enableDebugLogs);

    public void LoadCharacterData(string characterId) => Load("characterId", characterId);

    public void LoadCharacterDataByUserId(string userId) => Load("userId", userId);

    /// <summary>Only the mock data can be loaded again; the endpoint would need an id.</summary>
    public void RefreshCharacterData()
    {
        if (useMockData)
            LoadMockData();
        else
            log.Debug("刷新数字人形象数据");
    }

    protected override void OnStart() => LoadCharacterData("default");

    /// <summary>
    /// The id is escaped so that it stays one query value: "a&amp;b" is sent as "a%26b".
    /// </summary>
    private void Load(string parameter, string id)
    {
        if (useMockData)
            LoadMockData();
        else
            Request($"{backendUrl}?{parameter}={Uri.EscapeDataString(id)}").Forget();
    }

    private void LoadMockData()
    {
        if (mockDataManager is null)
            Fail("MockDataManager未初始化", "MockDataManager未初始化");
        else
            Deliver(mockDataManager.GetMockData());
    }

    /// <summary>
    /// Requests do not wait for each other, so of two that overlap the one that finishes last is
    /// delivered last.
    /// </summary>
    private async Task Request(string url)
    {
        // Null means only that the time ran out. If this component's lifetime ends first, the wait
        // throws and neither event is raised.
        var reply = await this.GetWithin(timeoutSeconds, url);
        if (reply is null)
            Fail($"后台数据加载超时: {url}", "加载超时");
        else if (!reply.IsSuccess)
            Fail($"后台数据加载失败: {reply.Error}", reply.Error);
        else if (Parse(reply.Text) is { success: true } data)
            Deliver(data);
        else
            Fail("后台数据解析失败", "数据解析失败");
    }

    /// <summary>
    /// Empty text or a JSON null gives null without an exception. Request treats that, malformed
    /// JSON and a reply with success false as the same failure.
    /// </summary>
    private CharacterDataResponse? Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<CharacterDataResponse>(json);
        }
        catch (JsonException failure)
        {
            log.Error($"JSON解析失败: {failure.Message}");
            return null;
        }
    }

    private void Deliver(CharacterDataResponse data)
    {
        // The character changes first, so listeners to OnDataLoaded find it already dressed.
        characterManager?.LoadCharacterFromBackendData(data);
        OnDataLoaded?.Invoke(data);
    }

    private void Fail(string logged, string reason)
    {
        log.Error(logged);
        OnDataLoadFailed?.Invoke(reason);
    }
}
