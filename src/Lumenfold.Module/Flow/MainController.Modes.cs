using Lumenfold.Module.DressingRoom;

namespace Lumenfold.Module.Flow;

public sealed partial class MainController
{
    private readonly ChangeClothMode changeCloth;

    /// <summary>The dressing room's screen, while it is open.</summary>
    public SceneObject? changeClothViewInstance => changeCloth.Screen;

    public CharacterStyleCustomizationUI? changeClothUI => changeCloth.Screen?.Get<CharacterStyleCustomizationUI>();

    /// <summary>The main camera is set up for the dressing room.</summary>
    public bool isChangeClothModeActive => changeCloth.Camera.IsActive;

    /// <summary>The card panel may open by itself, except from entering the dressing room until the camera is back.</summary>
    public bool isCanShowRewardCard { get; set; } = true;

    internal bool IsEnteringOrInDressingRoom => changeCloth.IsEnteringOrOpen;

    public bool IsChangeClothModeActive() => isChangeClothModeActive;

    /// <summary>Stops what the planet is doing, moves the camera to the avatar and opens the dressing room.</summary>
    [HostMessage]
    public void OnChangeClothBtnClicked() => changeCloth.Enter();

    public void SetupCameraForChangeCloth()
    {
        if (changeCloth.Camera.SetUp())
            isCanShowRewardCard = false;
    }

    public void RestoreCameraFromChangeCloth()
    {
        // The restore comes some frames after the room closed; by then the user may be on the way back in.
        if (changeCloth.Camera.Restore())
            isCanShowRewardCard = !changeCloth.IsEntering;
    }

    public void LoadAndShowChangeClothUI() => changeCloth.ShowScreen();

    public void UnloadChangeClothUI() => changeCloth.CloseScreen();

    public void CancelPauseBgmAction() => planetController?.UnPauseBgm();

    /// <summary>Takes off the item that is being tried on; the host asks for it when that item is for members only.</summary>
    [HostMessage]
    public void UnloadCurrentSelectCloth() => changeClothUI?.CancelVipExclusiveMemberCloth();

    /// <summary>Keeps the camera on a house, and taps from the planet, until <see cref="RelaseActionType"/>.</summary>
    public void ChangeToMushroomType()
    {
        actionType = ActionType.MushroomHouse;
        Log.Info($"切换到蘑菇屋模式{isFollowMode}");
        HoldCameraForHouse();
    }

    [HostMessage]
    public void RelaseActionType()
    {
        actionType = ActionType.None;
        if (!isFollowMode && !IsInCloseUp)
            cameraController?.Enabled = true;
        planetController?.ClearCurMushRoom();
    }

    internal void CancelChangeClothMode() => changeCloth.Cancel();

    private void HoldCameraForHouse()
    {
        if (isFollowMode)
            DisableFollowMode();
        cameraController?.Enabled = false;
    }
}
