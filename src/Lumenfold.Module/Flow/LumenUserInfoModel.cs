namespace Lumenfold.Module.Flow;

/// <summary>The user whose planet is shown, as the host sends it.</summary>
public sealed class LumenUserInfoModel
{
    public string? uid;
    public string? token;
    public string? avatar;
    public string? nickname = "";

    /// <summary>1 is the local environment, anything else the remote one.</summary>
    public int serverType;

    public int gender;
    public int agentId;
    public string? agentName = "";
    public string? agentImage = "";
    public string? version;
    public bool isOpenJuvenile;
    public bool isSelf = true;
}
