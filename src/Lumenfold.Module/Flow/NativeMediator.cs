/*
 * Takes the user from the host as JSON and copies it into lumenUserInfoModel and SysConfig.
 * updateUserInfo applies the user at once and dispatches GET_UINFO_FINISH; refreshUserInfo waits
 * in a routine, then applies the user and has ShowUser refresh the top view, buildings and avatar.
 * Both go through UserJson.Parse and Apply, and text that yields no user changes nothing.
 */
using System.Globalization;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Flow;

/// <summary>The module's door to the host app: it takes the user from the host, and sends the host every event.</summary>
public sealed partial class NativeMediator : Component
{
    private const int Applied = 0;
    private const int NoUserText = -1;
    private const int LocalServerType = 1;

    /// <summary>Hears 0 after a user was applied, and -1 when the host sent no text.</summary>
    public delegate void GetUserInfoUpdate(int sucessCode);

    public event GetUserInfoUpdate? onUserInfoUpdate;

    public static NativeMediator? Instance => InstanceSlot<NativeMediator>.Value;

    public LumenUserInfoModel lumenUserInfoModel { get; private set; } = new();

    public static void Init() => PersistentObjects.Ensure<NativeMediator>();

    /// <summary>
    /// Just the exact text "1" selects the local environment; null and other texts select the
    /// remote one. The next Apply sets it again from the user's serverType.
    /// </summary>
    [HostMessage]
    public void updateNetType(string? netType) => SelectEnvironment(isLocal: netType == "1");

    [HostMessage]
    public void updateUserInfo(string? infoJson)
    {
        Log.Info($"收到 updateUserInfo json : {UserJson.WithoutToken(infoJson)}");
        if (string.IsNullOrEmpty(infoJson))
            onUserInfoUpdate?.Invoke(NoUserText);
        else if (UserJson.Parse(infoJson) is { } user)
            Apply(user);
        else
            return;

        // Empty text gets here too, after -1 was reported, so this event alone does not prove that
        // a user was applied.
        EventManager.instance.DispatchEvent(EventManager.EventEnum.GET_UINFO_FINISH, []);
    }

    /// <summary>Shows another user's planet and avatar, from the end of the next frame.</summary>
    [HostMessage]
    public void refreshUserInfo(string? infoJson) => StartRoutine(LateRefreshView(infoJson));

    protected override void OnWake() => PersistentObjects.Register(this);

    private static void SelectEnvironment(bool isLocal) =>
        SysConfig.NetType = isLocal ? SysConfig.NetworkType.Local : SysConfig.NetworkType.Remote;

    /// <summary>
    /// Each step is skipped when its target is absent. The dressing room is cancelled before the
    /// avatar is replaced, and the reload is forced because the name passed is the same for every
    /// user.
    /// </summary>
    private static void ShowUser(string? uid)
    {
        MainController.Instance?.CancelChangeClothMode();
        TopViewController.Instance?.RefreshTop();
        MainController.Instance?.planetController?.RefreshBuildings(uid);
        MainController.Instance?.ChangeCharacter(MainController.DefaultCharacterName, forceReload: true);
    }

    private IEnumerable<Wait> LateRefreshView(string? infoJson)
    {
        yield return Wait.NextFrame;
        yield return Wait.EndOfFrame;

        // A look that is being saved belongs to the user shown so far.
        while (MainController.Instance?.changeClothUI is { Exit.HasBegun: true })
            yield return Wait.EndOfFrame;

        Log.Info($"vub LateRefreshView json : {UserJson.WithoutToken(infoJson)}");
        if (string.IsNullOrEmpty(infoJson))
        {
            // Nothing is applied for empty text: the uid left by the last Apply is shown again,
            // with its buildings and avatar refreshed.
            Log.Info($"vub LateRefreshView infoJson empty, fallback to loginUid={SysConfig.instance.loginUid}");
            onUserInfoUpdate?.Invoke(NoUserText);
            ShowUser(SysConfig.instance.loginUid);
        }
        else if (UserJson.Parse(infoJson) is { } user)
        {
            SwitchTo(user);
        }
    }

    private void SwitchTo(LumenUserInfoModel user)
    {
        // Just uid and isSelf are compared, so a refresh that brings the same user with a new
        // token or agentId is dropped; updateUserInfo applies it without this check. The same uid
        // with isSelf changed from true to false does go through.
        if (user.uid == lumenUserInfoModel.uid && user.isSelf == lumenUserInfoModel.isSelf)
        {
            Log.Info($"vub LateRefreshView skip: uid={user.uid} isSelf={user.isSelf} same as cached");
            return;
        }

        Log.Info($"vub LateRefreshView update: uid={user.uid} isSelf={user.isSelf} agentId={user.agentId}");
        // Comes before ShowUser, so that SysConfig already holds the new user while the views
        // refresh.
        Apply(user);
        Log.Info($"vub LateRefreshView RefreshTop uid={user.uid} isSelf={user.isSelf}");
        ShowUser(user.uid);
    }

    private void Apply(LumenUserInfoModel user)
    {
        // The model is replaced whole, not merged with the previous user's values.
        lumenUserInfoModel = user;
        var config = SysConfig.instance;
        config.isSelf = user.isSelf;
        config.loginUid = user.uid;
        config.sceneUid = user.uid;
        config.accessToken = user.token;
        config.version = user.version;
        config.sceneAvatar = user.avatar;
        config.isOpenJuvenile = user.isOpenJuvenile;
        config.agentId = user.agentId.ToString(CultureInfo.InvariantCulture);
        SelectEnvironment(user.serverType == LocalServerType);
        // Raised last, so listeners find the model, SysConfig and the environment already set to
        // the new user.
        onUserInfoUpdate?.Invoke(Applied);
    }
}
