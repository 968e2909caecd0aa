using Lumenfold.Module.Planet.Configuration;
using Lumenfold.Module.Planet.Houses;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.Planet;

// The host's house screen. A text that cannot be read changes no house, and is not answered.
public sealed partial class PlanetBuildingLoader
{
    /// <summary>The house that the skin and effect messages go to.</summary>
    public PlanetBuildingMushroomCtr? curMushRoom => houses.Current;

    public void ClearCurMushRoom() => houses.Current = null;

    /// <summary>Places the house of a record, in place of any with the same runtime id.</summary>
    [HostMessage]
    public void LayoutMushroomBuilding(string? itemJson) => houses.LayOut(ConfigText.Parse<PlanetBuildingItem>(itemJson ?? ""));

    [HostMessage]
    public void DestroyMushroomBuilding(string? runtimeId) => houses.Remove(HostValues.ToInt(runtimeId));

    [HostMessage]
    public void ChangeViewToMushroomBuilding(string? runtimeId) =>
        houses.Select(HostValues.ToInt(runtimeId))?.ChangeViewToTarget();

    [HostMessage]
    public void SetLoveCompanionToMushroom(string? companionJson)
    {
        var companion = HostValues.ToObject(companionJson);
        if (Text("nameStr") is { } nameStr && Text("avatarUrl") is { } avatarUrl && Text("id") is { } id)
            houses.Select(HostValues.ToInt(Text("runtimeId")))?.RefreshBoard(nameStr, avatarUrl, id);

        string? Text(string key) => companion?[key] is { Type: not JTokenType.Null } value ? value.ToString() : null;
    }

    [HostMessage]
    public void ChangeSkin(string? newSkinIndex)
    {
        if (HostValues.ToInt(newSkinIndex) is { } index)
            curMushRoom?.ChangeSkin(index);
    }

    [HostMessage]
    public void LoadEffect(string? effectJson) => curMushRoom?.LoadEffect(effectJson);

    [HostMessage]
    public void UnloadEffect(string? effectId) => curMushRoom?.UnloadEffect(effectId);
}
