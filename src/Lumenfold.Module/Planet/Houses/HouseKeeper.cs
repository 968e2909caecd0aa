using System.Collections.Frozen;
using Lumenfold.Module.Cameras;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Placement;
using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>Places, shows and removes the user's houses for the host, and knows which of them it is working on.</summary>
internal sealed class HouseKeeper(BuildingPlacer placer)
{
    private const float ArrivalViewSeconds = 0.5f;
    private const float ArrivalHiddenSeconds = 1;

    public PlanetBuildingMushroomCtr? Current { get => field.IfAlive; set; }

    private static bool IsInHouseMode => MainController.Instance?.actionType == MainController.ActionType.MushroomHouse;

    // Since the house was asked for, the chase camera, a close-up view or the dressing room may have taken the camera.
    private static bool IsCameraTaken =>
        MainController.Instance is { IsEnteringOrInDressingRoom: true }
        || SceneLoadingController.Instance is { externalOrbitControlled: false }
            or { avatarCloseUpCameraController.isCloseUpModeActive: true };

    /// <summary>False when the object is no house.</summary>
    public bool TakeTap(SceneObject tapped)
    {
        var house = Select(tapped);
        house?.OnClick();
        return house is not null;
    }

    /// <summary>Enters the house mode with that house as the current one; null, and no change, when there is none.</summary>
    public PlanetBuildingMushroomCtr? Select(int? runtimeId) => Select(Find(runtimeId));

    public void LayOut(PlanetBuildingLoader.PlanetBuildingItem? record)
    {
        EnterHouseMode();
        if (record is not null)
            placer.PlaceOrReplace(record, LateShowView);
    }

    public void Remove(int? runtimeId)
    {
        EnterHouseMode();
        Find(runtimeId)?.Get<PlanetBuildingMushroomCtr>()?.DestroyBuilding();
        if (runtimeId is { } key)
            placer.loadedBuildingMap.CancelLoad(key);

        Current = null;
    }

    /// <summary>For a change of user, whose houses may have the same ids.</summary>
    public void RemoveAll()
    {
        placer.loadedBuildingMap.KeepOnly(FrozenSet<int>.Empty);
        if (IsInHouseMode)
            MainController.Instance?.RelaseActionType();
    }

    // Whatever else has the camera lets go first, or it would take the camera off the house again when it ends.
    private static void EnterHouseMode()
    {
        Visit.InterruptCurrent();
        VisitCamera.LeaveCloseUp();
        if (!IsInHouseMode)
            CameraUtils.StopCurrentTransition();

        MainController.Instance?.ChangeToMushroomType();
    }

    private SceneObject? Find(int? runtimeId) => runtimeId is { } key ? placer.loadedBuildingMap.Find(key) : null;

    private PlanetBuildingMushroomCtr? Select(SceneObject? building)
    {
        if (building?.Get<PlanetBuildingMushroomCtr>() is not { isDestroying: false } house)
            return null;

        EnterHouseMode();
        return Current = house;
    }

    // The camera goes to the empty plot first, and the house then appears on it; a camera that is taken stays where it is.
    private void LateShowView(SceneObject? building)
    {
        if (building?.Get<PlanetBuildingMushroomCtr>() is not { } house)
            return;

        Current = house;
        if (!house.HasCameraPose)
            return;

        if (!IsCameraTaken)
            house.ChangeViewToTarget(ArrivalViewSeconds);
        building.SetActive(false);
        house.CallAfter(ArrivalHiddenSeconds, () => building.SetActive(true));
    }
}
