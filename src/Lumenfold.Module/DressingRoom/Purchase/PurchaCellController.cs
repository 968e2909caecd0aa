/*
 * Fills one purchase row from a MaterialInfo and reports the user's ticks and option choices to
 * the panel above it. SetMaterialData hands on the title, the icon and the price options; the
 * options become buttons whose clicks go through Choose, which marks the chosen PriceInfo,
 * repaints buttons and writes the price. The panel is called only after the row's own state has
 * changed. The row also owns the icon it loaded, and destroys it when another arrives or the row
 * goes.
 */
using Lumenfold.Engine.Assets;
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Assets;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>One row of the purchase panel: a tick box, the item, and its options, of which at most one is chosen.</summary>
public sealed class PurchaCellController : Component
{
    public const string TickedBox = "UI/buy_select_item";
    public const string EmptyBox = "UI/buy_select_item_un";

    public Image? iconImage;
    public Image? selectIcon;
    public Button? selectBtn;
    public Label? moneyNum;
    public Label? clothTitle;
    public Template? selectPricePrefab;
    public Transform? PriceContainer;

    private readonly List<Button> tabSelectButtons = [];
    private MaterialInfo? materialData;
    /// <summary>
    /// Holds the same PriceInfo objects as the item's products, so the isSelected flags that Choose
    /// sets can be read there too.
    /// </summary>
    private List<PriceInfo> currentPriceInfos = [];
    /// <summary>
    /// Counts alike in currentPriceInfos and tabSelectButtons; -1 until an option is chosen.
    /// </summary>
    private int currentPriceIndex = -1;
    private bool isSelected = true;
    private Sprite? loadedIcon;

    private static Color Dark => Color.Hex(0x292A3B);

    private static Color Pale => Color.Hex(0xEDEDE7);

    private CharacterBuyCustomizationUI? Panel => Object.GetInParents<CharacterBuyCustomizationUI>();

    public void SetMaterialData(MaterialInfo? data)
    {
        if (data is null)
        {
            Log.Error("[PurchaCellController] 材质数据为空");
            return;
        }

        materialData = data;
        SetTitle(data.name);
        SetIcon(data.icon);
        if (data.products is { Count: > 0 } options && moneyNum is not null)
            ShowOptions(options, moneyNum);
    }

    public void SetTitle(string? title)
    {
        if (!title.IsEmpty())
            clothTitle?.Text = title;
    }

    public void SetIcon(string? iconUrl)
    {
        if (!iconUrl.IsEmpty() && iconImage is not null)
            BaseImgLoader.LoadImage(this, iconUrl, ShowIcon);
    }

    /// <summary>
    /// Changes the tick without telling the panel; only a click on the box does that.
    /// </summary>
    public void SetSelectState(bool selected)
    {
        isSelected = selected;
        selectIcon?.Sprite = World.Resources.Load<Sprite>(selected ? TickedBox : EmptyBox);
    }

    protected override void OnStart() => selectBtn?.Clicked += OnSelectButtonClicked;

    protected override void OnDestroy() => ReleaseIcon();

    // Without option buttons the row only shows a price, and none of its options is chosen.
    private void ShowOptions(List<PriceInfo> options, Label price)
    {
        if (selectPricePrefab is null)
        {
            price.Text = $"{options[0].goldPrice}";
            return;
        }

        ListEntries.Clear(tabSelectButtons);
        currentPriceInfos = options;
        foreach (var (index, option) in options.Index())
        {
            var label = option.permanent == 1 ? "永久" : $"{option.period}天";
            tabSelectButtons.Add(
                ListEntries.CreateButton(selectPricePrefab, PriceContainer, label, () => OnPriceSubTabClicked(index)));
        }

        // Of two options shown as the default, the later one is chosen: nobody buys an item twice over.
        var byDefault = options.FindLastIndex(option => option.showDefault == 1);
        // Take repaints no button beyond the default: with defaults at 0 and 2 of four options, 0
        // and 1 turn pale, 2 turns dark and 3 keeps the template's colours. Without a default the
        // price label keeps its text.
        if (byDefault >= 0)
            Choose(byDefault, tabSelectButtons.Take(byDefault + 1));
    }

    private void Choose(int index, IEnumerable<Button> repainted)
    {
        currentPriceIndex = index;
        foreach (var (position, option) in currentPriceInfos.Index())
            option.isSelected = position == index;

        foreach (var (position, button) in repainted.Index())
        {
            button.Get<Image>()?.Color = position == index ? Dark : Pale;
            button.Object.GetInChildren<Label>()?.Color = position == index ? Color.White : Dark;
        }

        moneyNum?.Text = $"{currentPriceInfos[index].goldPrice}";
    }

    private void OnPriceSubTabClicked(int index)
    {
        // A click on the chosen option does not clear it, and the panel hears nothing.
        if (index == currentPriceIndex)
            return;

        // Choose comes first, so that the flags already name the new option when the panel is
        // called.
        Choose(index, tabSelectButtons);
        Panel?.SetSelectedPriceNuminfo();
    }

    private void OnSelectButtonClicked()
    {
        if (materialData is null)
            return;

        // The field starts as true, so the first click unticks the row unless SetSelectState has
        // run before.
        SetSelectState(!isSelected);
        Panel?.SetSelectedMaterialinfo(materialData, isSelected);
    }

    private void ShowIcon(Sprite? icon)
    {
        if (icon is null)
            return;

        // Must precede the assignment, after which ReleaseIcon could no longer reach the former
        // icon.
        ReleaseIcon();
        loadedIcon = icon;
        iconImage?.Sprite = icon;
        iconImage?.Enabled = true;
    }

    private void ReleaseIcon()
    {
        loadedIcon?.Texture.Destroy();
        loadedIcon?.Destroy();
    }
}
