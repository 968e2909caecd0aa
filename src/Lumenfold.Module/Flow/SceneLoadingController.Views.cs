/*
 * Turns text messages from the host into calls on the personality test camera, the close-up
 * camera, the character's animator and the chat reaction queue. Unknown view names fall back to
 * MidBig. The host's close-up message is refused while the change-cloth view is open, whereas the
 * overload with a callback makes no such check and leaves it to its caller. The cloth wind follows
 * the view: a known name turns it on or off, and leaving the close-up turns it off.
 */
using System.Globalization;
using Lumenfold.Module.Avatar;

namespace Lumenfold.Module.Flow;

public sealed partial class SceneLoadingController
{
    /// <summary>The chat reaction queue that was used last.</summary>
    public NewAnimationQueueManager? animationManager { get; private set; }

    [HostMessage]
    public void SetPersonalityDemandTransform(string? strType)
    {
        var placement = HostNames.Parse<PersonalityTestDemandTransType>(strType) ?? PersonalityTestDemandTransType.MidBig;
        // Outside the personality test the request is dropped, not kept for later.
        if (currentLoadingType == SceneLoadingType.PersonalityTest)
            personalityTestCameraController?.SetPersonalityDemandTransform(placement);
    }

    [HostMessage]
    public void SetAvatarCloseUpMode(string? strType)
    {
        // Only leaving the change-cloth view gives the camera its look back, so no other may take its place.
        if (MainController.Instance?.changeClothViewInstance is null)
            SetAvatarCloseUpMode(strType, null);
        else
            Log.Warning($"换装界面已打开，忽略观察类型: {strType}");
    }

    /// <summary>Enters or switches a close-up view. Only an entry makes the callback wait for the camera's arrival.</summary>
    public void SetAvatarCloseUpMode(string? strType, Action? onComplete)
    {
        var named = HostNames.Parse<AvatarIdelTransType>(strType);
        // An unknown name leaves the wind as it was, although the view becomes MidBig.
        if (named is null)
            Log.Warning($"未知的数字人观察类型: {strType}，使用默认 MidBig");
        else
            SetWind(named is AvatarIdelTransType.ChatUnloadKB or AvatarIdelTransType.ChatMode);

        var view = named ?? AvatarIdelTransType.MidBig;
        if (currentLoadingType != SceneLoadingType.PlanetExploration)
        {
            Log.Warning("当前不在星球探索模式，无法开启近距离观察");
        }
        else if (avatarCloseUpCameraController is not { } closeUp)
        {
            Log.Warning("数字人近距离观察相机控制器未初始化");
        }
        else if (closeUp.IsCloseUpModeActive())
        {
            closeUp.SwitchAvatarTransform(view);
        }
        else
        {
            closeUp.EnterCloseUpMode(view, onComplete);
            // The callback now belongs to the close-up camera; going on would call it a second
            // time, before the camera has arrived.
            return;
        }

        // Refusals and switches end here, so a caller waiting for the callback is answered in
        // those cases too.
        onComplete?.Invoke();
    }

    [HostMessage]
    public void ExitAvatarCloseUpMode()
    {
        if (avatarCloseUpCameraController is not { } closeUp)
        {
            Log.Warning("数字人近距离观察相机控制器未初始化，无法退出");
            return;
        }

        closeUp.ExitCloseUpMode();
        SetWind(false);
    }

    /// <summary>Takes an action's name, and for the lasting ones a flag after a colon: "Float:true".</summary>
    [HostMessage]
    public void SetCharacterAnimation(string? actionStr)
    {
        if (string.IsNullOrEmpty(actionStr))
            Log.Warning("动画动作字符串为空");
        else if (CharacterAnimatorController.GetCharacterAnimator() is { } animator)
            AnimationActions.Run(animator, actionStr);
        else
            Log.Warning("无法获取数字人动画控制器，请确保数字人已加载");
    }

    [HostMessage]
    public void SetChatPlayAnimation(string? actionType)
    {
        // Fetched before the text is parsed, so the property is renewed even when the text is no
        // whole number and nothing is queued.
        animationManager = NewAnimationQueueManager.GetInstance();
        if (int.TryParse(actionType, CultureInfo.InvariantCulture, out var reaction))
            animationManager?.AddAnimationType(reaction);
    }

    private static void SetWind(bool blows) => MainController.Instance?.clothWindZone.IfAlive?.SetActive(blows);
}
