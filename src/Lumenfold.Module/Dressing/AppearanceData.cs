using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Dressing;

/// <summary>An agent's saved look and portrait, as the backend returns them.</summary>
public sealed class AppearanceResponseData
{
    public int agentId;
    public int ownerUid;
    public string? image;
    public string? config;

    public CharacterStyleData GetStyleData() => CharacterStyleData.FromJsonString(config);
}

/// <summary>A look to save for the current agent.</summary>
public sealed class AppearanceRequestData
{
    public int agentId;

    /// <summary>The portrait's URL; empty when there is no new portrait.</summary>
    public string? image;

    public string? config;

    /// <exception cref="FormatException">The current agent id is not a number.</exception>
    public static AppearanceRequestData FromStyleData(CharacterStyleData styleData, string? imageUrl) => new()
    {
        agentId = int.Parse(SysConfig.instance.agentId ?? ""),
        image = imageUrl,
        config = styleData.ToJsonString(),
    };
}
