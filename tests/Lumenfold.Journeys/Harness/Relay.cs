using System.Net;
using System.Net.Sockets;

namespace Lumenfold.Journeys.Harness;

/// <summary>
/// Stands between a game and its server on a loopback port of its own; what passes each way on a connection is the
/// subclass's to say.
/// </summary>
public abstract class Relay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource end = new();
    private readonly int serverPort;

    protected Relay(string serverOrigin)
    {
        serverPort = new Uri(serverOrigin).Port;
        listener.Start();
        Task.Run(AcceptAsync);
    }

    /// <summary>Where the game is to find its server.</summary>
    public string Origin => $"http://{listener.LocalEndpoint}";

    /// <summary>Ends every connection's passing when the relay goes.</summary>
    protected CancellationToken Ending => end.Token;

    public void Dispose()
    {
        end.Cancel();
        listener.Dispose();
    }

    /// <summary>Passes one connection's requests and replies, ending when either side ends.</summary>
    protected abstract Task ConverseAsync(NetworkStream game, NetworkStream server);

    private async Task AcceptAsync()
    {
        while (true)
            _ = RelayAsync(await listener.AcceptTcpClientAsync(end.Token));
    }

    private async Task RelayAsync(TcpClient game)
    {
        using var server = new TcpClient();
        using (game)
        {
            await server.ConnectAsync(IPAddress.Loopback, serverPort);
            await ConverseAsync(game.GetStream(), server.GetStream());
        }
    }
}
