using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Cards;

/// <summary>Holds the card list, fetches it and reports the presses on it.</summary>
public sealed class LfLoadRequest : Singleton<LfLoadRequest>
{
    private const int NothingToReport = -1;

    public List<RewardTaskModel> rewardTaskList { get; } = [];
    public int unreadRewardNum { get; set; }

    /// <summary>A fetch is under way, and further ones are dropped.</summary>
    public bool isRequesting { get; set; }

    /// <summary>Calls back with the number of unseen cards, or with 0 when refused; not at all when no reply comes.</summary>
    public void GetRewardTaskListRequest(string? uidStr, Action<int>? newNumAction)
    {
        if (!isRequesting)
            Fetch(LFNetworkConstant.Fill(LFNetworkConstant.GET_TASK_CARDS_LIST, uidStr), newNumAction).Forget();
    }

    /// <summary>Calls back with 0, or with the backend's status code.</summary>
    public void PostRewardCardClickAction(RewardBtnRequestModel? requestModel, Action<int>? sucessCode = null)
    {
        if (requestModel is null)
        {
            sucessCode?.Invoke(NothingToReport);
            return;
        }

        NetworkUtility.Instance.sendPostRequest<JToken>(
            LFNetworkConstant.POST_TASK_BTN_ACTION,
            JsonConvert.SerializeObject(requestModel),
            reply => sucessCode?.Invoke(reply.IsResponseOK ? 0 : reply.StatusCode)).Forget();
    }

    /// <summary>A hook for recording failed requests; it records nothing.</summary>
    public void SceneRequestErrorMessageLog(string url, string errorCode, string errorMessage)
    {
    }

    /// <summary>Signs in without a host. A working folder named "anything_uid" chooses the account of that uid.</summary>
    public void DebugUidSetSysConfig()
    {
        if (!TestUidInfo.Map.TryGetValue(DebugAccountKey(), out var account))
            return;

        var login = SysConfig.instance;
        login.loginUid = account.LoginUid;
        login.sceneUid = account.SceneUid;
        login.accessToken = account.LumenfoldToken;
        login.platformId = SysConfig.PLATFORM_ID_LUMENFOLD;
        login.sceneNickname = "测试用户";
        login.sceneAvatar = $"{DeploymentSettings.Current.Environments.Local.ContentBase}/pictures/portraits/player.png";
        login.scenelevel = "1";
        login.sceneGender = account.gender;
        login.agentId = account.agentId;
    }

    private static string DebugAccountKey()
    {
        if (PerformanceManager.isPerformanceTestMode)
            return DeploymentSettings.Current.Environments.Local.DevelopmentLogin.Uid;

        string folder = Path.GetFileName(Environment.CurrentDirectory);
        return folder.Split('_') is [_, [_, ..] key, ..] ? key : SysConfig.DevelopmentLogin.Uid;
    }

    private async Task Fetch(string route, Action<int>? newNumAction)
    {
        NetworkUtility.Response<CardList>? received = null;
        isRequesting = true;
        try
        {
            await NetworkUtility.Instance.sendGetRequest<CardList>(route, reply => received = reply);
        }
        finally
        {
            isRequesting = false;
        }

        if (received is null)
            return;

        // A success that brings no list leaves none.
        int unseen = received.IsResponseOK ? Replace(received.Data?.entities ?? []) : 0;
        newNumAction?.Invoke(unseen);
    }

    private int Replace(List<RewardTaskModel?> cards)
    {
        rewardTaskList.Clear();
        rewardTaskList.AddRange(cards.OfType<RewardTaskModel>());
        foreach (var card in rewardTaskList)
            card.newState = !BasePlayerPrefs.LoadNewState(card.SeenKey);
        return rewardTaskList.Count(card => card.newState);
    }

    private sealed record CardList(List<RewardTaskModel?>? entities);
}
