using Lumenfold.Module.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Cards;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;
using Lumenfold.Module.Planet.Houses;
using Lumenfold.Module.Planet.Placement;
using Lumenfold.Module.Planet.Styling;
using Lumenfold.Module.Planet.Visits;

namespace Lumenfold.Module.Planet;

/// <summary>Furnishes the planet from its owner's layout, and is the way in to its buildings, houses and looks.</summary>
public sealed partial class PlanetBuildingLoader : Component
{
    public const int BUILDING_DYNAMIC_SCREEN = 5000;

    private const int FirstLoadTestId = 21;
    private const int LastLoadTestId = 498;

    private readonly BuildingPlacer placer;
    private readonly BuildingActions actions;
    private readonly BuildingReveal reveal;
    private readonly HouseKeeper houses;
    private readonly PlanetStyler styler;
    private (string? Uid, BuildingIds Layout)? shown;
    private int latestRequest;

    public PlanetBuildingLoader()
    {
        placer = new BuildingPlacer(this, OnPlaced);
        actions = new BuildingActions(OnPlayActionEndMove);
        reveal = new BuildingReveal(placer, OnPlayerEndMove);
        houses = new HouseKeeper(placer);
        styler = new PlanetStyler(this);
    }

    /// <summary>The building id of everything that stands on the planet.</summary>
    public IEnumerable<int> loadedBids => placer.All.Select(placed => placed.Building.id);

    public void GetAllBuildings() => RequestLayout(SysConfig.instance.sceneUid);

    /// <summary>
    /// Shows that user's planet once its layout is there, and only then ends whatever the avatar is busy with and asks for
    /// the owner's notes. A refused layout leaves the planet shown as it is.
    /// </summary>
    public void RefreshBuildings(string? targetUid) => RequestLayout(targetUid, onArrived: () =>
    {
        EndVisits();
        LFDynamicScreen.Instance?.RequestNotes();
    });

    /// <summary>The card button's report that the next reveal to end sends.</summary>
    public RewardBtnRequestModel? curModel => reveal.curModel;

    /// <summary>
    /// Places the buildings of a comma-separated list. A list with any id makes the report the one that the next reveal
    /// sends, in place of one still waiting.
    /// </summary>
    public void LoadBuildingByIds(string? sIds, RewardBtnRequestModel? curModel, bool isShowEffect)
    {
        List<int> ids = [.. (sIds ?? "").Split(',').Select(HostValues.ToInt).OfType<int>()];
        if (ids.Count == 0)
            return;

        reveal.curModel = curModel;
        reveal.Place(ids, isShowEffect);
    }

    /// <summary>Places those of the table's buildings that are neither there nor on their way.</summary>
    public void LoadSceneIds(IReadOnlyList<int>? buildingIds, bool isShowEffect) => reveal.Place(buildingIds ?? [], isShowEffect);

    public void OnClickBuilding(SceneObject? clickObject)
    {
        if (clickObject.IsAlive && !actions.TakeTap(clickObject) && !houses.TakeTap(clickObject))
            LFDynamicScreen.Instance?.OnRayCast(clickObject);
    }

    /// <summary>The avatar's walk to a new building is over.</summary>
    public void OnPlayerEndMove() => reveal.Arrive();

    protected override void OnStart()
    {
        LfAssetPackageManager.Instance?.OnInitComplete += OnPackageReady;
        GetAllBuildings();
    }

    protected override void OnDestroy() => LfAssetPackageManager.Instance?.OnInitComplete -= OnPackageReady;

    private void RequestLayout(string? uid, Action? onArrived = null)
    {
        var request = ++latestRequest;
        var route = LFNetworkConstant.Fill(LFNetworkConstant.GET_USER_BUILDINGS, uid);
        NetworkUtility.Instance.sendGetRequest<BuildingIds>(route, reply =>
        {
            if (request != latestRequest || !IsActiveAndEnabled || reply is not { IsResponseOK: true, Data: { } layout })
                return;

            onArrived?.Invoke();
            Show(uid, layout);
        }).Forget();
    }

    // A layout that came before the building table could place nothing.
    private void OnPackageReady(bool success)
    {
        if (success && IsActiveAndEnabled && shown is var (uid, layout))
            Show(uid, layout);
    }

    private void Show(string? uid, BuildingIds layout)
    {
        if (shown is { } earlier && earlier.Uid != uid)
        {
            EndVisits();
            houses.RemoveAll();
        }

        shown = (uid, layout);
        InitSeasonAndTime(layout.planetSceneId);

        var isLoadTest = PerformanceManager.isPerformanceTestMode;
        var ids = isLoadTest ? Enumerable.Range(FirstLoadTestId, LastLoadTestId - FirstLoadTestId + 1) : layout.planetItems;
        var records = isLoadTest ? null : layout.planetHouse?.OfType<PlanetBuildingItem>();
        placer.Arrange([.. ids ?? []], BuildingCfgManager.instance.defaultBids ?? [], [.. records ?? []]);
    }

    private void OnPlaced(PlacedBuilding placed)
    {
        var (building, instance) = (placed.Building, placed.Object);
        SelectActionBuilding(building.id, instance);
        UpdateSeasonStyle(building.category, building.subCategory, instance.Transform);
        if (building.id == BUILDING_DYNAMIC_SCREEN)
            instance.GetOrAdd<LFDynamicScreen>();

        if (placed.Record is { } record && BuildingCfgManager.instance.GetMushRoomBuildById(building.id) is { } skins)
            instance.GetOrAdd<PlanetBuildingMushroomCtr>().Init(skins, building, record);
    }
}
