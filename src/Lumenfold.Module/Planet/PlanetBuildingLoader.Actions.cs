using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Planet;

public sealed partial class PlanetBuildingLoader
{
    private const float PauseAfterStoppedAction = 0.1f;

    /// <summary>The avatar is on its way to an action building, or acts there.</summary>
    public bool isPlayingAction => actions.IsPendingOrPlaying;

    public bool IsPlayingAction() => isPlayingAction;

    /// <summary>Makes an object answer taps, if it is the first of an action building.</summary>
    public void SelectActionBuilding(int bid, SceneObject building) => actions.Offer(bid, building);

    public void GoAndPlayAction(int bid, SceneObject? building) => actions.Begin(bid, building);

    /// <summary>The avatar's walk to an action building is over.</summary>
    public void OnPlayActionEndMove() => actions.Arrive();

    /// <summary>Ends an action and a chest; an avatar on its way to an action walks on, and plays nothing there.</summary>
    public IEnumerable<Wait> OuterStopAction(Action? callback)
    {
        if (actions.Stop())
            yield return Wait.Seconds(PauseAfterStoppedAction);

        TreasureChestManager.instance.ClearBuildingAction();
        callback?.Invoke();
    }

    /// <summary>Ends an action and a chest, even one that still loads; a reveal and the diary go on.</summary>
    [HostMessage]
    public void OuterClearBuildingAction()
    {
        actions.ClearBuildingAction();
        TreasureChestManager.instance.ClearBuildingAction();
    }

    /// <summary>Ends whatever has the avatar, even a reveal that still loads, and frees it, for a new planet or owner.</summary>
    internal void EndVisits()
    {
        reveal.CallOffWaiting();
        Visit.InterruptCurrent();
        TreasureChestManager.instance.ClearBuildingAction();
    }
}
