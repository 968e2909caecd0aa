using Lumenfold.Module.Cameras;
using Lumenfold.Module.Core;
using Lumenfold.Module.Flow;
using Lumenfold.Module.Planet.Configuration;
using Newtonsoft.Json;
using static Lumenfold.Module.Planet.PlanetBuildingLoader;

namespace Lumenfold.Module.Planet.Houses;

/// <summary>A user's mushroom house, with its skin, its decorations and its companion's name board.</summary>
public sealed class PlanetBuildingMushroomCtr : Component
{
    private const string BoardTemplate = "Prefabs/UI/RotateCard";
    private const float ViewSeconds = 0.3f;
    private const float RemovalSeconds = 0.5f;

    // A camera anchor left at the origin, or unturned, was never set in the template.
    private const float UnsetPositionSquared = 1e-10f;
    private const float UnsetRotationDot = 0.999999f;

    private Transform? cameraPos;
    private PlanetBuildingSkinChanger? changer;
    private PlanetBuildingEffectLoader? effectLoader;
    private CardRotateCtr? ctr1;

    public BuildingData building { get; private set; }

    /// <summary>The record as the house was placed; later changes are the host's to remember.</summary>
    public PlanetBuildingItem? runtimeItem { get; private set; }

    public bool isDestroying { get; private set; }

    /// <summary>Sets the house up at once, as the host may change it while it is still hidden.</summary>
    public void Init(MushRoomBuildData mushRoomBuildData, BuildingData building, PlanetBuildingItem runtimeItem)
    {
        this.building = building;
        this.runtimeItem = runtimeItem;
        cameraPos = Transform.Find("CameraPos");

        changer = Object.GetOrAdd<PlanetBuildingSkinChanger>();
        changer.SetBuildingData(mushRoomBuildData, runtimeItem.skinId);
        effectLoader = Object.GetOrAdd<PlanetBuildingEffectLoader>();
        effectLoader.Init(runtimeItem.effects);

        if (Transform.Find("CardPos") is { } cardPos)
            ctr1 = LFUtils.CreatePrefabs(cardPos, BoardTemplate)?.Find("CardContent")?.Get<CardRotateCtr>();

        ctr1?.InitInfo(runtimeItem.loveCompanionName, runtimeItem.loveCompanionAvatar, runtimeItem.loveCompanionId);
    }

    public void OnClick()
    {
        ChangeViewToTarget();
        NativeMediator.Instance?.OnMushroomBuildingClick(JsonConvert.SerializeObject(runtimeItem));
    }

    /// <summary>The camera anchor is neither at the origin nor unturned; a missing one counts as both.</summary>
    public bool HasCameraPose => cameraPos is { } view
        && view.Position.LengthSquared() >= UnsetPositionSquared
        && Quaternion.Dot(view.Rotation, Quaternion.Identity) <= UnsetRotationDot;

    public void ChangeViewToTarget(float seconds = ViewSeconds)
    {
        if (cameraPos is not null)
            CameraUtils.StartCameraTransition(cameraPos.Position, cameraPos.Rotation, seconds);
    }

    /// <summary>Brings the camera to the house, and removes it there.</summary>
    public void DestroyBuilding()
    {
        if (isDestroying)
            return;

        isDestroying = true;
        ChangeViewToTarget();
        Object.DestroyAfter(RemovalSeconds);
    }

    public void RefreshBoard(string? nameStr, string? avatarUrl, string? id)
    {
        ChangeViewToTarget();
        ctr1?.RefreshInfo(nameStr, avatarUrl, id);
    }

    public void ChangeSkin(int newSkinIndex) => changer?.ChangeSkin(newSkinIndex);

    public void LoadEffect(string? effectJson) => effectLoader?.LoadEffect(effectJson);

    public void UnloadEffect(string? effectId) => effectLoader?.UnloadEffect(effectId);
}
