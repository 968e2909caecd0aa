namespace Lumenfold.Module.Dressing;

/// <summary>One catalogue item, as the backend describes it.</summary>
public sealed class MaterialInfo
{
    public int materialId;
    public string? name;
    public string? icon;

    /// <summary>The code of the slot that it dresses.</summary>
    public int category;

    public int bagCategory;

    /// <summary>The JSON text of a <see cref="ConfigExclusion"/>.</summary>
    public string? config;

    /// <summary>Comma-separated URLs, of which the first is the item's bundle.</summary>
    public string? assetbundle;

    public string? audioUrl;
    public string? voiceType;
    public int status;
    public string? version;

    /// <summary>The catalogue's prices; only the first counts.</summary>
    public List<PriceInfo>? priceInfos;

    public OwnershipInfo? ownershipInfo;
    public bool isNewArrival;
    public bool memberExclusive;

    /// <summary>The options that the purchase panel offers.</summary>
    public List<PriceInfo>? products;

    /// <summary>Ours, not the backend's: the item's row is ticked in the purchase panel.</summary>
    public bool isSelected = true;
}
