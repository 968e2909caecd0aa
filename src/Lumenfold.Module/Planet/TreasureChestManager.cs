using Lumenfold.Module.Core;
using Lumenfold.Module.Planet.Configuration;

namespace Lumenfold.Module.Planet;

/// <summary>Knows the planet's treasure boxes.</summary>
public sealed class TreasureChestManager : Singleton<TreasureChestManager>
{
    public List<BuildingData> treasureBoxData = [];

    public bool ShowTreasureChest(Cards.RewardBtnRequestModel? report) => false;
}
