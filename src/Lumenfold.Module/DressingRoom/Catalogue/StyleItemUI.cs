/*
 * Draws one grid cell and owns the sprite and texture of the icon it shows. Each setup method
 * starts with Begin, which stores the index and callback and disowns any icon still loading; price
 * and badges are set separately. SetupWithIcon starts an asynchronous load whose result is kept if
 * the cell is alive and still wants that URL. Image and label parts that are not authored are
 * looked up by name when needed, and a missing price or badge part is skipped.
 */
using Lumenfold.Engine.Graphics;
using Lumenfold.Engine.UI;
using Lumenfold.Module.Core;
using Lumenfold.Module.Dressing;

namespace Lumenfold.Module.DressingRoom;

/// <summary>One cell of the dressing room's grid: it shows what it is told, and reports a tap with its index.</summary>
public sealed class StyleItemUI : Component
{
    [Authored] private Image? colorImage;
    [Authored] private Image? borderImage;
    [Authored] private Image? newImage;
    [Authored] private Label? moneyNum;
    [Authored] private Image? moneyImage;
    [Authored] private Transform? moneyBg;
    [Authored] private Image? vipImage;
    [Authored] private Image? lowPriceImage;

    private int swatchIndex;
    private Action<int>? onClickCallback;
    /// <summary>
    /// Doubles as a reuse check: LoadIcon compares its own URL with this one after the await. Empty
    /// while no icon is wanted.
    /// </summary>
    private string currentLoadingUrl = "";

    private static PrefixedLog log => new("[StyleItemUI] ");

    private static Color OwnedColor => new(0.8f, 0.81f, 0.79f);

    private static Color PriceColor => new(0.16f, 0.16f, 0.23f);

    /// <summary>
    /// Tries a child named Icon, then the cell's own image, and creates a child as a last resort.
    /// Reading it can therefore add an object; Cleanup reads colorImage directly and so adds
    /// nothing while the cell is being destroyed.
    /// </summary>
    private Image Picture => colorImage ??= Child<Image>("Icon") ?? Get<Image>() ?? CreatePicture();

    private SceneObject? UnloadChild => Object.Find("Unload") ?? Transform.Children.ToArray()
        .FirstOrDefault(child => child.Name.Contains("unload", StringComparison.OrdinalIgnoreCase))?.Object;

    public void SetupWithIcon(string? iconUrl, int index, Action<int>? onClick)
    {
        // Comes before the URL is stored, because Begin resets currentLoadingUrl; in the other
        // order the icon would be discarded on arrival.
        SetupEmpty(index, onClick);
        currentLoadingUrl = iconUrl ?? "";
        if (!iconUrl.IsEmpty())
            LoadIcon(iconUrl).Forget();
    }

    public void SetupEmpty(int index, Action<int>? onClick)
    {
        Begin(index, onClick);
        Show(Object.Find("Icon"), true);
        Show(UnloadChild, false);
        // Turns the image off again after Show enabled it, so the Icon object is active but blank
        // until a texture arrives.
        ShowPicture(null, Color.White, isEnabled: false);
    }

    /// <summary>A swatch of a plain colour.</summary>
    public void Setup(Color color, int index, Action<int>? onClick)
    {
        Begin(index, onClick);
        ShowPicture(null, color, isEnabled: true);
    }

    /// <summary>The cell that takes the slot off.</summary>
    public void SetupUnload(int index, Action<int>? onClick)
    {
        Begin(index, onClick);
        Show(Object.Find("Icon"), false);
        Show(UnloadChild, true);
        if (UnloadChild is null)
            log.Warning($"未找到Unload子物体，无法显示卸下按钮: {Name}");
    }

    public void SetItemPriceText(string priceText, bool isown, bool isNoBuy)
    {
        moneyBg ??= Transform.Find("TextBg");
        moneyNum ??= Child<Label>("TextBg/moneyNum");
        moneyImage ??= Child<Image>("TextBg/moneyImg");
        moneyBg?.Object.SetActive(!isNoBuy);
        // The old text and colour stay in place, hidden with their background, until a call with a
        // price sets them anew.
        if (isNoBuy)
            return;

        moneyNum?.Text = priceText;
        moneyNum?.Color = isown ? OwnedColor : PriceColor;
        moneyImage?.Object.SetActive(!isown);
    }

    public void SetItemNewimage(bool isnew) => (newImage ??= Child<Image>("newIcon"))?.Object.SetActive(isnew);

    public void SetItemVipImage(bool isVip) => (vipImage ??= Child<Image>("vipIcon"))?.Object.SetActive(isVip);

    public void SetItemLowPriceImage(bool isLowPrice) =>
        (lowPriceImage ??= Child<Image>("lowPriceIcon"))?.Object.SetActive(isLowPrice);

    public void SetSelected(bool selected) => borderImage?.Enabled = selected;

    /// <summary>Releases the icon shown, whose texture the cell was given by the icon cache.</summary>
    public void Cleanup()
    {
        if (colorImage?.Sprite is not { } shown)
            return;

        shown.Texture.Destroy();
        shown.Destroy();
        colorImage.Sprite = null;
    }

    /// <summary>
    /// Index and callback are read when the tap happens, so a cell that is set up again needs no
    /// new subscription.
    /// </summary>
    protected override void OnStart() => Get<Button>()?.Clicked += () => onClickCallback?.Invoke(swatchIndex);

    protected override void OnDestroy() => Cleanup();

    private void Begin(int index, Action<int>? onClick)
    {
        swatchIndex = index;
        onClickCallback = onClick;
        currentLoadingUrl = "";
        // The search runs until a border is found. Later setups leave the border alone, so a
        // highlight lasts until SetSelected changes it.
        if (borderImage is not null)
            return;

        borderImage = Child<Image>("Border") ?? Object.GetAllInChildren<Image>()
            .Find(image => image != colorImage && image.Name.Contains("border", StringComparison.OrdinalIgnoreCase));
        borderImage?.Enabled = false;
    }

    private async Task LoadIcon(string url)
    {
        try
        {
            var texture = await IconCacheService.Instance.LoadIconAsync(url);
            // A cell set up for icon A and then for B drops A's texture here, since the stored URL
            // is now B. The next branch covers a cell destroyed during the wait, where no later
            // Cleanup would release the texture. A null texture for the current URL leaves the
            // cell blank.
            if (currentLoadingUrl != url)
                Discard(texture, $"图标加载完成时，item已被复用，跳过设置。原URL: {url}, 当前URL: {currentLoadingUrl}");
            else if (texture is not null && !this.IsAlive)
                Discard(texture, $"创建Sprite时，item已被复用，跳过设置。URL: {url}");
            else if (texture is not null)
                ShowPicture(new Sprite(texture), Color.White, isEnabled: true);
        }
        catch (Exception failure)
        {
            log.Error($"加载icon异常: {url}, 异常: {failure.Message}");
        }
    }

    private void ShowPicture(Sprite? icon, Color color, bool isEnabled)
    {
        // Releases the old sprite before its reference is overwritten; afterwards the cell could
        // no longer reach it.
        Cleanup();
        Picture.Sprite = icon;
        Picture.Color = color;
        Picture.Enabled = isEnabled;
        (Picture as RoundedCornerImage)?.contentMode = RoundedCornerImage.ContentMode.ScaleToFill;
    }

    private Image CreatePicture() => Object.CreateStretchedChild("Icon").Add(new Image { CatchesPointer = false });

    private T? Child<T>(string path) where T : Component => Object.Find(path)?.Get<T>();

    private static void Discard(Texture? texture, string warning)
    {
        log.Warning(warning);
        texture?.Destroy();
    }

    private static void Show(SceneObject? child, bool isShown)
    {
        child?.Get<Image>()?.Enabled = isShown;
        child?.SetActive(isShown);
    }
}
