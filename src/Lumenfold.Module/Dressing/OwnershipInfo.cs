namespace Lumenfold.Module.Dressing;

/// <summary>Whether the signed-in user has an item.</summary>
public sealed class OwnershipInfo
{
    public bool owned;
    public bool expired;
}
