using Lumenfold.Module.Core;

namespace Lumenfold.Module.Planet.Configuration;

/// <summary>Holds the table of buildings and that of mushroom-house skins; both are empty until they are loaded.</summary>
public sealed class BuildingCfgManager : Singleton<BuildingCfgManager>
{
    public const string Location = "BuildingCfg";
    public const string MushroomLocation = "MushRoomBuildCfg";

    public const int CATEGORY_DEFAULT = 0;
    public const int CATEGORY_AREA_1 = 1;
    public const int CATEGORY_AREA_2 = 2;
    public const int CATEGORY_AREA_3 = 3;
    public const int CATEGORY_AREA_4 = 4;

    public const int SUB_CATEGORY_DEFAULT = 0;

    /// <summary>Within the default category; within an area the same value means flowers.</summary>
    public const int SUB_CATEGORY_TREASURE_BOX = 1;

    public const int SUB_CATEGORY_FLOWER = 1;
    public const int SUB_CATEGORY_GRASS = 2;
    public const int SUB_CATEGORY_STONE = 3;

    /// <summary>The buildings that every planet shows; null when the file names none.</summary>
    public List<int>? defaultBids;

    private BuildingData[] buildings = [];
    private Dictionary<int, BuildingData> byId = [];
    private Dictionary<int, MushRoomBuildData> mushroomsById = [];

    public event Action? OnConfigLoaded;

    /// <summary>Some load has succeeded, whatever became of later ones.</summary>
    public bool IsLoaded { get; private set; }

    public int BuildingCount => buildings.Length;

    /// <summary>
    /// Loads both tables anew, the skins and then the buildings, and calls back once with the outcome and a message; the
    /// skins cannot fail it.
    /// </summary>
    public void LoadBuildingCfgAsync(Action<bool, string>? callback) => ConfigText.Load(MushroomLocation, skins =>
    {
        var houses = ConfigText.Parse<MushRoomBuildConfig>(skins)?.buildings ?? [];
        mushroomsById = ConfigText.IndexById(houses, house => house.id);
        ConfigText.Load(Location, table =>
        {
            var failure = Install(table);
            callback?.Invoke(failure is null, failure ?? ConfigText.Loaded);
        });
    });

    public bool TryGetBuilding(int id, out BuildingData building) => byId.TryGetValue(id, out building);

    public MushRoomBuildData? GetMushRoomBuildById(int id) => mushroomsById.TryGetValue(id, out var house) ? house : null;

    public BuildingData GetBuildingByIndex(int index) => buildings.ElementAtOrDefault(index);

    public IReadOnlyList<BuildingData> GetAllBuildings() => buildings.AsReadOnly();

    public List<BuildingData> GetBuildingsByCategory(int category, int subCategory) =>
        [.. buildings.Where(building => KeyOf(building) == new CategoryKey(category, subCategory))];

    /// <summary>In order of first appearance, as are the two lists below.</summary>
    public List<CategoryKey> GetAllCategoryKeys() => [.. buildings.Select(KeyOf).Distinct()];

    public List<int> GetAllCategories() => [.. buildings.Select(building => building.category).Distinct()];

    public List<int> GetSubCategoriesByCategory(int category) =>
        [.. GetAllCategoryKeys().Where(key => key.category == category).Select(key => key.subCategory)];

    /// <summary>Keeps the default buildings and the event's subscribers.</summary>
    public void Clear()
    {
        buildings = [];
        byId = [];
        mushroomsById = [];
        IsLoaded = false;
    }

    private static CategoryKey KeyOf(BuildingData building) => new(building.category, building.subCategory);

    /// <summary>Answers what went wrong, if anything. A table with a faulty entry is taken all the same.</summary>
    private string? Install(string text)
    {
        if (text.Length == 0)
            return "建筑配置文件加载失败或内容为空";

        try
        {
            if (ConfigText.Parse<BuildingConfig>(text) is not { buildings: { } parsed } config)
                return ConfigText.Malformed;

            defaultBids = config.defaultBids;
            buildings = [.. parsed];
            byId = ConfigText.IndexById(buildings, building => building.id);
            if (!parsed.TrueForAll(building => building.HasWholeTransform()))
                return ConfigText.Malformed;

            IsLoaded = true;
            OnConfigLoaded?.Invoke();
            return null;
        }
        catch (Exception failure)
        {
            return $"建筑配置解析异常: {failure.Message}";
        }
    }

    /// <summary>An area of the planet and a kind of building within it.</summary>
    public readonly record struct CategoryKey(int category, int subCategory)
    {
        public override int GetHashCode() => subCategory ^ (category * 397);
    }
}
