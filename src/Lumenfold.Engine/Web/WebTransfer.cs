/*
 * Runs one web request on background work and turns its outcome into a reply. The constructor
 * starts RunAsync, which checks the address, sends the message and lets ReceiveAsync stream a
 * successful body into memory or a file. The byte counters are written there and read by the
 * progress properties from other threads. Time-outs, broken connections and file errors become
 * failed replies, while a cancellation by the caller, by Dispose or by the end of the world
 * cancels the task.
 */
using System.Text;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Web;

/// <summary>A web request under way in the background; disposing it aborts it.</summary>
public sealed class WebTransfer : IDisposable
{
    private const int ChunkSize = 64 * 1024;

    private readonly WebRequest request;
    private readonly CancellationTokenSource abort = new();
    private long downloadedBytes;
    private long expectedBytes;
    /// <summary>
    /// Stays 0 until the headers arrive; a failure while the body is read therefore still reports
    /// the server's status.
    /// </summary>
    private int status;

    internal WebTransfer(World world, Lazy<HttpClient> client, WebRequest request, CancellationToken cancellation)
    {
        // Must be set before the work starts, because RunAsync reads it from the background.
        this.request = request;
        Reply = world.Background.Run(() => RunAsync(world, client, cancellation));
    }

    /// <summary>Cancelled when the request is; it never fails otherwise.</summary>
    public Task<WebReply> Reply { get; }

    public bool IsDone => Reply.IsCompleted;

    public long DownloadedBytes => Volatile.Read(ref downloadedBytes);

    /// <summary>From 0 to 1; it stays at 0 when the server does not say how much is coming.</summary>
    public float Progress => Volatile.Read(ref expectedBytes) is > 0 and var expected ? (float)DownloadedBytes / expected : 0;

    public void Dispose() => abort.Cancel();

    private async Task<WebReply> RunAsync(World world, Lazy<HttpClient> client, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Failure(WebResult.ConnectionError, "Malformed URL");

        using var deadline = new CancellationTokenSource(request.Timeout, world.Clock);
        using var stall = new CancellationTokenSource(request.StallTimeout, world.Clock);
        // Wanted cancellations are kept apart from the two time-outs, so that the handlers below
        // can tell which of them ended the request.
        using var given = CancellationTokenSource.CreateLinkedTokenSource(cancellation, abort.Token, world.Lifetime);
        using var any = CancellationTokenSource.CreateLinkedTokenSource(given.Token, deadline.Token, stall.Token);
        try
        {
            using var message = Message(address);
            // Returns as soon as the headers are in; otherwise the client would buffer the whole
            // body before its size could be checked or its progress seen.
            using var response = await client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, any.Token);
            status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? await ReceiveAsync(response.Content, stall, any.Token)
                : Failure(WebResult.ProtocolError, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
        }
        catch (Exception) when (given.IsCancellationRequested)
        {
            // Once a cancellation was asked for, whatever exception it caused counts as that
            // cancellation, even a connection error.
            throw new OperationCanceledException(cancellation);
        }
        catch (OperationCanceledException)
        {
            // The wanted cancellations were filtered out above, so this is taken for the deadline
            // or the stall limit.
            return Failure(WebResult.ConnectionError, "Request timeout");
        }
        catch (HttpRequestException failure)
        {
            return Failure(WebResult.ConnectionError, failure.GetBaseException().Message);
        }
        catch (Exception failure) when (failure.IsFileFailure || failure is InvalidDataException or ArgumentException)
        {
            return Failure(WebResult.DataProcessingError, failure.Message);
        }
    }

    private HttpRequestMessage Message(Uri address)
    {
        var message = new HttpRequestMessage(request.Method, address);
        if (request.Body is not null || request.ContentType is not null)
        {
            // A content type without a body sends an empty body; a body without a content type
            // sends no such header.
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? ""));
            message.Content.Headers.ContentType = request.ContentType is { } type ? new(type) : null;
        }

        return message;
    }

    private async Task<WebReply> ReceiveAsync(HttpContent content, CancellationTokenSource stall, CancellationToken cancellation)
    {
        // Without an announced length this is 0, which keeps Progress at 0.
        Volatile.Write(ref expectedBytes, content.Headers.ContentLength ?? 0);
        using var file = request.SaveTo is { } path ? new AtomicFile(path) : null;
        using var memory = new MemoryStream();
        using var source = await content.ReadAsStreamAsync(cancellation);
        var chunk = new byte[ChunkSize];
        int count;
        do
        {
            // An announced length over the limit is refused before any of the body is read.
            // Otherwise the count decides: with a limit of 100,000 and full chunks of 65,536
            // bytes, the second chunk is still written and the next check throws.
            if (Math.Max(expectedBytes, downloadedBytes) > request.LargestReply)
                throw new InvalidDataException("The reply is too large");

            count = await ReadAsync(source, chunk, cancellation);
            // Each read restarts the silence limit, which until then has covered the wait for the
            // headers too. The deadline is not extended.
            stall.CancelAfter(request.StallTimeout);
            (file?.Stream ?? memory).Write(chunk, 0, count);
            Interlocked.Add(ref downloadedBytes, count);
        }
        while (count > 0);

        // Reached only at the end of the stream; an exception on the way leaves the file
        // uncommitted.
        file?.Commit();
        // With a file, nothing was written to memory, so Bytes is empty.
        return new WebReply(WebResult.Success, status, "") { Bytes = memory.ToArray() };
    }

    // A broken connection and a full disk throw the same kind of exception; this tells them apart.
    private static async Task<int> ReadAsync(Stream source, byte[] chunk, CancellationToken cancellation)
    {
        try
        {
            return await source.ReadAsync(chunk, cancellation);
        }
        catch (IOException failure)
        {
            // RunAsync reports this type as a connection error, whereas an IOException from
            // writing the file passes on as a file failure.
            throw new HttpRequestException(failure.Message);
        }
    }

    private WebReply Failure(WebResult result, string error) => new(result, status, error);
}
