using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Cards;

/// <summary>Opens and closes the card panel.</summary>
public sealed class LumenRewardManager : LFMonoSingleton<LumenRewardManager>
{
    public Transform m_rewardContent = null!;

    public Button m_topRewardBtn = null!;

    public Label m_NoReadNo = null!;

    public bool isRewardInit { get; private set; }

    public void CheckDailyLogin() { }

    public void HideRewardView() { }

    public void SetUnreadNumber(int noReadCount) { }
}
