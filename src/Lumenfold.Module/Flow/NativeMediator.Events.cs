/*
 * Turns events of the module into calls on the host. The event methods pick a NativeActionID and
 * its texts, the SendMsgToAndroid overloads pack the texts into an array, and Send moves to the
 * main thread and calls the IHost service. The task is forgotten, so callers learn nothing of the
 * delivery.
 */
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Flow;

public sealed partial class NativeMediator
{
    public void OnSceneStart() => SendMsgToAndroid(NativeActionID.OnSceneStart);

    public void OnChatClick() => SendMsgToAndroid(NativeActionID.OnChatClick);

    public void OnClothClick() => SendMsgToAndroid(NativeActionID.OnClothClick);

    public void OnAvatarClick() => SendMsgToAndroid(NativeActionID.OnAvatarClick);

    public void OnChangeClothClick(bool isChange) => SendMsgToAndroid(NativeActionID.OnChangeClothClick, isChange ? "1" : "0");

    /// <summary>A diary note opens only on the user's own planet.</summary>
    public void OnDiaryPullNativeClick(string? diaryId)
    {
        // isSelf is what Apply last copied into SysConfig; on another user's planet the click ends
        // here and the host hears nothing.
        if (SysConfig.instance.isSelf)
            SendMsgToAndroid(NativeActionID.OnSeeDiaryDetailClick, diaryId);
    }

    public void OnHotUpdateFinish(bool isSuccess)
    {
        Log.Info($"资源处理完成 {isSuccess}");
        // Success is "0" here, the reverse of the flags in OnChangeClothClick and
        // OnFollowBtnStateChange, where "1" means true.
        SendMsgToAndroid(NativeActionID.OnHotUpdateReady, isSuccess ? "0" : "1");
    }

    public void OnLoveAIChatNativeClick(string? agentUid) => SendMsgToAndroid(NativeActionID.OnLoveAiChatList, agentUid);

    /// <summary>
    /// The order counts: the host gets chatId at index 0 and chatMessage at index 1.
    /// </summary>
    public void OnChatBuddyHuatiId(string? chatId, string? chatMessage) =>
        SendMsgToAndroid(NativeActionID.OnBuddyChatList, chatId, chatMessage);

    public void OnGetMoneyNativeClick() => SendMsgToAndroid(NativeActionID.OnBuddyNoMoney);

    public void OnMoneyClick() => SendMsgToAndroid(NativeActionID.OnMoneyClick);

    public void OnDiaryClick() => SendMsgToAndroid(NativeActionID.OnDiaryClick);

    public void OnFollowBtnStateChange(bool isFollowMode) =>
        SendMsgToAndroid(NativeActionID.OnFollowBtnStateChange, isFollowMode ? "1" : "0");

    public void OnShareClick() => SendMsgToAndroid(NativeActionID.OnShareClick);

    public void OnMemberExclusiveClothClick() => SendMsgToAndroid(NativeActionID.OnMemberExclusiveClothClick);

    public void OnSearchClick() => SendMsgToAndroid(NativeActionID.OnSearchClick);

    public void OnClosClick() => SendMsgToAndroid(NativeActionID.OnCloseClick);

    public void OnMushroomBuildingClick(string? mushroomData) =>
        SendMsgToAndroid(NativeActionID.OnMushroomBuildingClick, mushroomData);

    /// <summary>Callable from any thread; on the main thread the host has heard the event before this returns.</summary>
    public void SendMsgToAndroid(NativeActionID code) => Send(code, []).Forget();

    /// <inheritdoc cref="SendMsgToAndroid(NativeActionID)"/>
    public void SendMsgToAndroid(NativeActionID code, string? msg) => Send(code, [msg]).Forget();

    /// <inheritdoc cref="SendMsgToAndroid(NativeActionID)"/>
    public void SendMsgToAndroid(NativeActionID code, string? msg, string? msg2) => Send(code, [msg, msg2]).Forget();

    /// <summary>
    /// A null message still fills its place: one null text arrives as an array of length 1, while
    /// an event without text arrives with length 0.
    /// </summary>
    private async Task Send(NativeActionID code, string?[] texts)
    {
        if (PerformanceManager.isPerformanceTestMode)
            return;

        // IHost may be called on the main thread only. From another thread the caller goes on
        // first, and the host hears the event in the next update step.
        await GameRoot.SwitchToMainThread();
        // With no host registered the event is dropped, not kept for later.
        World.Service<IHost>()?.OnEventCalled(code, texts);
    }
}
