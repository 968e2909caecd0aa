using Lumenfold.Module.Planet.Configuration;
using static Lumenfold.Module.Planet.PlanetBuildingLoader;

namespace Lumenfold.Module.Planet.Placement;

/// <summary>Buildings by key, those that stand and those that still load; a key never has two.</summary>
internal sealed class BuildingRegister(Action<PlacedBuilding> onPlaced)
{
    private readonly Dictionary<int, PlacedBuilding> placed = [];
    private readonly Dictionary<int, object> loading = [];

    public IEnumerable<PlacedBuilding> Standing => placed.Values.Where(building => building.Object.IsAlive);

    /// <summary>Also true of a building that someone else has destroyed, until its key is dropped.</summary>
    public bool Knows(int key) => placed.ContainsKey(key) || loading.ContainsKey(key);

    public SceneObject? Find(int key) => placed.GetValueOrDefault(key)?.Object.IfAlive;

    /// <summary>Replaces the key's building on arrival. Calls back with null if the load fails or is overtaken.</summary>
    public void LoadBuilding(
        int key, BuildingData building, PlanetBuildingItem? record, Transform parent, Action<SceneObject?>? onSettled)
    {
        var ticket = loading[key] = new object();
        PackageObjects.Instantiate(building.name, parent, instance =>
        {
            var isWanted = loading.GetValueOrDefault(key) == ticket && loading.Remove(key);
            if (isWanted && instance is not null)
                Take(key, new PlacedBuilding(instance, building, record));
            else
                instance?.DestroyNow();

            onSettled?.Invoke(instance.IfAlive);
        });
    }

    public void CancelLoad(int key) => loading.Remove(key);

    /// <summary>Destroys every building of another key, and gives up those that load.</summary>
    public void KeepOnly(IReadOnlySet<int> keys)
    {
        foreach (var key in placed.Keys.Union(loading.Keys).Where(key => !keys.Contains(key)).ToList())
        {
            Find(key)?.DestroyNow();
            placed.Remove(key);
            loading.Remove(key);
        }
    }

    private void Take(int key, PlacedBuilding arrived)
    {
        Find(key)?.DestroyNow();
        placed[key] = arrived;

        var (instance, building, record) = arrived;
        if (record?.runtimeId > 0)
            instance.Name = $"UserBuilding_{record.runtimeId}";

        instance.Transform.LocalPosition = HostValues.ToVector(record?.position) ?? building.GetPosition();
        instance.Transform.Rotation = Quaternion.Euler(HostValues.ToVector(record?.rotation) ?? building.GetRotation());
        instance.Transform.LocalScale = HostValues.ToVector(record?.scale) ?? building.GetScale();
        onPlaced(arrived);
    }
}
