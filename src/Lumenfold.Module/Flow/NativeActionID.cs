/*
 * Numbers the events that NativeMediator sends through IHost.OnEventCalled. The values are written
 * out, so adding or moving a member leaves the other codes unchanged for the host that reads them.
 */
namespace Lumenfold.Module.Flow;

/// <summary>The codes of the events that the host hears.</summary>
public enum NativeActionID
{
    TriggerLoadScene = 1000,
    PreLoadScene = 1001,
    PostLoadScene = 1002,
    OnSceneStart = 1003,
    OnChatClick = 1004,
    OnClothClick = 1005,
    OnAvatarClick = 1006,
    OnChangeClothClick = 1007,
    OnSeeDiaryDetailClick = 1008,
    OnHotUpdateReady = 1009,
    OnLoveAiChatList = 1010,
    OnBuddyChatList = 1011,
    OnBuddyNoMoney = 1012,
    OnMoneyClick = 1013,
    OnDiaryClick = 1014,
    OnFollowBtnStateChange = 1015,
    OnShareClick = 1016,
    OnMemberExclusiveClothClick = 1017,
    OnSearchClick = 1018,
    OnCloseClick = 1019,
    OnMushroomBuildingClick = 1020,
}
