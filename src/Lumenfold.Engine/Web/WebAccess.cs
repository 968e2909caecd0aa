using System.Net;

namespace Lumenfold.Engine.Web;

/// <summary>Sends a world's web requests. Failures are replies; only a cancellation is thrown.</summary>
public sealed class WebAccess : IDisposable
{
    private readonly World world = World.Current;

    private readonly Lazy<HttpClient> client = new(() => new HttpClient(CreateHandler()) { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>The connection settings of every HTTP client in the game; only a client that asks keeps cookies.</summary>
    public static HttpMessageHandler CreateHandler(bool keepsCookies = false) =>
        new SocketsHttpHandler { UseCookies = keepsCookies, Proxy = new ProxyExceptLoopback() };

    public Task<WebReply> GetAsync(string url, CancellationToken cancellation = default) =>
        SendAsync(new WebRequest(url), cancellation);

    public Task<WebReply> SendAsync(WebRequest request, CancellationToken cancellation = default) =>
        Start(request, cancellation).Reply;

    /// <summary>Begins a request whose progress can be watched.</summary>
    public WebTransfer Start(WebRequest request, CancellationToken cancellation = default) =>
        new(world, client, request, cancellation);

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    // A system-wide proxy cannot reach this machine's own servers.
    private sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = HttpClient.DefaultProxy.Credentials;

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}

/// <summary>A world's way to the web.</summary>
public static class WorldWeb
{
    extension(World world)
    {
        public WebAccess Web => world.State<WebAccess>();
    }
}
