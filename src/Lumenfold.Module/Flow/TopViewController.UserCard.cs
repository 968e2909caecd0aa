using System.Globalization;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

public sealed partial class TopViewController
{
    private Routine? pictureLoad;
    private int frameRequests;

    /// <summary>Loads the user's picture into the avatar button.</summary>
    public void InitTopView()
    {
        if (SysConfig.instance.sceneAvatar is not { Length: > 0 } url || btnAvatar.Get<Image>() is not { } picture)
            return;

        // The picture of the user shown before must not arrive last.
        pictureLoad?.Stop();
        pictureLoad = StartRoutine(LfResManager.LoadNetSprite(picture, url, prefix: "Portrait ", isShowImg: false));
    }

    /// <summary>Fetches the card of the user whose planet is shown, and shows it.</summary>
    public void ReGetUserInfo()
    {
        if (SysConfig.instance.sceneUid is not { } uid)
        {
            Log.Error("sceneUid is null, cannot get user info");
            return;
        }

        Log.Info($"vub ReGetUserInfo send uid={uid} isSelf={SysConfig.instance.isSelf}");
        var route = LFNetworkConstant.Fill(LFNetworkConstant.GET_USER_INFO, uid);
        NetworkUtility.Instance.sendGetRequest<CardUserInfo>(route, reply => OnUserCard(uid, reply)).Forget();
    }

    /// <summary>Plays the Lottie animation at that URL around the user's picture; an empty URL hides the frame.</summary>
    [HostMessage]
    public void ChangeAvatarFrame(string? url)
    {
        if (!avatarFrame.IsAlive)
            return;

        var request = ++frameRequests;
        var avatarFrameCanvasGroup = avatarFrame.Object.GetOrAdd<CanvasGroup>();
        avatarFrameCanvasGroup.Alpha = 0;
        if (string.IsNullOrEmpty(url))
            return;

        avatarFrame.Object.Get<LottiePlayer>()?.DestroyNow();
        LottieAvatarLoader.Instance?.LoadAndPlayAnimation(url, avatarFrame, status =>
        {
            // A slow frame must not come back after it was hidden or replaced.
            var hasLoaded = status is LottieAvatarLoader.LoadStatus.Success or LottieAvatarLoader.LoadStatus.Cached;
            if (request == frameRequests)
                avatarFrameCanvasGroup.Alpha = hasLoaded ? 1 : 0;
        });
    }

    private void OnUserCard(string uid, NetworkUtility.Response<CardUserInfo> reply)
    {
        var config = SysConfig.instance;
        if (uid != config.sceneUid)
        {
            Log.Info($"vub ReGetUserInfo discard stale response: requestUid={uid} currentUid={config.sceneUid}");
            return;
        }

        Log.Info($"vub ReGetUserInfo callback uid={uid} isOK={reply.IsResponseOK} isSelf={config.isSelf}");
        if (this.IsAlive && reply is { IsResponseOK: true, Data: { } card })
            Show(card, config);
    }

    private void Show(CardUserInfo card, SysConfig config)
    {
        LayOutByOwner();

        // A bar that the host has hidden stays hidden, coins and all.
        btnCornInfo.Object.SetActive(config.isSelf && !areButtonsHidden);
        if (config.isSelf)
        {
            corn.Text = StringUtils.FormateMoney(card.goldCoinNum.ToString(CultureInfo.InvariantCulture));
            FitCoinButton();
        }

        config.sceneUid = card.uid;
        config.sceneAvatar = card.avatar;
        avatarViewCtr.SetText(card.nickname, $"Lv.{card.level}");
        InitTopView();
        if (!string.IsNullOrEmpty(card.avatarFrameUrl))
            ChangeAvatarFrame(card.avatarFrameUrl);
        config.isVipMember = card.isMember;
        VIP.SetActive(card.isMember);
    }

    /// <summary>A user as the backend describes them.</summary>
    public sealed class CardUserInfo
    {
        public string? uid;
        public string? nickname;
        public string? avatar;
        public string? level;
        public string? avatarFrameUrl;
        public long avatarId = -1;
        public int gender;
        public long coinNum;
        public long goldCoinNum;
        public string? agentId;
        public string? agentName;
        public string? agentImage;
        public bool isMember;
    }
}
