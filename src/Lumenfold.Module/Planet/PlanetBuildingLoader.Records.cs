namespace Lumenfold.Module.Planet;

public sealed partial class PlanetBuildingLoader
{
    /// <summary>A user's planet as the backend describes it.</summary>
    public sealed class BuildingIds
    {
        public List<int>? planetItems;
        public List<PlanetBuildingItem?>? planetHouse;
        public int planetSceneId;
    }

    /// <summary>A user's house as the backend and the host know it; the host reads the members in this order.</summary>
    public sealed class PlanetBuildingItem
    {
        /// <summary>The house's own id; 0 or less when it has none.</summary>
        public int runtimeId;

        public int buildingId;

        /// <summary>-1 keeps the template's look.</summary>
        public int skinId = -1;

        public List<PlanetHouseEffect?>? effects;
        public string? loveCompanionId;
        public string? loveCompanionName;
        public string? loveCompanionAvatar;

        /// <summary>Like the rotation and the scale, it replaces the table's when it holds three numbers.</summary>
        public List<float>? position;

        public List<float>? rotation;
        public List<float>? scale;
    }

    /// <summary>A decoration of a house, placed relative to it; the texts are only carried for the host.</summary>
    public sealed class PlanetHouseEffect
    {
        public int effectId;
        public string? effectName;
        public string? effectIcon;
        public string? previewUrl;
        public List<float>? position;
        public List<float>? rotation;
        public List<float>? scale;
    }
}
