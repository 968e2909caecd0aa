using Lumenfold.Engine.Assets;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Newtonsoft.Json;

namespace Lumenfold.Module.DressingRoom;

/// <summary>Asks what the basket's unpaid items cost and opens the purchase panel for them, one at a time.</summary>
internal sealed class Checkout(CharacterStyleCustomizationUI room)
{
    private const string PanelPath = "Prefabs/UI/CharacterPurchaseationUI";

    private SceneObject? panel;
    private bool isAsking;

    private static PrefixedLog log => new("[PurchaCellController] ");

    private static PrefixedLog roomLog => CharacterStyleCustomizationUI.log;

    /// <summary>Asks nothing while an order is under way: its reply will tell what was bought.</summary>
    public void OnPurchaseButtonClicked()
    {
        if (!isAsking && !panel.IsAlive && !CharacterBuyCustomizationUI.IsOrdering
            && room.Basket.UnpaidIds is { Count: > 0 } unpaid && room.GetCurrentCharacter() is not null)
            Precheck(unpaid).Forget();
    }

    public void ClosePanel() => panel.IfAlive?.Destroy();

    private async Task Precheck(List<int> unpaid)
    {
        var body = JsonConvert.SerializeObject(new PurchaseRequestModel(unpaid, SysConfig.instance.agentId));
        log.Info($"发送购买请求: {body}");
        isAsking = true;
        try
        {
            // Only a reply that came is answered: after a time-out nothing is shown, and the user may ask again.
            NetworkUtility.Response<PurchaseResponseData>? reply = null;
            await NetworkUtility.Instance.sendPostRequest<PurchaseResponseData>(
                LFNetworkConstant.POST_BUY_LIST_CLOTH, body, arrived => reply = arrived);

            // The user may have chosen otherwise, or left, while the backend was thinking.
            if (reply is null || !room.IsAlive || !room.Basket.UnpaidIds.SequenceEqual(unpaid))
                return;

            if (reply is { IsResponseOK: true, Data: { } data })
                await HandlePurchaseSuccess(data.entities);
            else
                RoomToast.Show($"数据异常:{reply.Message}");
        }
        finally
        {
            isAsking = false;
        }
    }

    private async Task HandlePurchaseSuccess(List<MaterialInfo>? materialInfos)
    {
        if (materialInfos is not { Count: > 0 })
        {
            log.Warning("购买成功但未返回材质信息");
            await RecognisePaidItems();
            return;
        }

        LoadCharacterPurchaseationUI(materialInfos);
        log.Info($"购买成功，获取到 {materialInfos.Count} 个材质");
    }

    // An order whose reply was lost has still been paid for, and its items would bar the way out for the rest of the visit.
    private async Task RecognisePaidItems()
    {
        foreach (var unpaid in room.Basket.UnpaidItems)
        {
            var latest = await CategoryItems.Fetch(unpaid.category);
            if (room.IsAlive && latest.Any(item => item.materialId == unpaid.materialId && item.ownershipInfo is { owned: true }))
            {
                room.PurrchaseClothesSucess([unpaid.materialId]);
                RoomToast.Show("购买成功");
            }
        }
    }

    private void LoadCharacterPurchaseationUI(List<MaterialInfo> materialInfos)
    {
        if (room.World.Resources.Load<Template>(PanelPath) is not { } template)
        {
            roomLog.Error("无法加载CharacterPurchaseationUI预制体");
            return;
        }

        panel = template.Instantiate(room.Transform.Parent);
        if (panel.Get<CharacterBuyCustomizationUI>() is not { } purchase)
            return;

        roomLog.Info("成功获取CharacterBuyCustomizationUI脚本");
        purchase.SetMaterialData(materialInfos);
        roomLog.Info("已向CharacterBuyCustomizationUI传递材质数据");
    }
}
