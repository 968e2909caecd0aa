namespace Lumenfold.Module.Planet;

/// <summary>Places the planet's buildings and answers taps on them.</summary>
public sealed class PlanetBuildingLoader : Component
{
    public bool isPlayingAction { get; set; }

    public IEnumerable<Wait> OuterStopAction(Action? callback)
    {
        callback?.Invoke();
        yield break;
    }

    public void OnClickBuilding(SceneObject? clickObject) { }

    public void OnCloseOpen(bool isOpen) { }

    public void RefreshBuildings(string? targetUid) { }

    public void ClearCurMushRoom() { }

    public void LoadBuildingByIds(string? ids, Cards.RewardBtnRequestModel? report, bool reveal) { }
}
