using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Planet.Placement;

/// <summary>An object on the planet, with its row of the building table and the user's record, if it has one.</summary>
internal sealed record PlacedBuilding(SceneObject Object, BuildingData Building, PlanetBuildingLoader.PlanetBuildingItem? Record);
