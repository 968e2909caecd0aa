using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Journeys.Harness;

/// <summary>
/// Stands between a game and its server, and stops the reply to one kind of request after some bytes, until it is released.
/// </summary>
public sealed class StallingRelay : Relay
{
    // Enough of a request to tell its method and path.
    private const int RequestLineLength = 128;

    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly ConcurrentQueue<byte[]> requestsSeen = new();
    private readonly byte[] request;
    private readonly int bytesLetThrough;
    private volatile bool hasStalled;

    /// <param name="request">How the request begins, such as "GET /agent/".</param>
    public StallingRelay(string serverOrigin, string request, int bytesLetThrough)
        : base(serverOrigin)
    {
        this.request = Encoding.ASCII.GetBytes(request);
        this.bytesLetThrough = bytesLetThrough;
    }

    public bool HasStalled => hasStalled;

    /// <summary>How many requests so far began that way, such as "POST /v2/aiagent/orders".</summary>
    public int Count(string beginning) =>
        requestsSeen.Count(seen => seen.AsSpan().StartsWith(Encoding.ASCII.GetBytes(beginning)));

    /// <summary>Lets the stopped reply go on, and stops none after it.</summary>
    public void Release() => released.TrySetResult();

    protected override async Task ConverseAsync(NetworkStream game, NetworkStream server)
    {
        var allowance = int.MaxValue;
        await Task.WhenAny(PassRequestsAsync(), PassRepliesAsync());

        async Task PassRequestsAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await game.ReadAsync(chunk, Ending) is > 0 and var count)
            {
                requestsSeen.Enqueue(chunk[..Math.Min(count, RequestLineLength)]);
                if (chunk.AsSpan(0, count).StartsWith(request) && !released.Task.IsCompleted)
                    allowance = bytesLetThrough;
                await server.WriteAsync(chunk.AsMemory(0, count), Ending);
            }
        }

        async Task PassRepliesAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await server.ReadAsync(chunk, Ending) is > 0 and var count)
            {
                var passing = Math.Min(count, allowance);
                allowance -= passing;
                await game.WriteAsync(chunk.AsMemory(0, passing), Ending);
                if (passing == count)
                    continue;

                hasStalled = true;
                await released.Task.WaitAsync(Ending);
                allowance = int.MaxValue;
                await game.WriteAsync(chunk.AsMemory(passing, count - passing), Ending);
            }
        }
    }
}
