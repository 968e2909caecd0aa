using System.Net;
using Lumenfold.Server.Files;
using Lumenfold.Server.Routes;
using Lumenfold.Server.Seeds;
using Lumenfold.Server.Storage;
using Lumenfold.Server.Wire;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Lumenfold.Server;

/// <summary>The backend and the content server, on a loopback port.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private const int LargestRequest = 8 << 20;

    private readonly WebApplication application;
    private readonly Database database;

    private LocalServer(WebApplication application, Database database)
    {
        this.application = application;
        this.database = database;
        Origin = application.Urls.Single();
    }

    /// <summary>The content server's base, without a closing slash; the backend lies under "/v2".</summary>
    public string Origin { get; }

    /// <summary>Starts a server, off the caller's thread and its synchronization context.</summary>
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        string folder = Directory.CreateDirectory(Path.Combine(options.DataFolder, "server")).FullName;
        var seed = new Seed(Path.Combine(options.ContentFolder, "seed"), options.Settings);
        var database = Database.Open(
            Path.Combine(folder, "lumenfold.db"),
            opened => seed.Users.ForEach(user => opened.Accounts.Enrol(user, options.Clock.GetUtcNow())),
            options.ReportSetAside);
        try
        {
            var files = new FileRoutes(Path.Combine(options.ContentFolder, "files"), new PortraitStore(folder));
            var listen = (int port) => ListenAsync(port, options, seed, database, files);
            var starting = options.Port is { } chosen ? listen(chosen) : RememberedPort.ListenAsync(folder, listen);
            return new LocalServer(await starting, database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        // Open requests are cut off rather than waited for; each change is one transaction, so none is left half made.
        await Task.Run(() => application.StopAsync(new CancellationToken(canceled: true))).ConfigureAwait(false);
        await application.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    private static async Task<WebApplication> ListenAsync(
        int port, ServerOptions options, Seed seed, Database database, FileRoutes files)
    {
        // The empty builder reads no configuration and has no log, which would print the tokens in the URLs.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.Limits.MaxRequestBodySize = LargestRequest;
            server.Listen(IPAddress.Loopback, port);
        });

        var application = builder.Build();
        try
        {
            if (options.Intercept is { } intercept)
                application.Use(intercept);
            application.Use((context, next) => ReportFailuresAsync(context, next, options.ReportError));
            RouteTable.Map(new Backend(application, options, seed.Users, database), seed, database, files.Portraits);
            files.Map(application);
            await application.StartAsync();
            return application;
        }
        catch
        {
            await application.DisposeAsync();
            throw;
        }
    }

    private static async Task ReportFailuresAsync(HttpContext context, RequestDelegate next, Action<Exception>? report)
    {
        try
        {
            await next(context);
        }
        catch (Exception error) when (error is not BadHttpRequestException && !context.RequestAborted.IsCancellationRequested)
        {
            report?.Invoke(error);
            throw;
        }
    }

    /// <summary>Leaves Ctrl+C and the other signals to the program that the server runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
