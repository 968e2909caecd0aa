namespace Lumenfold.Module.Dressing;

/// <summary>The marker that tells a slot taken off from a slot left at the avatar's default.</summary>
public static class StyleDataConstants
{
    public const int UNEQUIP_VALUE = -1;

    public static bool IsUnequip(int? value) => value == UNEQUIP_VALUE;
}
