using Lumenfold.Engine.Assets;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing.Files;

namespace Lumenfold.Module.Dressing.Wearing;

/// <summary>Takes a chosen item from the catalogue to the avatar. Nothing changes until all that it needs has loaded.</summary>
internal sealed class ItemApplier(WornLook look, BundleShelf bundles)
{
    private static MaterialCacheManager Catalogue => MaterialCacheManager.Instance;

    private static StyleTextureService Colors => SceneServices.Registered<StyleTextureService>(keepAcrossScenes: true);

    public async Task<SceneObject?> ApplyItem(SceneObject? avatar, int materialId, int slot, ConfigExclusion config)
    {
        using var choice = look.Choices.Choose(slot, config.RemovedSlots);
        await Catalogue.EnsureMaterialCacheLoaded();
        if (Catalogue.GetAssetBundleUrl(materialId) is not { Length: > 0 } url)
            return null;

        var bundleName = ItemNames.FileName(url);
        if (slot == SlotCodes.Color)
        {
            var colorName = ItemNames.ExtractPrefabNameFromBundleName(bundleName);
            var isShown = await Colors.ApplyColorTexturesAsync(avatar, colorName, url, () => choice.Stands);

            // Chosen for no avatar, the colour still goes into the look that is saved.
            if (isShown || (!avatar.IsAlive && choice.Stands))
            {
                Colors.UpdateModelTextures(look.Records.clothingBySlot);
                look.Records.Record(slot, materialId, bundleName);
            }

            return null;
        }

        if (!avatar.IsAlive)
            return null;

        var item = await Wear(avatar, choice, new BundleSource(bundleName, Url: url), materialId, config);
        if (item is not null)
            look.Records.Record(slot, materialId, bundleName);
        return item;
    }

    /// <summary>Fetches the file of an item for an avatar still to come. A colour needs an avatar to be fetched for.</summary>
    public static async Task DownloadAhead(int materialId, int slot)
    {
        await Catalogue.EnsureMaterialCacheLoaded();
        if (slot != SlotCodes.Color && Catalogue.GetAssetBundleUrl(materialId) is { Length: > 0 } url)
            await AssetBundleDownloadService.Shared.GetOrDownloadAsync(url);
    }

    public async Task<SceneObject?> ApplyFile(SceneObject avatar, BundleSource source, int slot)
    {
        using var choice = look.Choices.Choose(slot, []);
        return await Wear(avatar, choice, source, materialId: 0, new ConfigExclusion());
    }

    public async Task<bool> ApplyVoice(SceneObject? avatar, int materialId, int slot, bool isPlay, PrefixedLog log)
    {
        using var choice = look.Choices.Choose(slot, []);
        await Catalogue.EnsureMaterialCacheLoaded();
        if (Catalogue.GetVoiceAudioUrlUrl(materialId) is not { } url)
            return false;
        if (await AssetBundleDownloadService.Shared.GetOrDownloadAsync(url) is not { } path)
            return false;

        if (isPlay && avatar.IsAlive)
            await VoicePlayer.PlayAudioFile(path, avatar, () => choice.Stands, log);
        else if (isPlay)
            log.Warning($"LoadAndApplyVoiceByMaterialIdAsync: 无法播放音频 - localPath={path}, character={false}");

        if (choice.Stands)
            look.Records.Record(slot, materialId, Catalogue.GetAudioMp3FileName(materialId));
        return choice.Stands;
    }

    private async Task<SceneObject?> Wear(
        SceneObject avatar, SlotChoices.Choice choice, BundleSource source, int materialId, ConfigExclusion config)
    {
        var slot = choice.Slot;
        var modelName = ItemNames.ExtractPrefabNameFromBundleName(source.Name);
        // By the whole name as the catalogue gives it: a name can be part of another's, and a name with the platform
        // mark is not that of any instance, so such an item is loaded afresh.
        var wornName = source.Name.Replace(ItemNames.BundleExtension, "");
        if (choice.Stands && look.Records.WornOn(slot) is { } worn && AvatarParts.ModelNameOf(worn) == wornName)
        {
            look.ApplyRules(avatar, slot, materialId, config);

            // An item that lists its own slot has just taken itself off, and is put on afresh.
            if (worn.IsAlive)
                return worn;
        }

        var template = await bundles.LoadModel(source);
        if (!template.IsAlive || !avatar.IsAlive || !choice.Stands)
            return null;

        var item = template.Root.CloneDetached();
        item.Name = modelName;
        if (slot > 0)
            look.ApplyRules(avatar, slot, materialId, config);
        look.PutOn(avatar, item, slot, ItemNames.ExtractPartNameFromAssetName(modelName));
        if (slot is SlotCodes.Hair or SlotCodes.Cheeks or SlotCodes.Brow)
            Colors.UpdateModelTextures(look.Records.clothingBySlot);
        return item;
    }
}
