namespace Lumenfold.Engine.Web;

/// <summary>What to ask of an http or https address; a plain GET into memory unless it says otherwise.</summary>
public sealed record WebRequest(string Url)
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    /// <summary>Text that is sent as UTF-8.</summary>
    public string? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>The limit for the whole exchange, on the world's clock.</summary>
    public TimeSpan Timeout { get; init; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>How long the server may stay silent; a slow download that keeps moving is not cut off.</summary>
    public TimeSpan StallTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A file to stream a successful reply into. It gets this name, and replaces an older one, only when complete.
    /// </summary>
    public string? SaveTo { get; init; }

    /// <summary>A reply beyond this many bytes is given up.</summary>
    public long LargestReply { get; init; } = 256L << 20;
}
