/*
 * Keeps one look record of its own, changed by the setters and LoadStyleData, and saves either
 * that or a look passed in. SaveStyleDataToBackend picks the record, collects it afresh from the
 * avatar if it is empty, wraps it in a request and sends it through AppearanceAPI. Collecting is
 * left to a LookCollector and does not touch the manager's own record.
 */
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Wearing;

namespace Lumenfold.Module.Dressing;

/// <summary>Turns what the avatar wears into a look record, and saves look records to the backend.</summary>
public sealed class StyleDataManager : Component
{
    [Authored]
    private bool enableDebugLogs = false;

    private CharacterStyleData currentStyleData = new();

    /// <summary>Raised when the manager's own look is set or loaded.</summary>
    public event Action<CharacterStyleData>? OnStyleDataChanged;

    private PrefixedLog log => new("[StyleDataManager] ", enableDebugLogs);

    /// <summary>
    /// Gives an empty record, not null, for a missing or destroyed avatar, so callers can read the
    /// result without a check.
    /// </summary>
    public CharacterStyleData CollectStyleDataFromCharacter(SceneObject? character)
    {
        if (character.IsAlive)
            return new LookCollector(character, log).Collect();

        log.DebugWarning("数字人对象为空，无法收集风格数据");
        return new CharacterStyleData();
    }

    /// <summary>True when the backend accepted the look. Without a character, the manager's own look is the one saved.</summary>
    public async Task<bool> SaveStyleDataToBackend(SceneObject? character, CharacterStyleData styleDataToSave, string? imageUrl)
    {
        // An avatar that was destroyed meanwhile still counts as given, or its look would be replaced by an empty one.
        var look = character is null ? currentStyleData : styleDataToSave;
        log.Debug(character is null ? "使用当前保存的风格数据" : $"从数字人身上收集风格数据: {Describe(look)}");
        // The manager's own look is not collected again, even when it is empty, as there is no
        // character to collect from.
        if (character is not null && look.IsBodyEmpty())
            look = CollectAgain(character);

        // Built after the second collection, so that the request carries the look finally chosen.
        var request = AppearanceRequestData.FromStyleData(look, imageUrl);
        log.Debug($"准备保存的风格数据: {Describe(look)}");
        log.Debug($"序列化后的config: {request.config}");
        var response = await AppearanceAPI.SaveAppearance(request);
        if (response.IsResponseOK)
            log.Debug($"风格数据保存成功，图片URL: {imageUrl}");
        else
            log.Error($"风格数据保存失败: {response.Message}");
        return response.IsResponseOK;
    }

    /// <summary>
    /// Hands out the record itself: a change made through it is kept here but raises no
    /// OnStyleDataChanged.
    /// </summary>
    public CharacterStyleData GetCurrentStyleData() => currentStyleData;

    /// <summary>
    /// Judged by the manager's own look, so saving a look for an avatar does not affect the answer.
    /// </summary>
    public bool ShouldLoadDefaultCharacter() => currentStyleData.IsBodyEmpty();

    public void SetColorMaterialId(int? materialId) => Set(SlotCodes.Color, materialId, "颜色已更新");

    public void SetHairMaterialId(int? materialId) => Set(SlotCodes.Hair, materialId, "头发已更新");

    public void SetCheeksMaterialId(int? materialId) => Set(SlotCodes.Cheeks, materialId, "脸颊已更新");

    public void SetEyesMaterialId(int? materialId) => Set(SlotCodes.Eyes, materialId, "眼睛已更新");

    public void SetVoiceMaterialId(int? materialId) => Set(SlotCodes.Voice, materialId, "声音已更新");

    public void LoadStyleData(CharacterStyleData? styleData)
    {
        // The given record is kept, not copied, so later setters write into the caller's object.
        // Null gives a new empty record, and the return below skips the event.
        currentStyleData = styleData ?? new CharacterStyleData();
        if (styleData is null)
        {
            log.DebugWarning("风格数据为空，使用默认配置");
            return;
        }

        OnStyleDataChanged?.Invoke(styleData);
        log.Debug("风格数据已加载");
    }

    /// <summary>
    /// The slot code is the record's index. The record changes before the event, so handlers read
    /// the new value; the event is raised even when the value is the same as before.
    /// </summary>
    private void Set(int slot, int? materialId, string news)
    {
        currentStyleData[slot] = materialId;
        OnStyleDataChanged?.Invoke(currentStyleData);
        log.Debug($"{news}: {materialId}");
    }

    /// <summary>
    /// Tries once and returns whatever comes, even an empty look, which is then saved with the
    /// warnings as its sign. A character destroyed meanwhile gives an empty look too.
    /// </summary>
    private CharacterStyleData CollectAgain(SceneObject character)
    {
        log.Warning("警告：收集到的风格数据所有字段都是null，尝试重新收集...");
        var look = CollectStyleDataFromCharacter(character);
        if (look.IsBodyEmpty())
        {
            log.Warning("警告：重新收集后仍然所有字段都是null，将保存空数据。这可能导致换装操作失败。");
            log.Warning("可能的原因：1) ClothingChangeService中的materialIdBySlot字典为空 2) 数字人身上没有可识别的部位 "
                + "3) MaterialCacheManager未正确加载");
        }
        else
        {
            log.Info("重新收集成功，已获取到风格数据");
        }

        return look;
    }

    private static string Describe(CharacterStyleData look) =>
        $"color={look.color}, hair={look.hair}, cheeks={look.cheeks}, eyes={look.eyes}, brow={look.brow}";
}
