using Lumenfold.Engine.Web;

namespace Lumenfold.Desktop.Host;

/// <summary>Tells the user of a missing server: the scene waits minutes for it, or starts empty from its cache.</summary>
internal static class ServerWatch
{
    private const float PatienceSeconds = 5;

    /// <summary>Keeps a warning up until the server answers; any answer will do, a refusal too.</summary>
    public static async Task WarnUntilReachable(World world, DesktopHost host, string serverBase)
    {
        var probe = new WebRequest(serverBase) { Timeout = TimeSpan.FromSeconds(PatienceSeconds) };
        if (await world.Web.SendAsync(probe) is not { Result: WebResult.ConnectionError } failure)
            return;

        Log.Error($"The server at {serverBase} cannot be reached: {failure.Error}");
        host.Warning = new Notice("The server cannot be reached. Check it, then start again.", Answer: () => host.Warning = null);
        do
            await world.Time.Delay(PatienceSeconds);
        while (await world.Web.SendAsync(probe) is { Result: WebResult.ConnectionError });
        host.Warning = null;
    }
}
