/*
 * Forwards each static property to the Local or Remote table of the current deployment settings,
 * keeping no copy. The suffix picks the table, whatever NetType says, so a value set for one
 * environment affects requests only while that environment is selected.
 */
namespace Lumenfold.Module.Backend;

// The deployment's settings by environment; a value written here holds from the next request on, and is not stored.
public sealed partial class SysConfig
{
    public static string SERVER_HOST_LOCAL
    {
        get => Environments.Local.ServerBase;
        set => Environments.Local.ServerBase = value;
    }

    public static string SERVER_HOST_REMOTE
    {
        get => Environments.Remote.ServerBase;
        set => Environments.Remote.ServerBase = value;
    }

    /// <summary>
    /// Returns an empty key as it is, where desEncryptionKey throws.
    /// </summary>
    public static string DES_ENCRYPTION_KEY_LOCAL
    {
        get => Environments.Local.DesKey;
        set => Environments.Local.DesKey = value;
    }

    public static string DES_ENCRYPTION_KEY_REMOTE
    {
        get => Environments.Remote.DesKey;
        set => Environments.Remote.DesKey = value;
    }

    public static string SIGN_ENCRYPTION_KEY_LOCAL
    {
        get => Environments.Local.SignKey;
        set => Environments.Local.SignKey = value;
    }

    public static string SIGN_ENCRYPTION_KEY_REMOTE
    {
        get => Environments.Remote.SignKey;
        set => Environments.Remote.SignKey = value;
    }
}
