using Newtonsoft.Json;

namespace Lumenfold.Module.Backend;

/// <summary>The server bases, keys and development logins of settings.json; the host provides them to the world.</summary>
public sealed class DeploymentSettings
{
    public EnvironmentTable Environments { get; } = new();

    /// <summary>The development accounts, by a name of the file's choosing.</summary>
    public Dictionary<string, Account> Users { get; } = [];

    /// <summary>The current world's settings; all empty when the host gave none.</summary>
    public static DeploymentSettings Current => World.Current.State<DeploymentSettings>();

    /// <exception cref="InvalidDataException">
    /// The file is not such JSON; the message names it and quotes nothing from it.
    /// </exception>
    public static DeploymentSettings Load(string path)
    {
        try
        {
            var lenient = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return JsonConvert.DeserializeObject<DeploymentSettings>(File.ReadAllText(path), lenient) ?? new();
        }
        catch (JsonException failure)
        {
            int line = (failure as JsonReaderException)?.LineNumber ?? (failure as JsonSerializationException)?.LineNumber ?? 0;
            throw new InvalidDataException($"The settings in {path} cannot be read at line {line}.");
        }
    }

    /// <summary>Makes one origin the local environment's backend and content server.</summary>
    public DeploymentSettings UseLocalServer(string origin)
    {
        Environments.Local.ContentBase = origin.TrimEnd('/');
        Environments.Local.ServerBase = Environments.Local.ContentBase + "/v2";
        return this;
    }

    /// <summary>The two environments that a host can choose between.</summary>
    public sealed class EnvironmentTable
    {
        public Environment Local { get; } = new();
        public Environment Remote { get; } = new();
    }

    /// <summary>Where one backend is and how to speak to it.</summary>
    public sealed class Environment
    {
        public string ServerBase { get; set; } = "";
        public string ContentBase { get; set; } = "";
        public string DesKey { get; set; } = "";
        public string SignKey { get; set; } = "";
        public Account DevelopmentLogin { get; } = new();
    }

    /// <summary>A development account.</summary>
    public sealed class Account
    {
        public string Uid { get; set; } = "";
        public long AgentId { get; set; }
        public string Token { get; set; } = "";
    }
}
