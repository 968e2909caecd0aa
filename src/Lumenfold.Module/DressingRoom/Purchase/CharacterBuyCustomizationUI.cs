/*
 * Lets the user tick unpaid items, shows what they cost and orders them. SetMaterialData fills the
 * panel with one row per item, and SetSelectedMaterialinfo records each tick, refreshes the total
 * and has the dressing room try the item on or take it off. The rows and the panel share the same
 * MaterialInfo objects, and the total and the order are both computed from their selection flags.
 * The buy button sends the order, and a successful reply is passed on to the dressing room before
 * the panel closes.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;
using Newtonsoft.Json;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The purchase panel: a row for each unpaid item, the total, and the order.</summary>
public sealed class CharacterBuyCustomizationUI : Component
{
    private const int NotEnoughCoins = -20048007;
    private const float BackgroundDimming = 0.5f;

    public Button? BeginBuyButton;
    public Label? totalNumText;
    public Template? PurchaCellPrefab;
    public Transform? contentContainer;

    private readonly List<MaterialInfo> addSelectItems = [];

    private static PrefixedLog log => new("[CharacterBuyCustomizationUI] ");

    /// <summary>An order has gone out and not been answered yet, from whichever panel or visit.</summary>
    // Another order meanwhile, from this panel or from one opened after it, would pay twice for the same items.
    internal static bool IsOrdering
    {
        // The flag belongs to the world and not to the panel, so closing the panel during an order
        // does not clear it.
        get => World.Current.State<Ordering>().IsOn;
        private set => World.Current.State<Ordering>().IsOn = value;
    }

    /// <summary>
    /// Null when there is no controller or the dressing room has been destroyed; calls through it
    /// are then skipped.
    /// </summary>
    private static CharacterStyleCustomizationUI? Room => MainController.Instance?.changeClothUI.IfAlive;

    /// <summary>
    /// Evaluated afresh at each use, so it follows the current ticks. An item counts once for each
    /// selected option, and not at all when it is unticked or has no products.
    /// </summary>
    private IEnumerable<(MaterialInfo Item, PriceInfo Option)> Chosen =>
        from item in addSelectItems
        where item.isSelected
        from option in item.products ?? []
        where option.isSelected
        select (item, option);

    /// <summary>
    /// Two ticked rows with options at 30 and 50 give 80; with nothing chosen the sum is 0.
    /// </summary>
    private int Total => Chosen.Sum(choice => choice.Option.goldPrice);

    public void SetMaterialData(List<MaterialInfo>? materialInfos)
    {
        if (materialInfos is not { Count: > 0 })
        {
            log.Error("材质信息列表为空");
            return;
        }

        log.Info($"接收到材质数据列表，数量: {materialInfos.Count}");
        // Appends, so a second call adds to the earlier items. The items are kept even if the rows
        // cannot be built because the template or container is missing.
        addSelectItems.AddRange(materialInfos);
        if (PurchaCellPrefab is null || contentContainer is null)
        {
            log.Error(PurchaCellPrefab is null ? "PurchaCellPrefab 未设置" : "contentContainer 未设置");
            return;
        }

        foreach (var item in materialInfos)
        {
            var row = PurchaCellPrefab.Instantiate(contentContainer);
            row.SetActive(true);
            // The row gets the same object that the panel holds, so an option selected on it there
            // counts in Chosen.
            row.Get<PurchaCellController>()?.SetMaterialData(item);
            log.Info($"已设置材质数据，ID: {item.materialId}, 名称: {item.name}");
        }

        SetSelectedPriceNuminfo();
    }

    /// <summary>Shows the total of the ticked rows' chosen options.</summary>
    public void SetSelectedPriceNuminfo() => totalNumText?.Text = $" {Total}";

    /// <summary>Takes a row's tick, and has its item tried on or taken off.</summary>
    public void SetSelectedMaterialinfo(MaterialInfo materialData, bool isSelected)
    {
        log.Info($"接收到材质ID: {materialData.materialId}");
        // Matches by id and not by object, so each entry with that id takes the tick. This has to
        // precede the total, which reads these flags.
        foreach (var item in addSelectItems.Where(item => item.materialId == materialData.materialId))
            item.isSelected = isSelected;
        SetSelectedPriceNuminfo();
        Room?.ApplyOrUnloadItem(materialData, isSelected);
    }

    protected override void OnStart()
    {
        BeginBuyButton?.Clicked += () => OnBuyButtonClicked().Forget();
        var stored = World.Preferences;
        // The stored item is only logged; it does not affect what the panel shows or orders.
        if (stored.Has("CurrentMaterialId"))
        {
            var (id, name) = (stored.GetInt("CurrentMaterialId"), stored.GetString("CurrentMaterialName"));
            log.Info($"检测到传递的材质数据，ID: {id}, 名称: {name}");
        }

        var background = Object.CreateStretchedChild("BackgroundClickDetector");
        // Placed first among the siblings to lie behind the panel's own content, so that only
        // clicks beside that content close the panel.
        background.Transform.SetAsFirstSibling();
        background.Add(new Image { Color = Color.Black.WithAlpha(BackgroundDimming) });
        background.Add<Button>().Clicked += OnBackgroundClicked;
    }

    private void OnBackgroundClicked()
    {
        log.Info("点击了空白区域，销毁预制体");
        Object.Destroy();
    }

    private async Task OnBuyButtonClicked()
    {
        // Nothing is awaited between this check and the setting of the flag, so a second click
        // cannot get in between.
        if (IsOrdering)
            return;

        log.Info("购买按钮被点击，开始购买流程");
        if (addSelectItems.Count == 0)
        {
            log.Warning("没有要购买的物品");
            RoomToast.Show("请选择要购买的物品");
            return;
        }

        // Reached when there are rows but none is ticked, or no ticked one has a selected option.
        if (!Chosen.Any())
        {
            RoomToast.Show("没有有效的购买项");
            return;
        }

        // The order names option ids, while the list kept for the reply holds material ids. An
        // item 7 with option 31 selected is ordered as 31 and reported to the dressing room as 7.
        var order = new PurchaseBuyRequestModel([.. Chosen.Select(choice => new OrderItem(choice.Option.id))], Total);
        var body = JsonConvert.SerializeObject(order);

        // The rows may be ticked otherwise while the backend is thinking; what counts is what was ordered.
        List<int> ordered = [.. Chosen.Select(choice => choice.Item.materialId)];
        log.Info($"发送购买请求: {body}");
        IsOrdering = true;
        try
        {
            // Only a reply that came is answered: after a time-out the panel stays as it was.
            await NetworkUtility.Instance.sendPostRequest<object>(
                LFNetworkConstant.POST_BEGIN_BUY_STYLE_CLOTH, body, reply => OnOrderReply(reply, ordered));
        }
        finally
        {
            // Also runs when the request throws; otherwise the flag would block further orders.
            IsOrdering = false;
        }
    }

    /// <summary>
    /// An OK reply without data counts as a failure. After a failure the panel stays open with its
    /// ticks, so the user can order again.
    /// </summary>
    private void OnOrderReply(NetworkUtility.Response<object> reply, List<int> ordered)
    {
        if (reply is { IsResponseOK: true, Data: not null })
        {
            log.Info($"购买成功: {reply.RawJsonString}");
            RoomToast.Show("购买成功");
            // Passes the ids saved when the order was sent, not the current ticks.
            Room?.PurrchaseClothesSucess(ordered);
            Object.Destroy();
            return;
        }

        log.Error($"购买失败，状态码: {reply.StatusCode}, 信息: {reply.Message}");
        // A lack of coins leads to the native money page instead of a toast.
        if (reply.StatusCode == NotEnoughCoins)
            NativeMediator.Instance?.OnGetMoneyNativeClick();
        else
            RoomToast.Show($"购买失败: {reply.Message}");
    }

    /// <summary>
    /// Gives the flag a type of its own under which the world's state is looked up.
    /// </summary>
    private sealed class Ordering
    {
        public bool IsOn;
    }
}
