using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Journeys.Harness;

/// <summary>The user texts that a host sends, made from the development accounts of the settings.</summary>
public static class HostUser
{
    private static readonly JsonNode Users = JsonNode.Parse(File.ReadAllText(Repository.SettingsFile))!["users"]!;

    /// <summary>The text for "player" or "neighbour", on one line; a visitor keeps the player's token.</summary>
    public static string Json(string name) => JsonSerializer.Serialize(new
    {
        uid = (string)Users[name]!["uid"]!,
        token = (string)Users["player"]!["token"]!,
        agentId = (long)Users[name]!["agentId"]!,
        serverType = 1,
        version = "2.1.0",
        isSelf = name == "player",
    });
}
