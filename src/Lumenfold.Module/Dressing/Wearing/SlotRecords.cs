using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>What each slot wears, which bundle it came from, and which bundles wait to be unloaded.</summary>
internal sealed class SlotRecords(BundleShelf bundles)
{
    public Dictionary<int, SceneObject> ClothingBySlot { get; } = [];

    /// <summary>A material id, or the unequip marker.</summary>
    public Dictionary<int, int> MaterialIdBySlot { get; } = [];

    public Dictionary<int, string> PendingUnloadBundles { get; } = [];

    private Dictionary<int, string> SlotToBundleName { get; } = [];

    public SceneObject? WornOn(int slot) => ClothingBySlot.GetValueOrDefault(slot).IfAlive;

    /// <summary>The slot has an item on record that is not on the avatar.</summary>
    public bool IsMissing(int slot) => MaterialIdBySlot.GetValueOrDefault(slot) > 0 && WornOn(slot) is null;

    public void Record(int slot, int materialId, string? bundleName)
    {
        if (slot <= 0)
            return;

        MaterialIdBySlot[slot] = materialId;
        RecordBundleName(slot, bundleName);
        PendingUnloadBundles.Remove(slot);
    }

    public void RecordBundleName(int slot, string? bundleName)
    {
        if (slot > 0 && !string.IsNullOrEmpty(bundleName))
            SlotToBundleName[slot] = bundleName;
    }

    public void QueueUnload(int slot)
    {
        if (BundleNameOf(slot) is { } bundleName)
            PendingUnloadBundles[slot] = bundleName;
    }

    /// <summary>Unloads a slot's bundle and drops its records, all but an unequip marker.</summary>
    public void Release(int slot)
    {
        if (BundleNameOf(slot) is { } bundleName)
            bundles.Unload(bundleName);
        DropMaterialId(slot);
        SlotToBundleName.Remove(slot);
    }

    public void UnloadPendingBundlesOnly(PrefixedLog log)
    {
        if (PendingUnloadBundles.Count > 0)
            log.Debug($"开始卸载待卸载的AssetBundle（保留材质ID记录），共 {PendingUnloadBundles.Count} 个");
        foreach (var (slot, bundleName) in PendingUnloadBundles)
        {
            bundles.Unload(bundleName);
            log.Debug($"卸载AssetBundle（保留材质ID记录）: {bundleName} (部位: {slot})");
        }

        PendingUnloadBundles.Clear();
    }

    public void ExecutePendingUnloads(PrefixedLog log)
    {
        if (PendingUnloadBundles.Count > 0)
            log.Debug($"开始执行延迟卸载，共 {PendingUnloadBundles.Count} 个AssetBundle");
        foreach (var (slot, bundleName) in PendingUnloadBundles)
        {
            bundles.Unload(bundleName);
            log.Debug($"延迟卸载AssetBundle: {bundleName} (部位: {slot})");
            if (IsStillInUse(slot, bundleName, log))
                log.Debug($"部位 {slot} 仍在使用，保留所有记录（材质ID和bundle名称）");
            else
                DropRecords(slot, log);
        }

        PendingUnloadBundles.Clear();
    }

    private bool IsStillInUse(int slot, string unloadedName, PrefixedLog log)
    {
        var recordedName = SlotToBundleName.GetValueOrDefault(slot, unloadedName);
        if (WornOn(slot) is not null)
            log.Debug($"部位 {slot} 仍有有效对象，保留材质ID记录");
        else if (recordedName != unloadedName)
            log.Debug($"部位 {slot} 已切换到新bundle ({recordedName})，保留材质ID记录");
        else
            return false;
        return true;
    }

    private void DropRecords(int slot, PrefixedLog log)
    {
        if (DropMaterialId(slot))
            log.Debug($"移除部位 {slot} 的材质ID记录（确认不再使用）");
        else if (MaterialIdBySlot.ContainsKey(slot))
            log.Debug($"保留卸载标记，不删除materialIdBySlot: {slot}");
        if (SlotToBundleName.Remove(slot))
            log.Debug($"移除部位 {slot} 的bundle名称记录");
    }

    private bool DropMaterialId(int slot) =>
        !StyleDataConstants.IsUnequip(MaterialIdBySlot.GetValueOrDefault(slot)) && MaterialIdBySlot.Remove(slot);

    private string? BundleNameOf(int slot) => SlotToBundleName.GetValueOrDefault(slot)
        ?? (MaterialIdBySlot.TryGetValue(slot, out var id) ? MaterialCacheManager.Instance.GetAssetBundleName(id) : null);
}
