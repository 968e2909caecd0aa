using Lumenfold.Module.Planet.Styling;

namespace Lumenfold.Module.Planet;

public sealed partial class PlanetBuildingLoader
{
    private const int SpringSceneId = 2;

    public PlanetType planetType => styler.planetType;

    /// <summary>What the hour says; the dressing room shows the day whatever this is.</summary>
    public TimeOfDay currentTime => styler.currentTime;

    public static PlanetType FromInt(int sceneId) => sceneId == SpringSceneId ? PlanetType.Spring : PlanetType.Normal;

    /// <summary>Gives the planet, and all that stands on it, the season of a layout's scene id.</summary>
    public void InitSeasonAndTime(int sceneId)
    {
        styler.SetSeason(FromInt(sceneId));
        foreach (var placed in placer.All)
            UpdateSeasonStyle(placed.Building.category, placed.Building.subCategory, placed.Object.Transform);
    }

    public void UpdateSeasonStyle(int category, int subCategory, Transform loadedItem) =>
        SpringLook.StyleBuilding(planetType == PlanetType.Spring, category, subCategory, loadedItem);

    /// <summary>Shows the day or the night; without <paramref name="isChangeTime"/>, <see cref="currentTime"/> stays.</summary>
    public void SetTimeOfDay(TimeOfDay time, bool isChangeTime) => styler.SetTimeOfDay(time, isChangeTime);

    /// <summary>The dressing room opens or closes; at night the planet wears its day look in between.</summary>
    public void OnCloseOpen(bool isOpen)
    {
        if (currentTime == TimeOfDay.Night)
            SetTimeOfDay(isOpen ? TimeOfDay.Day : TimeOfDay.Night, isChangeTime: false);
    }

    protected override void OnLateUpdate() => styler.WatchTheHour();

    protected override void OnDisable() => styler.Withdraw();
}
