namespace Lumenfold.Module.Flow;

/// <summary>The close-up views of the avatar; the host asks for one by its name.</summary>
public enum AvatarIdelTransType
{
    MidBig,
    ChatUnloadKB,
    ChatMode,
    ChangeCloth,
}
