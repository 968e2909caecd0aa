namespace Lumenfold.Module.Dressing;

/// <summary>One way to buy an item: for good, or for some days.</summary>
public sealed class PriceInfo
{
    /// <summary>The product id that an order names.</summary>
    public int id;

    /// <summary>Days, unless <see cref="permanent"/> is 1.</summary>
    public int period;

    public int goldPrice;
    public int permanent;

    /// <summary>1 for the option that is chosen when the purchase panel opens.</summary>
    public int showDefault;

    public int materialId;

    /// <summary>Ours, not the backend's: the chosen option of its row.</summary>
    public bool isSelected;
}
