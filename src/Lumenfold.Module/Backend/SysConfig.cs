using System.Collections.Concurrent;
using Lumenfold.Module.Core;

namespace Lumenfold.Module.Backend;

/// <summary>
/// The signed-in user and the network environment; the main thread writes it and requests read it without a lock.
/// </summary>
public sealed partial class SysConfig : Singleton<SysConfig>
{
    public const string PLATFORM_ID_LUMENFOLD = "lumenfold";
    public const string appid = "lumenfold";
    public const string versiongFlag = "lumen_appver";

    public string platformId = PLATFORM_ID_LUMENFOLD;
    public string? agentId = "20000003";
    public bool isEncryption = true;
    public string? version = "2.1.0";
    public string? accessToken = DevelopmentLogin.Token;
    public string? loginUid = DevelopmentLogin.Uid;

    /// <summary>The planet shown is the signed-in user's own.</summary>
    public bool isSelf = true;

    /// <summary>The user whose planet is shown.</summary>
    public string? sceneUid = "";

    public string? sceneNickname = "";
    public string? sceneAvatar = "";
    public string? scenelevel = "";
    public string? sceneGenderVal = "1";
    public bool isVipMember;
    public bool isBlackScreenEnd;
    public bool isOpenJuvenile;

    /// <summary>The environments; <see cref="RemoteTest"/> has no settings, and a request made under it fails.</summary>
    public enum NetworkType
    {
        Local = 1,
        RemoteTest = 2,
        Remote = 3,
    }

    /// <summary>A user's gender, as the backend numbers it.</summary>
    public enum Gender
    {
        Male = 1,
        Female = 2,
    }

    /// <summary>Read anew for every request.</summary>
    public static NetworkType NetType
    {
        get => World.Current.State<Selection>().NetType;
        set => World.Current.State<Selection>().NetType = value;
    }

    public static string serverUrl => Reported(Environment.ServerBase, "serverBase");
    public static string contentUrl => Required(Environment.ContentBase, "contentBase");
    public static string desEncryptionKey => Required(Environment.DesKey, "desKey");
    public static string signEncryptionKey => Reported(Environment.SignKey, "signKey");

    public Gender sceneGender
    {
        get => sceneGenderVal == "1" ? Gender.Male : Gender.Female;
        set => sceneGenderVal = Enum.IsDefined(value) ? $"{(int)value}" : sceneGenderVal;
    }

    private static DeploymentSettings.EnvironmentTable Environments => DeploymentSettings.Current.Environments;

    internal static DeploymentSettings.Account DevelopmentLogin =>
        (NetType == NetworkType.Local ? Environments.Local : Environments.Remote).DevelopmentLogin;

    private static DeploymentSettings.Environment Environment => NetType switch
    {
        NetworkType.Local => Environments.Local,
        NetworkType.Remote => Environments.Remote,
        var other => throw new InvalidOperationException($"The network type {other} has no environment."),
    };

    // Without these no body can be enciphered and no package found: what asks fails with the missing setting's name.
    private static string Required(string value, string name) =>
        value.IsEmpty() ? throw new InvalidOperationException(Missing(name)) : value;

    // An empty value is used as it is: a request signs with an empty key, and one without a server base fails as a
    // broken exchange. The log says why, once.
    private static string Reported(string value, string name)
    {
        if (value.IsEmpty() && World.Current.State<ReportedSettings>().TryAdd(Missing(name), true))
            Log.Error(Missing(name));
        return value;
    }

    private static string Missing(string name) =>
        $"The setting environments.{NetType.ToString().ToLowerInvariant()}.{name} is missing.";

    private sealed class Selection
    {
        public NetworkType NetType = NetworkType.Remote;
    }

    // Requests read the settings on pool threads.
    private sealed class ReportedSettings : ConcurrentDictionary<string, bool>;
}
