/*
 * Fetches catalogue data with GET requests whose paths are filled from an id and the current agent
 * id, read anew on each call. A failed reply is logged and returned like a good one, so callers
 * have to check IsResponseOK before using Data. The optional callback goes to the network layer
 * unchanged, in addition to the returned task.
 */
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using CategoryReply = Lumenfold.Module.Backend.NetworkUtility.Response<Lumenfold.Module.DressingRoom.MaterialCategoryData>;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Asks the backend for the catalogue's sub-categories and their items.</summary>
public static class MaterialCategoryAPI
{
    public const int CATEGORY_STYLE = 1001;
    public const int CATEGORY_CLOTHING = 2001;

    private static PrefixedLog log => new("[MaterialCategoryAPI] ");

    public static async Task<CategoryReply> GetCategories(int category, Action<CategoryReply>? onComplete = null)
    {
        var path = LFNetworkConstant.Fill(LFNetworkConstant.GET_MATERIAL_CATEGORIES, category, SysConfig.instance.agentId);
        log.Info($"请求大类分类: category={category}, path={path}");
        var reply = await NetworkUtility.Instance.sendGetRequest(path, onComplete);
        if (reply.IsResponseOK)
            log.Info($"获取分类成功: {reply.RawJsonString}");
        else
            log.Error($"获取分类失败: {reply.Message}, StatusCode={reply.StatusCode}");
        return reply;
    }

    public static async Task<CategoryReply> GetCategoryMaterials(int categoryId, Action<CategoryReply>? onComplete = null)
    {
        var path = LFNetworkConstant.Fill(LFNetworkConstant.GET_MATERIAL_SUBCATEGORIES, categoryId, SysConfig.instance.agentId);
        log.Info($"请求小类材质: categoryId={categoryId}, path={path}");
        var reply = await NetworkUtility.Instance.sendGetRequest(path, onComplete);
        if (!reply.IsResponseOK)
        {
            log.Error($"获取材质失败: {reply.Message}, StatusCode={reply.StatusCode}");
            return reply;
        }

        log.Info($"获取子分类成功: {reply.RawJsonString}");
        // A successful reply may still lack Data or its entities, and the count logged is then 0.
        // It counts sub-category entities, not the items inside them.
        log.Info($"获取材质成功: {reply.Data?.entities?.Count ?? 0}个材质");
        return reply;
    }
}
