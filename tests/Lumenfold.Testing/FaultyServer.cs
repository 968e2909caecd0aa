using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lumenfold.Testing;

/// <summary>What a <see cref="FaultyServer"/> does with a request.</summary>
public enum Fault
{
    None,

    /// <summary>Answers 500.</summary>
    Refuse,

    /// <summary>Answers 200, with the right length and the wrong bytes.</summary>
    Garble,

    /// <summary>Hangs up halfway through the body.</summary>
    Cut,

    /// <summary>Says nothing until it is released.</summary>
    Silence,

    /// <summary>Stops halfway through the body until it is released.</summary>
    Stall,
}

/// <summary>Serves files from memory over real loopback HTTP, as badly as a test asks it to.</summary>
public sealed class FaultyServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentQueue<TaskCompletionSource> held = new();

    public FaultyServer()
    {
        listener.Start();
        Origin = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        Task.Run(AcceptAsync);
    }

    public string Origin { get; }

    /// <summary>By path, such as "/a.png".</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    /// <summary>By any part of the path.</summary>
    public ConcurrentDictionary<string, Fault> Faults { get; } = new();

    /// <summary>Each request so far as its method, its path and any body.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    /// <summary>The requests that wait for <see cref="Release"/>.</summary>
    public int Held => held.Count;

    /// <summary>Offers a file and answers its URL.</summary>
    public string Serve(string path, byte[] bytes)
    {
        Files[path] = bytes;
        return Origin + path;
    }

    /// <summary>Ends all faults and finishes the answers that were held.</summary>
    public void Release()
    {
        Faults.Clear();
        while (held.TryDequeue(out var waiting))
            waiting.SetResult();
    }

    public void Dispose()
    {
        listener.Dispose();
        Release();
    }

    // Ends, like each answer whose client has gone, with an exception that nobody needs to see.
    private async Task AcceptAsync()
    {
        while (true)
            _ = AnswerAsync(await listener.AcceptTcpClientAsync());
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var path = await ReadRequestAsync(new StreamReader(stream, Encoding.Latin1));
        var fault = Faults.FirstOrDefault(rule => path.Contains(rule.Key)).Value;
        if (fault == Fault.Silence)
            await HoldAsync();

        var status = fault == Fault.Refuse ? "500 Broken" : Files.ContainsKey(path) ? "200 OK" : "404 Not Found";
        var body = Files.GetValueOrDefault(path, []).Select(value => fault == Fault.Garble ? (byte)~value : value).ToArray();
        var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body.AsMemory(..(body.Length / 2)));
        if (fault == Fault.Stall)
            await HoldAsync();
        if (fault != Fault.Cut)
            await stream.WriteAsync(body.AsMemory((body.Length / 2)..));
    }

    private async Task<string> ReadRequestAsync(StreamReader reader)
    {
        const string lengthHeader = "Content-Length:";
        var start = (await reader.ReadLineAsync())!.Split(' ');
        char[] body = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.StartsWith(lengthHeader))
                body = new char[int.Parse(header[lengthHeader.Length..])];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        requests.Enqueue($"{start[0]} {start[1]} {Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))}".TrimEnd());
        return start[1];
    }

    private Task HoldAsync()
    {
        var waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        held.Enqueue(waiting);
        return waiting.Task;
    }
}
