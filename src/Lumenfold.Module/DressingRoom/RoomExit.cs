using Lumenfold.Module.Backend;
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

        // Another scene type has closed the room, and whatever avatar there is now was not dressed in it.
        if (!room.IsAlive)
            return;

        // What the avatar ends up in may be unpaid: hair that came back, or an item whose successor failed to load.
        world.Log.Guard(room.Fitting.RecallWornItems);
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
        Close();
    }

    /// <summary>Closes the room at once, and saves nothing.</summary>
    public void Close()
    {
        if (!room.IsAlive)
            return;

        HasBegun = true;
        foreach (var step in ClosingSteps())
            room.World.Log.Guard(step);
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

        // A save goes to whichever agent is current, and the host may have signed in another by now.
        if (SysConfig.instance.agentId != room.AgentId)
            return false;

        // The default look with a change or two must not take the place of a whole look that nobody has seen.
        if (MainController.Instance is { oldStyleData: null, playerController.HasMissedSavedLook: true })
            return false;

        var isSaved = await looks.SaveStyleDataToBackend(avatar, look, imageUrl);

        // An avatar loaded meanwhile is compared with the look that it was loaded in.
        if (isSaved && avatar.IsAlive)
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
