/*
 * Sends DELETE and PUT requests as routines that answer through a callback. The URL is signed
 * before the routine starts; Exchange then sends in the background, waits, and reports the reply.
 */
using System.Net;

namespace Lumenfold.Module.Backend;

public sealed partial class NetworkUtility
{
    /// <summary>Calls back with the HTTP code and, for 200, the reply's text; not at all when there is no connection.</summary>
    public void sendDeleteRequest(string path, Action<int, string?>? actionResult) =>
        StartRoutine(Exchange(HttpMethod.Delete, HandleURLWithParams(path, ""), "", actionResult));

    /// <inheritdoc cref="sendDeleteRequest"/>
    public void sendPutRequest(string path, string paramStr, Action<int, string?>? actionResult) =>
        StartRoutine(Exchange(HttpMethod.Put, HandleURLWithParams(path, paramStr), Encrypted(paramStr), actionResult));

    private IEnumerable<Wait> Exchange(HttpMethod method, string url, string body, Action<int, string?>? actionResult)
    {
        var cancellation = Lifetime;
        using var request = new HttpRequestMessage(method, url) { Content = JsonBody(body) };
        var sending = World.Background.Run(() => httpCli.SendAsync(request, cancellation));
        yield return Wait.For(sending);
        // A cancelled send ends here as silently as a failed one; testing first keeps GetResult
        // below from throwing.
        if (!sending.IsCompletedSuccessfully)
            yield break;

        using var reply = sending.GetAwaiter().GetResult();
        // Only exactly 200 has its text read: a 404 arrives as (404, null), and so does a 201 as
        // (201, null).
        actionResult?.Invoke((int)reply.StatusCode, reply.StatusCode == HttpStatusCode.OK ? PlainTextOf(reply) : null);
    }
}
