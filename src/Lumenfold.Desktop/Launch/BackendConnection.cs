using Lumenfold.Module.Backend;
using Lumenfold.Server;

namespace Lumenfold.Desktop.Launch;

/// <summary>Finds a game its backend: the command line's, else that of the settings, else the built-in server.</summary>
internal sealed class BackendConnection : IDisposable
{
    private readonly Task<DeploymentSettings> connecting;
    private LocalServer? server;

    public BackendConnection(PlayOptions options, string dataFolder, TimeProvider clock) =>
        connecting = Task.Run(() => ConnectAsync(options, dataFolder, clock));

    /// <summary>Known once the settings are.</summary>
    public bool IsBuiltIn => server is not null;

    /// <summary>Known once the settings are: the built-in server found its saves damaged, and every user starts anew.</summary>
    public bool HasLostSaves { get; private set; }

    public DeploymentSettings WaitForSettings() => connecting.GetAwaiter().GetResult();

    public void Dispose()
    {
        Task.WaitAny(connecting);
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    private async Task<DeploymentSettings> ConnectAsync(PlayOptions options, string dataFolder, TimeProvider clock)
    {
        var settings = DeploymentSettings.Load(options.SettingsFile);
        if (options.Server is { } origin)
            return settings.UseLocalServer(origin);
        if (settings.Environments.Local.ServerBase.Length > 0)
            return settings;

        server = await BuiltInServer.StartAsync(dataFolder, options.SettingsFile, clock, savesLost: () => HasLostSaves = true);
        return settings.UseLocalServer(server.Origin);
    }
}
