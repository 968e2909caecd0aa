using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Cards;
using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Flow;

/// <summary>The way into the dressing room, and its screen while it is open.</summary>
internal sealed class ChangeClothMode(MainController main)
{
    private const string CHANGE_CLOTH_UI_PATH = "Prefabs/UI/CharacterCustomizationUI";
    private const string ScreenName = "CharacterCustomizationUI";
    private const float SecondsToWaitForLook = 5f;

    private Routine? stopping;

    public ChangeClothCamera Camera { get; } = new(main);

    public SceneObject? Screen { get => field.IfAlive; private set; }

    public bool IsEntering { get; private set; }

    public bool IsEnteringOrOpen => IsEntering || Screen is not null;

    private static bool IsInChangeClothView => SceneLoadingController.Instance?.avatarCloseUpCameraController is { } closeUp
        && closeUp.IsCloseUpModeActive() && closeUp.GetCurrentType() == AvatarIdelTransType.ChangeCloth;

    private static bool IsAvatarDressed =>
        SceneLoadingController.Instance?.currentPlayer?.Get<PlayerController>() is not { IsDressed: false };

    public void Enter()
    {
        LFKeyPressAudioMgr.Instance?.PlayOnce("clip_change_cloth");
        if (main.planetController is null)
            main.SetUpPlanet();
        if (main.planetController is not { } planet || IsEntering)
            return;

        IsEntering = true;
        LumenRewardManager.Instance?.HideRewardView();
        main.isCanShowRewardCard = false;
        planet.PauseBgm();
        stopping = main.StartRoutine(StopPlanetOnceDressed(planet));
    }

    /// <summary>Gives up an entry that cannot arrive: its camera move never began, or the host has cut it short.</summary>
    public void Update()
    {
        if (IsEntering && stopping is not { IsRunning: true } && !IsInChangeClothView)
            Abandon();
    }

    /// <summary>Undoes the entry and closes the room without saving.</summary>
    public void Abandon()
    {
        stopping?.Stop();
        IsEntering = false;
        main.isCanShowRewardCard = true;
        main.CancelPauseBgmAction();
        if (Camera.IsActive)
            Camera.Restore();
        TopViewController.Instance?.isChangeCloth = false;
        if (Screen is null)
            return;

        CloseScreen();
        NativeMediator.Instance?.OnChangeClothClick(false);
    }

    /// <summary>Returns to the planet without saving, from the room or from the way there.</summary>
    public void Cancel()
    {
        main.changeClothUI?.Exit.Close();
        if (!IsEntering)
            return;

        Abandon();
        if (IsInChangeClothView)
            SceneLoadingController.Instance?.ExitAvatarCloseUpMode();
    }

    public void ShowScreen()
    {
        if (Screen is not null)
            Screen.SetActive(true);
        else if (main.World.Resources.Load<Template>(CHANGE_CLOTH_UI_PATH) is not { } template)
            main.log.Error($"无法加载换装UI预制体: {CHANGE_CLOTH_UI_PATH}");
        else if (main.Get<Canvas>() is null)
            main.log.Error("未找到Canvas，无法加载换装UI");
        else
            CreateScreen(template);
    }

    public void CloseScreen()
    {
        if (Screen is null)
            return;

        Screen.Destroy();
        Screen = null;
        main.log.Debug("换装UI已卸载");
    }

    // The rest of a look that is still being put on would undo the user's choices, or be missing from the next save.
    private IEnumerable<Wait> StopPlanetOnceDressed(PlanetController planet)
    {
        // A look that could not be fetched gets another chance, as a save would replace all of it.
        if (IsAvatarDressed && main.playerController is { HasMissedSavedLook: true } && Screen is null)
            main.ChangeCharacter(main.characterName, forceReload: true);

        var deadline = main.World.Time.Elapsed + SecondsToWaitForLook;
        while (!IsAvatarDressed && main.World.Time.Elapsed < deadline)
            yield return Wait.NextFrame;

        if (IsAvatarDressed)
            yield return Wait.For(planet.OuterStopBuildingAction(MoveCameraToAvatar));
        else
            main.ShowMiddleToastTip("形象加载中，请稍后再试");
    }

    private void MoveCameraToAvatar() =>
        SceneLoadingController.Instance?.SetAvatarCloseUpMode(nameof(AvatarIdelTransType.ChangeCloth), Open);

    private void Open()
    {
        IsEntering = false;
        TopViewController.Instance?.isChangeCloth = true;
        main.planetController?.OnCloseOpen(true);
        NativeMediator.Instance?.OnChangeClothClick(true);
        main.SetupCameraForChangeCloth();
        ShowScreen();
    }

    private void CreateScreen(Template template)
    {
        var screen = template.Instantiate(main.Transform);
        screen.Name = ScreenName;
        Screen = screen;
        if (screen.Get<CharacterStyleCustomizationUI>() is null)
            main.log.Warning("换装UI预制体上未找到CharacterStyleCustomizationUI组件");
        screen.Get<RectTransform>()?.Stretch();
        main.log.Debug("换装UI已动态加载");
    }
}
