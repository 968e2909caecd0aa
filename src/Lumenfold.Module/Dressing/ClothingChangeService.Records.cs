namespace Lumenfold.Module.Dressing;

public sealed partial class ClothingChangeService
{
    /// <summary>The material id or unequip marker recorded for a slot.</summary>
    public int? GetMaterialIdBySlot(int slotCategory) =>
        Look.Records.materialIdBySlot.TryGetValue(slotCategory, out var materialId) ? materialId : null;

    public void SetMaterialIdBySlot(int slotCategory, int materialId) => Look.Records.materialIdBySlot[slotCategory] = materialId;

    public Dictionary<int, int> GetAllMaterialIds() => new(Look.Records.materialIdBySlot);

    /// <summary>Counts a part that the avatar already has as the slot's item.</summary>
    public void SetBodyClothBySlot(int slotCategory, SceneObject bodyCloth) =>
        Look.Records.clothingBySlot[slotCategory] = bodyCloth;

    /// <summary>Counts an item as the avatar's own from now on, whether or not it can be loaded.</summary>
    internal void RecordSavedItem(SceneObject avatar, int slotCategory, int materialId) =>
        LookOf(avatar).Records.Record(slotCategory, materialId, bundleName: null);

    public void RecordSlotToBundleName(int slotCategory, string? bundleName) =>
        Look.Records.RecordBundleName(slotCategory, bundleName);

    /// <summary>Unloads a bundle with every asset that came from it.</summary>
    public void UnloadBundle(string bundleName) => bundles.Unload(bundleName);

    public void ClearPendingUnload(int slotCategory) => Look.Records.pendingUnloadBundles.Remove(slotCategory);

    /// <summary>Unloads the queued bundles and keeps every record.</summary>
    public void UnloadPendingBundlesOnly() => Look.Records.UnloadPendingBundlesOnly(log);

    /// <summary>Unloads the queued bundles and drops the records of the slots that wear nothing any more.</summary>
    public void ExecutePendingUnloads() => Look.Records.ExecutePendingUnloads(log);

    public void ClearBundleCache()
    {
        bundles.UnloadAll();
        fitter.Skeleton.ForgetAll();
        Look.Rules.destoyBodyBySlotMaterId.Clear();
    }
}
