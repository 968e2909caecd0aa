using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Fetches the items of one sub-category, in either of the two shapes that the backend sends them.</summary>
internal static class CategoryItems
{
    private static PrefixedLog log => CharacterStyleCustomizationUI.log;

    /// <summary>Never fails: what goes wrong is logged and gives no items.</summary>
    public static async Task<List<MaterialInfo>> Fetch(int categoryId)
    {
        try
        {
            var reply = await MaterialCategoryAPI.GetCategoryMaterials(categoryId);
            if (reply is not { IsResponseOK: true, Data.entities: { } entities })
            {
                log.Error($"加载选项失败: {reply.Message}, StatusCode={reply.StatusCode}");
                return [];
            }

            var items = entities.SelectMany(entity => entity.materials ?? []).ToList();
            if (items.Count == 0 && entities.Count > 0 && !reply.RawJsonString.IsEmpty())
                items = ReadEntitiesAsItems(reply.RawJsonString);

            log.Info($"加载选项成功: {items.Count}个选项");
            if (items.Count == 0)
                log.Warning($"选项列表为空，但entities有{entities.Count}个元素");
            return items;
        }
        catch (Exception failure)
        {
            log.Error($"加载选项异常: {failure.Message}");
            return [];
        }
    }

    private static List<MaterialInfo> ReadEntitiesAsItems(string json)
    {
        try
        {
            var items = (JsonText.ParseObject(json)["data"]?["entities"] as JArray)?.ToObject<List<MaterialInfo>>() ?? [];

            // A sub-category that merely has no items would otherwise show up as an item without an id.
            items.RemoveAll(item => item.materialId == 0);
            log.Info($"从JSON解析选项: {items.Count}个");
            return items;
        }
        catch (JsonException failure)
        {
            log.Error($"解析选项数据失败: {failure.Message}, JSON: {json}");
            return [];
        }
    }
}
