using System.Text;

namespace Lumenfold.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    Success,

    /// <summary>No complete reply: a bad address, a refused or broken connection, or a time-out.</summary>
    ConnectionError,

    /// <summary>A reply with a status outside 200 to 299.</summary>
    ProtocolError,

    /// <summary>A reply that could not be kept: it was too large, or its file could not be written.</summary>
    DataProcessingError,
}

/// <summary>The outcome of a web request.</summary>
/// <param name="Result">How it ended.</param>
/// <param name="StatusCode">The HTTP status, or 0 when none arrived.</param>
/// <param name="Error">What went wrong, never with the address in it; empty on success.</param>
public sealed record WebReply(WebResult Result, int StatusCode, string Error)
{
    public bool IsSuccess => Result == WebResult.Success;

    /// <summary>The body of a successful reply, unless it went into a file.</summary>
    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);
}
