using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Journeys.Harness;

/// <summary>
/// Stands between a game and its server, and answers the first request of one kind itself, with 200 and a JSON text of
/// its own; every other request reaches the server.
/// </summary>
public sealed class AnsweringRelay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource end = new();
    private readonly int serverPort;
    private readonly byte[] request;
    private readonly byte[] answer;
    private int hasAnswered;

    /// <param name="request">How the request begins, such as "GET /v2/aiagent/appearance/".</param>
    public AnsweringRelay(string serverOrigin, string request, string json)
    {
        serverPort = new Uri(serverOrigin).Port;
        this.request = Encoding.ASCII.GetBytes(request);
        var body = Encoding.UTF8.GetBytes(json);
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n\r\n";
        answer = [.. Encoding.ASCII.GetBytes(head), .. body];
        listener.Start();
        Task.Run(AcceptAsync);
    }

    public string Origin => $"http://{listener.LocalEndpoint}";

    public bool HasAnswered => Volatile.Read(ref hasAnswered) == 1;

    public void Dispose()
    {
        end.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (true)
            _ = RelayAsync(await listener.AcceptTcpClientAsync(end.Token));
    }

    private async Task RelayAsync(TcpClient game)
    {
        using var server = new TcpClient();

        // A client sends its next request on a connection only once the last reply has come, but the two writers take turns.
        using var writing = new SemaphoreSlim(1);
        using (game)
        {
            await server.ConnectAsync(IPAddress.Loopback, serverPort);
            await Task.WhenAny(PassRequestsAsync(), PassRepliesAsync());
        }

        async Task PassRequestsAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await game.GetStream().ReadAsync(chunk, end.Token) is > 0 and var count)
            {
                if (chunk.AsSpan(0, count).StartsWith(request) && Interlocked.Exchange(ref hasAnswered, 1) == 0)
                    await WriteToGameAsync(answer);
                else
                    await server.GetStream().WriteAsync(chunk.AsMemory(0, count), end.Token);
            }
        }

        async Task PassRepliesAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await server.GetStream().ReadAsync(chunk, end.Token) is > 0 and var count)
                await WriteToGameAsync(chunk.AsMemory(0, count));
        }

        async Task WriteToGameAsync(ReadOnlyMemory<byte> bytes)
        {
            await writing.WaitAsync(end.Token);
            try
            {
                await game.GetStream().WriteAsync(bytes, end.Token);
            }
            finally
            {
                writing.Release();
            }
        }
    }
}
