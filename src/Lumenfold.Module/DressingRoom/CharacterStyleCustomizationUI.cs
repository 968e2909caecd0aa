namespace Lumenfold.Module.DressingRoom;

/// <summary>The dressing room's screen.</summary>
public sealed partial class CharacterStyleCustomizationUI : Component
{
    /// <summary>Takes the current slot off, after the host refused a member-only item.</summary>
    public void CancelVipExclusiveMemberCloth()
    {
    }
}
