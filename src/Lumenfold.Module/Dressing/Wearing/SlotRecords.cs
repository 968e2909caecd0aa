/*
 * Keeps per-slot dictionaries of the worn object, material id, bundle name and queued unload,
 * which together tell what a slot wears and what may be let go. Record fills a slot's id and
 * bundle name, while the worn objects are put in from outside. A slot is emptied either at once
 * through Release, or by QueueUnload followed by one of two flushes: UnloadPendingBundlesOnly
 * leaves the records alone, ExecutePendingUnloads also drops those of slots no longer in use.
 */
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>What each slot wears, which bundle it came from, and which bundles wait to be unloaded.</summary>
internal sealed class SlotRecords(BundleShelf bundles)
{
    /// <summary>
    /// May still hold objects that have been destroyed, so ask WornOn whether a slot really wears
    /// something.
    /// </summary>
    public Dictionary<int, SceneObject> clothingBySlot { get; } = [];

    /// <summary>A material id, or the unequip marker.</summary>
    public Dictionary<int, int> materialIdBySlot { get; } = [];

    public Dictionary<int, string> pendingUnloadBundles { get; } = [];

    private Dictionary<int, string> slotToBundleName { get; } = [];

    public SceneObject? WornOn(int slot) => clothingBySlot.GetValueOrDefault(slot).IfAlive;

    /// <summary>The slot has an item on record that is not on the avatar.</summary>
    public bool IsMissing(int slot) => materialIdBySlot.GetValueOrDefault(slot) > 0 && WornOn(slot) is null;

    /// <summary>Some slot wears an item from that bundle, or did until a delayed unload.</summary>
    public bool Holds(string bundleName) => slotToBundleName.ContainsValue(bundleName);

    /// <summary>
    /// Also takes the slot out of the unload queue, so that a later flush cannot drop the records
    /// just made.
    /// </summary>
    public void Record(int slot, int materialId, string? bundleName)
    {
        if (slot <= 0)
            return;

        materialIdBySlot[slot] = materialId;
        RecordBundleName(slot, bundleName);
        pendingUnloadBundles.Remove(slot);
    }

    /// <summary>
    /// A null or empty name leaves the earlier one in place.
    /// </summary>
    public void RecordBundleName(int slot, string? bundleName)
    {
        if (slot > 0 && !string.IsNullOrEmpty(bundleName))
            slotToBundleName[slot] = bundleName;
    }

    /// <summary>
    /// The name is resolved now and kept in the queue, so the flush does not depend on what the
    /// slot records by then.
    /// </summary>
    public void QueueUnload(int slot)
    {
        if (BundleNameOf(slot) is { } bundleName)
            pendingUnloadBundles[slot] = bundleName;
    }

    /// <summary>Unloads a slot's bundle and drops its records, all but an unequip marker.</summary>
    public void Release(int slot)
    {
        // Must come before the drops below, because the name is looked up through the very records
        // they remove.
        if (BundleNameOf(slot) is { } bundleName)
            bundles.Unload(bundleName);
        DropMaterialId(slot);
        slotToBundleName.Remove(slot);
    }

    public void UnloadPendingBundlesOnly(PrefixedLog log)
    {
        if (pendingUnloadBundles.Count > 0)
            log.Debug($"开始卸载待卸载的AssetBundle（保留材质ID记录），共 {pendingUnloadBundles.Count} 个");
        foreach (var (slot, bundleName) in pendingUnloadBundles)
        {
            bundles.Unload(bundleName);
            log.Debug($"卸载AssetBundle（保留材质ID记录）: {bundleName} (部位: {slot})");
        }

        pendingUnloadBundles.Clear();
    }

    public void ExecutePendingUnloads(PrefixedLog log)
    {
        if (pendingUnloadBundles.Count > 0)
            log.Debug($"开始执行延迟卸载，共 {pendingUnloadBundles.Count} 个AssetBundle");
        foreach (var (slot, bundleName) in pendingUnloadBundles)
        {
            // Happens whatever the check below says; that decides only about the records.
            bundles.Unload(bundleName);
            log.Debug($"延迟卸载AssetBundle: {bundleName} (部位: {slot})");
            if (IsStillInUse(slot, bundleName, log))
                log.Debug($"部位 {slot} 仍在使用，保留所有记录（材质ID和bundle名称）");
            else
                DropRecords(slot, log);
        }

        pendingUnloadBundles.Clear();
    }

    private bool IsStillInUse(int slot, string unloadedName, PrefixedLog log)
    {
        // Without a recorded name the two count as equal, so only a live object keeps the records.
        // With "a" queued and "b" recorded since, they differ and the records stay.
        var recordedName = slotToBundleName.GetValueOrDefault(slot, unloadedName);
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
        // False means either an unequip marker or no id at all, hence the second lookup.
        if (DropMaterialId(slot))
            log.Debug($"移除部位 {slot} 的材质ID记录（确认不再使用）");
        else if (materialIdBySlot.ContainsKey(slot))
            log.Debug($"保留卸载标记，不删除materialIdBySlot: {slot}");
        if (slotToBundleName.Remove(slot))
            log.Debug($"移除部位 {slot} 的bundle名称记录");
    }

    private bool DropMaterialId(int slot) =>
        !StyleDataConstants.IsUnequip(materialIdBySlot.GetValueOrDefault(slot)) && materialIdBySlot.Remove(slot);

    /// <summary>
    /// The recorded name wins; the material id is only a fallback, and null means neither gave a
    /// name.
    /// </summary>
    private string? BundleNameOf(int slot) => slotToBundleName.GetValueOrDefault(slot)
        ?? (materialIdBySlot.TryGetValue(slot, out var id) ? MaterialCacheManager.Instance.GetAssetBundleName(id) : null);
}
