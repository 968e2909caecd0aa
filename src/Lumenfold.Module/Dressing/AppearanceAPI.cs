/*
 * Reads and writes an agent's look through the backend: a GET whose path carries the agent id, and
 * a POST whose body is the look as JSON. Both methods hand the caller's callback on to
 * NetworkUtility, await the reply, log a failure and return the reply itself, so a rejected
 * request reaches the caller as a response to test with IsResponseOK.
 */
using Lumenfold.Module.Backend;
using Newtonsoft.Json;

namespace Lumenfold.Module.Dressing;

/// <summary>The backend calls that fetch and save the current agent's look.</summary>
public static class AppearanceAPI
{
    public static async Task<NetworkUtility.Response<AppearanceResponseData>> GetAppearance(
        Action<NetworkUtility.Response<AppearanceResponseData>>? callback = null)
    {
        var agentId = SysConfig.instance.agentId;
        var path = LFNetworkConstant.Fill(LFNetworkConstant.GET_APPEARANCE, agentId);
        Log.Info($"[AppearanceAPI] 请求获取搭配数据: agentId={agentId}, path={path}");
        var response = await NetworkUtility.Instance.sendGetRequest(path, callback);
        if (!response.IsResponseOK)
            Log.Error($"[AppearanceAPI] 获取搭配数据失败: {response.Message}, StatusCode={response.StatusCode}");
        return response;
    }

    public static async Task<NetworkUtility.Response<AppearanceResponseData>> SaveAppearance(
        AppearanceRequestData requestData, Action<NetworkUtility.Response<AppearanceResponseData>>? callback = null)
    {
        // The path is not filled with an id here: the agent is named only inside the body, by
        // requestData.agentId.
        var body = JsonConvert.SerializeObject(requestData);
        Log.Info($"[AppearanceAPI] 请求保存搭配数据: path={LFNetworkConstant.SAVE_APPEARANCE}, params={body}");
        var response = await NetworkUtility.Instance.sendPostRequest(LFNetworkConstant.SAVE_APPEARANCE, body, callback);
        if (response.IsResponseOK)
            Log.Info($"[AppearanceAPI] 保存搭配数据成功: {response.RawJsonString}");
        else
            Log.Error($"[AppearanceAPI] 保存搭配数据失败: {response.Message}, StatusCode={response.StatusCode}");
        return response;
    }
}
