using System.Runtime.InteropServices;
using Lumenfold.Server;

namespace Lumenfold.Desktop.Launch;

/// <summary>Starts the local server on this installation's content, beside a game or alone.</summary>
internal static class BuiltInServer
{
    /// <param name="savesLost">Hears that the saves were damaged and set aside, so that every user starts anew.</param>
    public static Task<LocalServer> StartAsync(
        string dataFolder, string settingsFile, TimeProvider clock, int? port = null, Action? savesLost = null) =>
        Task.Run(() => LocalServer.StartAsync(new ServerOptions
        {
            Settings = ServerSettings.Load(settingsFile),
            DataFolder = dataFolder,
            ContentFolder = Installation.ServerContent,
            Port = port,
            Clock = clock,
            ReportError = error => Report($"{error}"),
            ReportSetAside = aside =>
            {
                Report($"The saved data is damaged, so it was set aside as {aside}.");
                savesLost?.Invoke();
            },
        }));

    private static void Report(string failure) => Console.Error.WriteLine($"error: in the server: {failure}");

    /// <summary>Prints the origin, and serves until the program is interrupted or told to end.</summary>
    public static ExitCode Serve(string dataFolder, string settingsFile, int? port)
    {
        ServeAsync(DataFolder.Prepare(dataFolder), settingsFile, port).GetAwaiter().GetResult();
        return ExitCode.Success;
    }

    private static async Task ServeAsync(string dataFolder, string settingsFile, int? port)
    {
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var server = await StartAsync(dataFolder, settingsFile, TimeProvider.System, port);
        Console.WriteLine(server.Origin);
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
