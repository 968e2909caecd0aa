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

    /// <summary>Like <see cref="OuterClearBuildingAction"/>; the callback waits a moment if the avatar was acting.</summary>
    public IEnumerable<Wait> OuterStopAction(Action? callback)
    {
        var wasActing = actions.IsPlaying;
        OuterClearBuildingAction();
        if (wasActing)
            yield return Wait.Seconds(PauseAfterStoppedAction);

        callback?.Invoke();
    }

    /// <summary>Ends an action, a reveal, a chest or the diary visit, even one that still loads, and frees the avatar.</summary>
    [HostMessage]
    public void OuterClearBuildingAction()
    {
        reveal.CallOffWaiting();
        Visit.InterruptCurrent();
        TreasureChestManager.instance.ClearBuildingAction();
    }
}
