using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Puts the user's choices on the avatar and takes them off, keeping the basket and the grid in step.</summary>
internal sealed class Fitting(CharacterStyleCustomizationUI room)
{
    private const int DefaultHair = 1006;
    private const string OwnColorBundle = "color001";

    // The user's latest act on each slot, so that a restore which ends late can tell that it was overtaken.
    private readonly Dictionary<int, int> actsBySlot = [];

    private readonly List<MaterialInfo> triedOn = [];
    private int running;

    /// <summary>What the avatar wore before the first change of this visit; null while there was none.</summary>
    public CharacterStyleData? LookBeforeChanges { get; private set; }

    public bool IsBusy => running > 0 || room.Engine is { IsApplying: true };

    private static PrefixedLog log => CharacterStyleCustomizationUI.log;

    public void ApplyItem(MaterialInfo item)
    {
        log.Info($"应用选项: {item.name} (ID: {item.materialId}, Category: {item.category})");
        NoteChange(item.category);
        triedOn.Add(item);
        room.Basket.Add(item);
        room.UpdatePurchaseButtonAppearance();
        Start(item.category == SlotCodes.Voice ? ApplyVoiceFromMaterialId(item) : ApplyClothingFromMaterialId(item));
        if (item.memberExclusive && !SysConfig.instance.isVipMember)
            NativeMediator.Instance?.OnMemberExclusiveClothClick();
    }

    /// <summary>Takes the current slot off, where its sub-category allows that.</summary>
    public void TakeOffSelected()
    {
        if (room.Browser.GetCurrentCategory() is { allowUnequip: 1 })
            OnUnloadClicked();
    }

    public void OnUnloadClicked()
    {
        log.Info("卸下按钮被点击");
        var slot = room.Browser.GetCurrentSlotCategory();
        if (slot <= 0)
        {
            log.Warning("无法获取当前部位分类，无法卸下");
            return;
        }

        if (!TakeOff(slot))
            return;

        room.Engine?.SetMaterialIdBySlot(slot, StyleDataConstants.UNEQUIP_VALUE);
        room.Grid.SelectContentItem(-1);
        Start(RestoreMissingHair());
        log.Info($"已卸下部位: {slot}");
    }

    public void ApplyOrUnloadItem(MaterialInfo item, bool isApply)
    {
        var cell = room.Grid.IndexOf(item.materialId);
        if (cell >= 0)
            room.Grid.SelectContentItem(isApply ? cell : -1);

        if (isApply)
            ApplyItem(item);
        else if (TakeOff(item.category))
            Start(RefillAfterUnticking(item.category));
    }

    /// <summary>Puts back in the basket what the avatar still wears because the choice after it could not be loaded.</summary>
    public void RecallWornItems()
    {
        if (triedOn.Count == 0 || room.GetCurrentCharacter() is not { } avatar)
            return;

        var look = SceneServices.FindOrCreate<StyleDataManager>().CollectStyleDataFromCharacter(avatar);
        var changed = triedOn.Where(item => look[item.category] != LookBeforeChanges?[item.category]);
        foreach (var item in changed.Where(item => look[item.category] == item.materialId))
            room.Basket.Add(item);
        room.UpdatePurchaseButtonAppearance();
    }

    /// <summary>The avatar and the dressing engine; when one is missing, logs what therefore cannot be done.</summary>
    public (SceneObject Avatar, ClothingChangeService Engine)? Reach(string withoutAvatar, string? withoutEngine = null)
    {
        if (room.GetCurrentCharacter() is not { } avatar)
            log.Error($"未找到当前角色，{withoutAvatar}");
        else if (room.Engine is not { } engine)
            log.Error($"ClothingChangeService未设置，{withoutEngine ?? withoutAvatar}");
        else
            return (avatar, engine);
        return null;
    }

    private async Task ApplyVoiceFromMaterialId(MaterialInfo item)
    {
        if (Reach("无法应用换装", "无法播放") is var (avatar, engine))
            await engine.LoadAndApplyVoiceByMaterialIdAsync(avatar, item.materialId, item.category, true);
    }

    private async Task ApplyClothingFromMaterialId(MaterialInfo item)
    {
        if (Reach("无法应用换装") is not var (avatar, engine))
            return;

        await engine.LoadAndApplyClothingByMaterialIdAsync(avatar, item.materialId, item.category, item.config);
        if (item.category != SlotCodes.Hair)
            await RestoreMissingHair();
    }

    private bool TakeOff(int slot)
    {
        NoteChange(slot);
        room.Basket.Remove(slot);
        room.UpdatePurchaseButtonAppearance();
        if (Reach("无法卸下") is not var (avatar, engine))
            return false;

        engine.RemoveHideBodyBySlotMaterId(slot);
        engine.RemoveClothingBySlot(slot, avatar, false);
        engine.RemoveBodyBySlot(slot);
        DeleteDefaultPart(avatar, slot);
        engine.CheckPlayIshideBody(avatar);
        return true;
    }

    // Nobody goes without a colour, hair or eyes: those slots return to the saved look.
    private Task RefillAfterUnticking(int slot)
    {
        if (slot is SlotCodes.Color or SlotCodes.Hair or SlotCodes.Eyes)
            return ApplyBackStyleAppearance(slot);

        room.Engine?.SetMaterialIdBySlot(slot, StyleDataConstants.UNEQUIP_VALUE);
        return RestoreMissingHair();
    }

    private async Task RestoreMissingHair()
    {
        if (!room.IsAlive || room.Engine is not { } engine || room.GetCurrentCharacter() is not { } avatar)
            return;
        if (engine.IsShowPlayerBodyBySlot() && engine.IsSlotEmpty(SlotCodes.Hair, avatar))
            await ApplyBackStyleAppearance(SlotCodes.Hair);
    }

    private Task ApplyBackStyleAppearance(int slot)
    {
        var look = MainController.Instance?.oldStyleData ?? LookBeforeChanges;
        var materialId = slot switch
        {
            SlotCodes.Hair when look is not null => SavedHair(look),
            SlotCodes.Color when look?.color is not > 0 => OwnColor(),
            _ => look?[slot],
        };
        return materialId > 0 ? PutBack(slot, materialId.Value) : Task.CompletedTask;
    }

    private async Task PutBack(int slot, int materialId)
    {
        if (Reach("无法应用换装") is not var (avatar, engine))
            return;

        // The emptied slot must not be saved empty because the download failed. A colour stays on until it is painted over.
        if (slot != SlotCodes.Color)
            engine.RecordSavedItem(avatar, slot, materialId);

        var act = actsBySlot.GetValueOrDefault(slot);
        await engine.LoadAndApplyClothingByMaterialIdAsync(avatar, materialId, slot, null);
        if (act == actsBySlot.GetValueOrDefault(slot) && room.Browser.GetCurrentSlotCategory() == slot)
            room.Grid.SelectContentItem(room.Grid.IndexOf(materialId));
    }

    private void NoteChange(int slot)
    {
        actsBySlot[slot] = actsBySlot.GetValueOrDefault(slot) + 1;
        if (LookBeforeChanges is null && room.GetCurrentCharacter() is { } avatar)
            LookBeforeChanges = SceneServices.FindOrCreate<StyleDataManager>().CollectStyleDataFromCharacter(avatar);
    }

    private void Start(Task change) => Count(change).Forget();

    private async Task Count(Task change)
    {
        running++;
        try
        {
            await change;
        }
        finally
        {
            running--;
        }
    }

    private static void DeleteDefaultPart(SceneObject avatar, int slot)
    {
        if (slot is not (SlotCodes.Hair or SlotCodes.Cheeks or SlotCodes.Eyes or SlotCodes.Brow))
            return;

        if (AvatarParts.FindGeometryParent(avatar) is null)
            log.Warning("未找到geo父对象，无法删除默认部位");

        foreach (var part in AvatarParts.Defaults(avatar, SlotCodes.GetPartNameFromSlotCategory(slot)!))
        {
            log.Info($"删除默认部位: {part.Name}");
            part.DestroyNow();
        }
    }

    // A colour cannot be taken off, only painted over; without this one, an unpaid colour would stay and be saved.
    private static int? OwnColor() => MaterialCacheManager.Instance.GetAllMaterials().Values.FirstOrDefault(item =>
        item is { category: SlotCodes.Color } && item.assetbundle?.Contains(OwnColorBundle) == true)?.materialId;

    private static int SavedHair(CharacterStyleData look) =>
        look.hair > 0 ? look.hair.Value : look.oldHair > 0 ? look.oldHair.Value : DefaultHair;
}
