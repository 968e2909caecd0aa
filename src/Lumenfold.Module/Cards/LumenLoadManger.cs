/*
 * Brings the host's card messages into the list held by LfLoadRequest and has the reward panel
 * show the result, provided the panel may open by itself at that moment. A pushed card is inserted
 * directly, while a refresh fetches the whole list again. At the start it either signs in with a
 * development account or listens for user updates and reports the scene ready; an update with code
 * 0 then sets up the top view.
 */
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Newtonsoft.Json;

namespace Lumenfold.Module.Cards;

/// <summary>Takes the host's card messages, and tells the host when the scene has started.</summary>
public sealed class LumenLoadManger : LFMonoSingleton<LumenLoadManger>
{
    /// <summary>Signs in with a development account at the start, in place of waiting for a host.</summary>
    public static bool isDebugMode
    {
        get => World.Current.State<DebugSwitch>().IsOn;
        set => World.Current.State<DebugSwitch>().IsOn = value;
    }

    private static LumenRewardManager? PanelThatMayOpen =>
        LumenRewardManager.Instance is { MayOpenByItself: true } panel ? panel : null;

    /// <summary>Puts a card first in the list; plants that it brings are placed at once.</summary>
    [HostMessage]
    public void PushNewRewardToTaskListByJson(string? newRewardJson)
    {
        if (Parse(newRewardJson) is not { } card)
        {
            Log.Warning("LumenLoadManger - 推送的卡片无法解析，已忽略");
            return;
        }

        card.newState = true;
        // The list must hold the card before the panel is told, because the carousel makes its
        // views from the list.
        LfLoadRequest.instance.rewardTaskList.Insert(0, card);
        LfLoadRequest.instance.unreadRewardNum++;
        CardActions.PlacePlantsOf(card);
        PanelThatMayOpen?.RefeshNewRewardList();
    }

    [HostMessage]
    public void RefreshCardList() => LfLoadRequest.instance.GetRewardTaskListRequest(SysConfig.instance.sceneUid, unseen =>
    {
        LumenRewardManager.Instance?.SetUnreadNumber(unseen);
        PanelThatMayOpen?.RefeshNewRewardList();
        // Starts its own wait, which is meant to end after the opening has brought the first card
        // to the middle.
        PanelThatMayOpen?.showBoxIndexDelay();
    });

    protected override void OnStart()
    {
        isDebugMode |= PerformanceManager.isPerformanceTestMode;
        if (isDebugMode)
        {
            LfLoadRequest.instance.DebugUidSetSysConfig();
            return;
        }

        // Subscribed before the host hears that the scene is ready, so an update sent in answer
        // finds its handler.
        NativeMediator.Instance?.onUserInfoUpdate += OnUserInfoUpdate;
        SceneLoadingController.Instance?.NotifyNativeSceneReady();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        NativeMediator.Instance?.onUserInfoUpdate -= OnUserInfoUpdate;
    }

    private static RewardTaskModel? Parse(string? json)
    {
        try
        {
            // Null becomes empty text, which deserializes to null, so the caller ignores it just
            // like malformed JSON.
            return JsonConvert.DeserializeObject<RewardTaskModel>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void OnUserInfoUpdate(int code)
    {
        if (code == 0)
            TopViewController.Instance?.InitTopView();
    }

    private sealed class DebugSwitch
    {
        public bool IsOn;
    }
}
