using Lumenfold.Module.Planet.Configuration;
using static Lumenfold.Module.Planet.PlanetBuildingLoader;

namespace Lumenfold.Module.Planet.Placement;

/// <summary>Puts the table's buildings and the user's own on the planet, each once.</summary>
internal sealed class BuildingPlacer(Component planet, Action<PlacedBuilding> onPlaced)
{
    private readonly BuildingRegister byId = new(onPlaced);

    /// <summary>What came from records: by runtime id, or else by the negated building id.</summary>
    public BuildingRegister loadedBuildingMap { get; } = new(onPlaced);

    public IEnumerable<PlacedBuilding> All => byId.Standing.Concat(loadedBuildingMap.Standing);

    /// <summary>Makes the planet show just these; what it shows already stays as it is.</summary>
    /// <remarks>
    /// A record without a runtime id stands for a building of the id list, and stays as long as that lists it; a house
    /// stays as long as the records hold its runtime id.
    /// </remarks>
    public void Arrange(List<int> ids, List<int> defaults, List<PlanetBuildingItem> records)
    {
        var houses = records.Where(record => record.runtimeId > 0).Select(record => record.runtimeId);

        // The records that go must be gone first, as a building that stands as a record is not placed by its id.
        loadedBuildingMap.KeepOnly(ids.Select(id => -id).Concat(houses).ToHashSet());
        RefreshSceneIds([.. ids, .. defaults]);
        LoadSceneItems(records);
    }

    /// <summary>Calls back with the new building, or with null when this call placed none.</summary>
    public void Place(int id, Action<SceneObject?>? onSettled)
    {
        var isThere = byId.Knows(id) || loadedBuildingMap.Standing.Any(placed => placed.Building.id == id);
        if (!isThere && Locate(id) is var (building, parent))
            byId.LoadBuilding(id, building, null, parent, onSettled);
        else
            onSettled?.Invoke(null);
    }

    /// <summary>Places a record from the host, whose position does not depend on any area.</summary>
    public void PlaceOrReplace(PlanetBuildingItem record, Action<SceneObject?> onSettled)
    {
        if (BuildingCfgManager.instance.TryGetBuilding(record.buildingId, out var building)
            && planet.Transform.Find(PlanetAreas.FX) is { } parent)
        {
            loadedBuildingMap.LoadBuilding(record.runtimeId, building, record, parent, onSettled);
        }
    }

    private static int GetRuntimeId(PlanetBuildingItem record) => record.runtimeId > 0 ? record.runtimeId : -record.buildingId;

    private void RefreshSceneIds(List<int> ids)
    {
        byId.KeepOnly(ids.ToHashSet());
        foreach (var id in ids)
            Place(id, null);
    }

    private void LoadSceneItems(List<PlanetBuildingItem> records)
    {
        foreach (var record in records.Where(record => record.buildingId > 0))
        {
            var key = GetRuntimeId(record);
            if (!loadedBuildingMap.Knows(key) && Locate(record.buildingId) is var (building, parent))
                loadedBuildingMap.LoadBuilding(key, building, record, parent, null);
        }
    }

    private (BuildingData Building, Transform Parent)? Locate(int id) =>
        BuildingCfgManager.instance.TryGetBuilding(id, out var building)
        && PlanetAreas.GetParentByBuilding(planet.Transform, building.category, building.subCategory) is { } parent
            ? (building, parent)
            : null;
}
