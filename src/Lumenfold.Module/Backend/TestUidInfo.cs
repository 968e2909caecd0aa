namespace Lumenfold.Module.Backend;

/// <summary>An account that the debug login can sign in with.</summary>
public sealed class TestUidInfo
{
    public string Mobile = "";
    public string LoginUid = "";
    public string SceneUid = "";
    public string PandrelToken = "";
    public string LumenfoldToken = "";
    public SysConfig.Gender gender = SysConfig.Gender.Male;
    public string? agentId;

    /// <summary>The users of the settings, by login uid.</summary>
    public static IReadOnlyDictionary<string, TestUidInfo> Map => DeploymentSettings.Current.Users.Values
        .DistinctBy(account => account.Uid)
        .ToDictionary(account => account.Uid, From);

    private static TestUidInfo From(DeploymentSettings.Account account) => new()
    {
        LoginUid = account.Uid,
        SceneUid = account.Uid,
        LumenfoldToken = account.Token,
        agentId = account.AgentId == 0 ? null : $"{account.AgentId}",
    };
}
