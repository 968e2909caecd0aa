using System.Text.Json;
using Lumenfold.Module.Backend;

namespace Lumenfold.Desktop.Host;

/// <summary>The user texts that the host sends, made from the development accounts of the settings.</summary>
internal sealed class HostUsers(DeploymentSettings settings)
{
    private const string AppVersion = "2.1.0";
    private const int LocalServerType = 1;

    public string Player { get; } = Describe(settings, "player");

    public string Neighbour { get; } = Describe(settings, "neighbour");

    // A visitor stays signed in as themselves, so the token is always the player's.
    private static string Describe(DeploymentSettings settings, string name) => JsonSerializer.Serialize(new
    {
        uid = Account(settings, name).Uid,
        token = Account(settings, "player").Token,
        agentId = Account(settings, name).AgentId,
        serverType = LocalServerType,
        version = AppVersion,
        isSelf = name == "player",
    });

    private static DeploymentSettings.Account Account(DeploymentSettings settings, string name) =>
        settings.Users.GetValueOrDefault(name) ?? throw new InvalidDataException($"The setting users.{name} is missing.");
}
