using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.Cards;

/// <summary>Takes the host's card messages, and tells the host when the scene has started.</summary>
public sealed class LumenLoadManger : LFMonoSingleton<LumenLoadManger>
{
    protected override void OnStart()
    {
        NativeMediator.Instance?.onUserInfoUpdate += OnUserInfoUpdate;
        SceneLoadingController.Instance?.NotifyNativeSceneReady();
    }

    private static void OnUserInfoUpdate(int code)
    {
        if (code == 0)
            TopViewController.Instance?.InitTopView();
    }
}
