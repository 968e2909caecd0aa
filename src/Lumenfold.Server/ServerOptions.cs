using Microsoft.AspNetCore.Http;

namespace Lumenfold.Server;

/// <summary>What a <see cref="LocalServer"/> is started with.</summary>
public sealed record ServerOptions
{
    public required ServerSettings Settings { get; init; }

    /// <summary>The program's data folder; the server keeps to its "server" folder in it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content builder's output for the server, holding "files" and "seed".</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The port to listen on; without one, the port of the last run when it is free, or else any.</summary>
    public int? Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Sees every request before the server does, and may hold it, answer it or pass it on.</summary>
    public Func<HttpContext, RequestDelegate, Task>? Intercept { get; init; }

    /// <summary>Hears of a failure inside the server, which its callers see as HTTP 500 or not at all.</summary>
    public Action<Exception>? ReportError { get; init; }

    /// <summary>Hears the name under which damaged saved data was set aside, after which every user starts anew.</summary>
    public Action<string>? ReportSetAside { get; init; }
}
