using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The item chosen last for each slot in this visit, and what was bought in it.</summary>
internal sealed class Basket
{
    private readonly OrderedDictionary<int, MaterialInfo> selectItemsMap = [];

    // By id, because each reply brings new records of the same items.
    private readonly HashSet<int> bought = [];

    /// <summary>The items that still have to be paid for.</summary>
    public List<MaterialInfo> UnpaidItems => [.. selectItemsMap.Values.Where(NeedsBuying)];

    public List<int> UnpaidIds => UnpaidItems.ConvertAll(item => item.materialId);

    public MaterialInfo? ItemIn(int slot) => selectItemsMap.GetValueOrDefault(slot);

    public bool WasBought(MaterialInfo item) => bought.Contains(item.materialId);

    public void Add(MaterialInfo item)
    {
        RemoveConflictsWith(item);
        selectItemsMap[item.category] = item;
    }

    public void Remove(int slot) => selectItemsMap.Remove(slot);

    /// <summary>Drops the choices that a new one displaces, and those that cannot be worn with it.</summary>
    public void RemoveConflictsWith(MaterialInfo item)
    {
        foreach (var slot in ConfigExclusion.Parse(item.config).RemovedSlots)
            Remove(slot);

        RemoveAll(other => ConfigExclusion.Parse(other.config).RemovedSlots.Contains(item.category));
    }

    /// <summary>Empties the basket after an order, but for what the order left unpaid.</summary>
    public void MarkBought(IEnumerable<int> materialIds)
    {
        bought.UnionWith(materialIds);
        RemoveAll(item => !NeedsBuying(item));
    }

    private void RemoveAll(Func<MaterialInfo, bool> isUnwanted)
    {
        foreach (var item in selectItemsMap.Values.Where(isUnwanted).ToList())
            Remove(item.category);
    }

    private bool NeedsBuying(MaterialInfo item) =>
        item is { priceInfos: [{ goldPrice: > 0 }, ..], ownershipInfo: not { owned: true } } && !WasBought(item);
}
