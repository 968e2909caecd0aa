/*
 * Adds plain public fields to the SysConfig singleton, shared by all who use its instance. Nothing
 * here checks a value or signals a change, so a reader sees whatever was assigned last.
 */
namespace Lumenfold.Module.Backend;

// The rest of the app's login record, which this scene neither reads nor writes.
public sealed partial class SysConfig
{
    public string agentName = "";
    public string agentImage = "";
    public string appChannelId = "100000";
    public bool checkVersion;
    public int targetMapId;
    public int curMapId;
    /// <summary>
    /// Null until assigned, unlike the map ids above, which start at 0.
    /// </summary>
    public string? curMapName;
    public string? channelId;
    public string? sceneId;
    public string? destSceneId;
    public string? debugChannelId;
    public string? debugSceneId;
    public int certStatus;
    public string xmppResourceStr = "";
    public int sceneClothGenderVal;
    public int colloctionId;
    public bool isFirstLoaded;
    public bool isFpsSwitch;
    public bool isChangeSceneBg;
    public int exitNum;
    public string? friendUid;
    public string? friendActionId;
    public string? friendChannelId;
    public string? friendSceneId;
    public bool hasCurrent;
}
