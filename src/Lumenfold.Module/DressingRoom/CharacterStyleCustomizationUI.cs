using Lumenfold.Engine.Assets;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Avatar;
using Lumenfold.Module.Backend;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;
using Lumenfold.Module.Flow;

namespace Lumenfold.Module.DressingRoom;

/// <summary>The dressing room's screen, made anew for each visit; it holds the template's parts and its collaborators.</summary>
public sealed partial class CharacterStyleCustomizationUI : Component
{
    public Button? backButton;
    public Button? styleTabButton;
    public Button? apparelTabButton;
    public Button? purchaseButton;
    public ScrollView? tabScrollRect;
    public Transform? tabContainer;
    public Template? tabButtonPrefab;
    public ScrollView? contentScrollRect;
    public Transform? contentContainer;
    public Template? styleItemPrefab;
    public Component? characterManager;
    public Component? styleManager;
    public ClothingConfig? clothingConfig;
    public ClothingChangeService? clothingChangeService;

    /// <summary>A list of sub-categories is loading, or the room is being left.</summary>
    internal bool isLoadingData;

    public CharacterStyleCustomizationUI()
    {
        Browser = new CatalogueBrowser(this);
        Tabs = new SubTabBar(this);
        Grid = new ItemGrid(this);
        Fitting = new Fitting(this);
        Checkout = new Checkout(this);
        Exit = new RoomExit(this);
    }

    internal static PrefixedLog log => new("[CharacterStyleCustomizationUI] ");

    internal CatalogueBrowser Browser { get; }

    internal SubTabBar Tabs { get; }

    internal ItemGrid Grid { get; }

    internal Basket Basket { get; } = new();

    internal Fitting Fitting { get; }

    internal Checkout Checkout { get; }

    internal RoomExit Exit { get; }

    /// <summary>The agent whose avatar is being dressed.</summary>
    internal string? AgentId { get; private set; }

    internal ClothingChangeService? Engine => clothingChangeService.IfAlive;

    /// <summary>Tries an item of the purchase panel on, or takes it off.</summary>
    public void ApplyOrUnloadItem(MaterialInfo selectIUitem, bool isApply) => Fitting.ApplyOrUnloadItem(selectIUitem, isApply);

    /// <summary>Drops from the basket what cannot be worn together with an item.</summary>
    public void RemoveSelectItemsMap(MaterialInfo selectItem) => Basket.RemoveConflictsWith(selectItem);

    /// <summary>Takes the current slot off, after the host refused a member-only item.</summary>
    public void CancelVipExclusiveMemberCloth()
    {
        if (!Exit.HasBegun)
            Fitting.TakeOffSelected();
    }

    /// <summary>Counts the items of a successful order as owned: those named, or else all that were unpaid.</summary>
    public void PurrchaseClothesSucess(IEnumerable<int>? materialIds = null)
    {
        Basket.MarkBought(materialIds ?? Basket.UnpaidIds);
        UpdatePurchaseButtonAppearance();
        Grid.UpdatePrices();
    }

    public void HandlePurchaseFailure(int statusCode, string? message) =>
        Log.Error($"[PurchaCellController] 购买失败，状态码: {statusCode}, 信息: {message}");

    internal void UpdatePurchaseButtonAppearance() => purchaseButton?.Interactable = Basket.UnpaidIds.Count > 0;

    internal SceneObject? GetCurrentCharacter()
    {
        var avatar = MainController.Instance?.GetCurrentCharacter().IfAlive
            ?? World.Scenes.FindComponent<PlayerController>()?.currentCharacter.IfAlive;
        if (avatar is null)
            log.Warning("未找到当前角色");
        return avatar;
    }

    internal int? GetCurrentMaterialId(int slotCategory, SceneObject avatar)
    {
        // There is none yet when no saved look was put on at start.
        clothingChangeService = Engine ?? SceneServices.FindOrCreate<ClothingChangeService>();
        if (clothingChangeService.GetMaterialIdBySlot(slotCategory) is { } recorded)
        {
            log.Info($"GetCurrentMaterialId: 从ClothingChangeService获取到材质ID={recorded} (slotCategory={slotCategory})");
            return recorded;
        }

        log.Info($"GetCurrentMaterialId: ClothingChangeService中没有找到材质ID (slotCategory={slotCategory})");
        return SceneServices.FindOrCreate<StyleDataManager>().CollectStyleDataFromCharacter(avatar)[slotCategory];
    }

    protected override void OnStart() => InitializeUI();

    protected override void OnDestroy()
    {
        Tabs.ClearTabButtons();
        Grid.ClearContentItems();
        Checkout.ClosePanel();
        backButton?.RemoveAllListeners();
        styleTabButton?.RemoveAllListeners();
        apparelTabButton?.RemoveAllListeners();
        Engine?.ExecutePendingUnloads();
    }

    private void InitializeUI()
    {
        AgentId = SysConfig.instance.agentId;
        backButton?.Clicked += OnBackButtonClicked;
        styleTabButton?.Clicked += () => OnMainTabClicked(true);
        apparelTabButton?.Clicked += () => OnMainTabClicked(false);
        purchaseButton?.Clicked += Checkout.OnPurchaseButtonClicked;
        Browser.Open();
        UpdatePurchaseButtonAppearance();
    }

    private void OnMainTabClicked(bool isStyle)
    {
        if (!Exit.HasBegun)
            Browser.OnMainTabClicked(isStyle);
    }

    private void OnBackButtonClicked()
    {
        if (Basket.UnpaidIds.Count > 0)
            Checkout.OnPurchaseButtonClicked();
        else if (!isLoadingData)
            Exit.Leave().Forget();
    }
}
