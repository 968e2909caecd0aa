using System.Collections.Concurrent;
using Lumenfold.Server;
using Microsoft.AspNetCore.Http;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>The real local server on the built content, with a hand on the requests whose path holds some text.</summary>
public sealed class GameServer : IDisposable
{
    private readonly LocalServer server;
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentDictionary<Rule, bool> rules = new();

    public GameServer(string dataFolder, TimeProvider clock, string? content = null) => server = LocalServer.StartAsync(new()
    {
        Settings = ServerSettings.Load(Repository.SettingsFile),
        DataFolder = dataFolder,
        ContentFolder = content ?? Path.Combine(Repository.Content, "server"),
        Clock = clock,
        Intercept = Intercept,
    }).GetAwaiter().GetResult();

    public string Origin => server.Origin;

    /// <summary>Each request so far, as "GET /v2/path".</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public int HeldRequests => rules.Keys.Sum(rule => rule.Holding);

    /// <summary>Leaves the requests unanswered until the rule is released.</summary>
    public Rule Hold(string pathPart) => Add(new Rule(pathPart, null));

    /// <summary>Answers the requests with a bare HTTP status until the rule is released.</summary>
    public Rule Refuse(string pathPart, int status = StatusCodes.Status500InternalServerError) =>
        Add(new Rule(pathPart, response => Task.FromResult(response.StatusCode = status)));

    /// <summary>Answers the requests with this text until the rule is released; the game reads plain JSON too.</summary>
    public Rule Answer(string pathPart, string body) => Add(new Rule(pathPart, response => response.WriteAsync(body)));

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private Rule Add(Rule rule)
    {
        rules[rule] = true;
        return rule;
    }

    private Task Intercept(HttpContext context, RequestDelegate next)
    {
        requests.Enqueue($"{context.Request.Method} {context.Request.Path}");
        return rules.Keys.FirstOrDefault(rule => rule.Covers(context.Request))?.Apply(context, next) ?? next(context);
    }

    /// <summary>What the server does with some requests in place of answering them.</summary>
    public sealed class Rule(string pathPart, Func<HttpResponse, Task>? answer)
    {
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int holding;

        /// <summary>How many requests are waiting for the release.</summary>
        public int Holding => released.Task.IsCompleted ? 0 : Volatile.Read(ref holding);

        public void Release() => released.TrySetResult();

        internal bool Covers(HttpRequest request) => !released.Task.IsCompleted && request.Path.Value!.Contains(pathPart);

        internal Task Apply(HttpContext context, RequestDelegate next) => answer?.Invoke(context.Response) ?? Hold(context, next);

        private async Task Hold(HttpContext context, RequestDelegate next)
        {
            Interlocked.Increment(ref holding);
            try
            {
                await released.Task.WaitAsync(context.RequestAborted);
            }
            finally
            {
                Interlocked.Decrement(ref holding);
            }

            await next(context);
        }
    }
}
