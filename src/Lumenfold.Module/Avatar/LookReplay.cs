using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json;

namespace Lumenfold.Module.Avatar;

/// <summary>
/// Dresses a new model in a saved look, slot after slot, skipping what it wears already. It ends with the model.
/// </summary>
internal sealed class LookReplay(SceneObject model, CharacterStyleData look, bool enableDebugLogs)
{
    // Against a silent backend the catalogue gives up after a load and its retry, each at the backend's time limit.
    private static readonly float LongestCatalogueWait = 2 * (float)NetworkUtility.ExchangeLimit.TotalSeconds;

    private readonly PrefixedLog log = new("PlayerController: ", enableDebugLogs);
    private readonly ClothingChangeService dressing = FindOrCreateDressing(model.World, enableDebugLogs);
    private readonly MaterialCacheManager catalogue = MaterialCacheManager.Instance;
    private double catalogueDeadline;

    public async Task Run()
    {
        // An item that cannot be fetched now is still part of the look, and the next save must not drop it.
        foreach (int slot in SlotCodes.Style.Concat(SlotCodes.Clothing).Where(slot => look[slot] > 0))
            dressing.RecordSavedItem(model, slot, look[slot]!.Value);

        // Its answer does not matter here: each item asks for the catalogue again, so one that comes late still dresses.
        catalogueDeadline = model.World.Time.RealElapsed + LongestCatalogueWait;
        await CatalogueInTime();
        foreach (int slot in SlotCodes.Style.Concat(SlotCodes.Clothing))
        {
            if (model.IsAlive)
                await Replay(slot, look[slot]);
        }

        if (!model.IsAlive)
            return;

        ReplayRules();
        log.Debug("搭配数据对比和应用完成");
    }

    private static ClothingChangeService FindOrCreateDressing(World world, bool enableDebugLogs)
    {
        if (world.Scenes.FindComponent<ClothingChangeService>() is { } found)
            return found;

        new PrefixedLog("PlayerController: ", enableDebugLogs).Debug("创建ClothingChangeService");
        return SceneServices.FindOrCreate<ClothingChangeService>();
    }

    private static string LabelOf(int slot) => slot switch
    {
        SlotCodes.Color => "颜色",
        SlotCodes.Hair => "头发",
        SlotCodes.Cheeks => "脸颊",
        SlotCodes.Eyes => "眼睛",
        SlotCodes.Voice => "音色",
        SlotCodes.Brow => "眉毛",
        _ => "衣服",
    };

    /// <summary>The slots in which the model comes with a part of its own.</summary>
    private static string? GetPartNamePrefixFromSlotCategory(int slot) =>
        slot is SlotCodes.Hair or SlotCodes.Cheeks or SlotCodes.Eyes ? SlotCodes.GetPartNameFromSlotCategory(slot) : null;

    private async Task Replay(int slot, int? id)
    {
        if (id is > 0 and var materialId)
            await Apply(slot, materialId);
        else if (StyleDataConstants.IsUnequip(id) && slot is not (SlotCodes.Color or SlotCodes.Voice))
            TakeOff(slot);
        else if (id is null && slot != SlotCodes.Color && SlotCodes.Style.Contains(slot))
            log.Debug($"{LabelOf(slot)}为null，保持默认");
    }

    private async Task Apply(int slot, int materialId)
    {
        if (slot == SlotCodes.Hair)
            dressing.SetMaterialIdBySlot(SlotCodes.OldHair, materialId);

        if (!await CatalogueInTime())
            return;

        if (slot == SlotCodes.Color ? !ShouldApplyColor(materialId) : !ShouldApplyPart(slot, materialId))
        {
            log.Debug($"{LabelOf(slot)}与当前一致，跳过: {materialId}");
            return;
        }

        log.Debug($"{LabelOf(slot)}需要更新，应用{LabelOf(slot)}: {materialId}");
        if (slot == SlotCodes.Voice)
            await dressing.LoadAndApplyVoiceByMaterialIdAsync(model, materialId, slot, false);
        else
            await dressing.LoadAndApplyClothingByMaterialIdAsync(model, materialId, slot);
    }

    /// <summary>
    /// Makes sure of the catalogue again, but waits for it no longer than one silent load would take, so that a backend
    /// that does not answer holds the avatar that long and not once for each of its items.
    /// </summary>
    private async Task<bool> CatalogueInTime()
    {
        var secondsLeft = (float)(catalogueDeadline - model.World.Time.RealElapsed);
        if (!catalogue.isCacheLoaded && secondsLeft > 0)
            await Task.WhenAny(catalogue.EnsureMaterialCacheLoaded(), model.World.Time.When(Wait.RealSeconds(secondsLeft)));
        return catalogue.isCacheLoaded;
    }

    private void TakeOff(int slot)
    {
        dressing.RemoveClothingBySlot(slot, model, false);
        DeleteDefaultPart(slot);
        dressing.SetMaterialIdBySlot(slot, StyleDataConstants.UNEQUIP_VALUE);
        if (slot == SlotCodes.Hair)
            dressing.SetMaterialIdBySlot(SlotCodes.OldHair, Math.Max(look.oldHair ?? 0, 0));
        log.Debug($"{LabelOf(slot)}已卸载，移除默认部位");
    }

    private void DeleteDefaultPart(int slot)
    {
        var partsLog = new PrefixedLog("[PlayerController] ", log.IsDebugOn);
        if (AvatarParts.FindGeometryParent(model) is null)
            partsLog.DebugWarning("未找到geo父对象，无法删除默认部位");
        if (GetPartNamePrefixFromSlotCategory(slot) is not { } prefix)
            return;

        foreach (var part in AvatarParts.Defaults(model, prefix))
        {
            partsLog.Debug($"删除默认部位: {part.Name}");
            part.DestroyNow();
        }
    }

    private bool ShouldApplyColor(int materialId) =>
        model.World.Scenes.FindComponent<StyleTextureService>()?.GetCurrentColorSuffix() is not [_, ..] shown
        || catalogue.GetAssetBundleName(materialId) is not [_, ..] bundleName
        || ItemNames.ExtractColorSuffixFromBundleName(bundleName) != shown;

    private bool ShouldApplyPart(int slot, int materialId)
    {
        if (WornPart(slot, materialId) is not { } worn)
            return true;

        if (slot == SlotCodes.Hair)
            dressing.SetBodyClothBySlot(slot, worn.Object);
        return false;
    }

    /// <summary>The model's own part that is the item already, for the slots whose parts have a prefix.</summary>
    private Transform? WornPart(int slot, int materialId)
    {
        if (GetPartNamePrefixFromSlotCategory(slot) is not { } prefix
            || catalogue.GetAssetBundleName(materialId) is not [_, ..] bundleName
            || AvatarParts.FindGeometryParent(model) is not { } parts)
            return null;

        string name = ItemNames.ExtractPrefabNameFromBundleName(bundleName);
        var worn = Array.Find(parts.Children.ToArray(), part => part.Name.Equals(name, StringComparison.OrdinalIgnoreCase));
        return worn is not null && name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? worn : null;
    }

    private void ReplayRules()
    {
        if (ParseRules(look.hiden) is { } hidden)
        {
            dressing.SetDestoyBodyBySlotMaterId(hidden);
            foreach (int slot in hidden.Values.SelectMany(SlotCodes.ParseList))
                dressing.HidePlayerBodyBySlot(slot);
        }

        if (ParseRules(look.exclusion) is { } exclusions)
            dressing.SetDestoyBodyBySlotMaterId(exclusions);

        if (ParseRules(look.hiddenbody) is { } hiddenBody)
        {
            dressing.SetHideBodyBySlotMaterId(hiddenBody);
            dressing.CheckPlayIshideBody(model);
        }
    }

    private Dictionary<string, string>? ParseRules(string? text)
    {
        try
        {
            return text is null ? null : JsonConvert.DeserializeObject<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException failure)
        {
            log.Warning($"搭配规则无法解析，已跳过: {failure.Message}");
            return null;
        }
    }
}
