using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Journeys.Harness;

/// <summary>
/// Stands between a game and its server, and stops the reply to one kind of request after some bytes, until it is released.
/// </summary>
public sealed class StallingRelay : IDisposable
{
    // Enough of a request to tell its method and path.
    private const int RequestLineLength = 128;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource end = new();
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ConcurrentQueue<byte[]> requestsSeen = new();
    private readonly int serverPort;
    private readonly byte[] request;
    private readonly int bytesLetThrough;
    private volatile bool hasStalled;

    /// <param name="request">How the request begins, such as "GET /agent/".</param>
    public StallingRelay(string serverOrigin, string request, int bytesLetThrough)
    {
        serverPort = new Uri(serverOrigin).Port;
        this.request = Encoding.ASCII.GetBytes(request);
        this.bytesLetThrough = bytesLetThrough;
        listener.Start();
        Task.Run(AcceptAsync);
    }

    public string Origin => $"http://{listener.LocalEndpoint}";

    public bool HasStalled => hasStalled;

    /// <summary>How many requests so far began that way, such as "POST /v2/aiagent/orders".</summary>
    public int Count(string beginning) =>
        requestsSeen.Count(seen => seen.AsSpan().StartsWith(Encoding.ASCII.GetBytes(beginning)));

    /// <summary>Lets the stopped reply go on, and stops none after it.</summary>
    public void Release() => released.TrySetResult();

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
        var allowance = int.MaxValue;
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
                requestsSeen.Enqueue(chunk[..Math.Min(count, RequestLineLength)]);
                if (chunk.AsSpan(0, count).StartsWith(request) && !released.Task.IsCompleted)
                    allowance = bytesLetThrough;
                await server.GetStream().WriteAsync(chunk.AsMemory(0, count), end.Token);
            }
        }

        async Task PassRepliesAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await server.GetStream().ReadAsync(chunk, end.Token) is > 0 and var count)
            {
                var passing = Math.Min(count, allowance);
                allowance -= passing;
                await game.GetStream().WriteAsync(chunk.AsMemory(0, passing), end.Token);
                if (passing == count)
                    continue;

                hasStalled = true;
                await released.Task.WaitAsync(end.Token);
                allowance = int.MaxValue;
                await game.GetStream().WriteAsync(chunk.AsMemory(passing, count - passing), end.Token);
            }
        }
    }
}
