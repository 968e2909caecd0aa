using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Ends a visit: saves a changed look, closes the screen and tells everyone who waits for that.</summary>
internal sealed class RoomExit(CharacterStyleCustomizationUI room)
{
    // Lets the toast be read, however quick the portrait was.
    private const float PauseBeforeSave = 1.2f;

    /// <summary>From here on the screen takes no more choices.</summary>
    public bool HasBegun { get; private set; }

    public static bool GetNeedSaveStyleDataState(CharacterStyleData look, CharacterStyleData last) =>
        SlotCodes.Style.Concat(SlotCodes.Clothing).Any(slot => slot != SlotCodes.Voice && look[slot] != last[slot])
        || look.hiden != last.hiden
        || look.exclusion != last.exclusion;

    public async Task Leave()
    {
        var world = room.World;
        HasBegun = true;
        room.isLoadingData = true;
        if (room.Fitting.IsBusy)
            await world.Time.When(Wait.Until(() => !room.Fitting.IsBusy));

        // Hair that came back in the meantime may be unpaid.
        if (room.Basket.UnpaidIds.Count > 0)
        {
            HasBegun = false;
            room.isLoadingData = false;
            room.Checkout.OnPurchaseButtonClicked();
            return;
        }

        if (!await TrySave())
            RoomToast.Show("保存失败");

        world.Log.Guard(() => room.Engine?.ExecutePendingUnloads());
        room.IfAlive?.Object.SetActive(false);
        await world.Time.NextFrame();
        foreach (var step in ClosingSteps())
            world.Log.Guard(step);
    }

    private async Task<bool> TrySave()
    {
        try
        {
            room.Engine?.ReplaceTemporaryClothingToOriginal();
            return room.GetCurrentCharacter() is not { } avatar || await SaveIfChanged(avatar);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return false;
        }
    }

    private async Task<bool> SaveIfChanged(SceneObject avatar)
    {
        var looks = SceneServices.FindOrCreate<StyleDataManager>();
        var look = looks.CollectStyleDataFromCharacter(avatar);

        // Without the saved look, only a change that the user made may replace what the backend holds.
        var last = MainController.Instance?.oldStyleData ?? room.Fitting.LookBeforeChanges ?? look;
        var imageUrl = "";
        if (GetNeedSaveStyleDataState(look, last))
        {
            RoomToast.Show("保存装扮中...");
            imageUrl = await PortraitSession.CaptureAndUpload(avatar);
            await room.World.Time.Delay(PauseBeforeSave);
        }
        else if (look.voice == last.voice)
        {
            Log.Info("[StyleDataManager] 风格数据未改变，无需保存");
            return true;
        }

        var isSaved = await looks.SaveStyleDataToBackend(avatar, look, imageUrl);
        if (isSaved)
            MainController.Instance?.oldStyleData = look;
        return isSaved;
    }

    private Action[] ClosingSteps() =>
    [
        () => SceneLoadingController.Instance?.ExitAvatarCloseUpMode(),
        () => MainController.Instance?.UnloadChangeClothUI(),
        () => room.IfAlive?.Object.Destroy(),
        () => MainController.Instance?.planetController.IfAlive?.OnCloseOpen(false),
        () => NativeMediator.Instance?.OnChangeClothClick(false),
        () => TopViewController.Instance?.OnClothClose(),
        () => MainController.Instance?.CancelPauseBgmAction(),
    ];
}
