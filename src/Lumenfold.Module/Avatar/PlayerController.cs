namespace Lumenfold.Module.Avatar;

/// <summary>Walks the avatar over the planet.</summary>
public sealed class PlayerController : Component
{
    public string characterName = "DefaultCharacter";

    public SceneObject? currentCharacter { get; set; }

    public bool isLockTargetPosition => false;

    public bool IsMoving() => false;

    public bool IsInWater() => false;

    public void Configure(float moveSpeed, bool useHeightOffset, bool enableDebugLogs) { }

    public void SetTargetPosition(Vector3 target, bool isLockTarget) { }

    public void StopMoving() { }

    public void ChangeCharacter(string newCharacterName, bool forceReload = false) { }
}
