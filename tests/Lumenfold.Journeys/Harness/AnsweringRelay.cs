using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Journeys.Harness;

/// <summary>
/// Stands between a game and its server, and answers the first request of one kind itself, with 200 and a JSON text of
/// its own; every other request reaches the server.
/// </summary>
public sealed class AnsweringRelay : Relay
{
    private readonly byte[] request;
    private readonly byte[] answer;
    private int hasAnswered;

    /// <param name="request">How the request begins, such as "GET /v2/aiagent/appearance/".</param>
    public AnsweringRelay(string serverOrigin, string request, string json)
        : base(serverOrigin)
    {
        this.request = Encoding.ASCII.GetBytes(request);
        var body = Encoding.UTF8.GetBytes(json);
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n\r\n";
        answer = [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    public bool HasAnswered => Volatile.Read(ref hasAnswered) == 1;

    protected override async Task ConverseAsync(NetworkStream game, NetworkStream server)
    {
        // A client sends its next request on a connection only once the last reply has come, but the two writers take turns.
        using var writing = new SemaphoreSlim(1);
        await Task.WhenAny(PassRequestsAsync(), PassRepliesAsync());

        async Task PassRequestsAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await game.ReadAsync(chunk, Ending) is > 0 and var count)
            {
                if (chunk.AsSpan(0, count).StartsWith(request) && Interlocked.Exchange(ref hasAnswered, 1) == 0)
                    await WriteToGameAsync(answer);
                else
                    await server.WriteAsync(chunk.AsMemory(0, count), Ending);
            }
        }

        async Task PassRepliesAsync()
        {
            var chunk = new byte[ushort.MaxValue];
            while (await server.ReadAsync(chunk, Ending) is > 0 and var count)
                await WriteToGameAsync(chunk.AsMemory(0, count));
        }

        async Task WriteToGameAsync(ReadOnlyMemory<byte> bytes)
        {
            await writing.WaitAsync(Ending);
            try
            {
                await game.WriteAsync(bytes, Ending);
            }
            finally
            {
                writing.Release();
            }
        }
    }
}
