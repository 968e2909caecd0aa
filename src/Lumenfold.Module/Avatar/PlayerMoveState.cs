namespace Lumenfold.Module.Avatar;

/// <summary>What the avatar's legs are doing; a locked walk takes no other target until it is unlocked.</summary>
public enum PlayerMoveState
{
    Idle,
    Moving,
    LockedMoving,
    LockedIdle,
    PlayingRandomAction,
}
