using System.Collections.Concurrent;
using Lumenfold.Server;
using Microsoft.AspNetCore.Http;

namespace Lumenfold.Module.Tests.Fixtures;

/// <summary>The real local server on the built content, with a hand on requests whose method and path hold some text.</summary>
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
    public Rule Hold(string part) => Add(part, async (rule, context, next) =>
    {
        await rule.WaitForRelease(context);
        await next(context);
    });

    /// <summary>Leaves those of the requests whose query holds the text unanswered until the rule is released.</summary>
    public Rule Hold(string part, string query) => Add(part, async (rule, context, next) =>
    {
        if (context.Request.QueryString.Value?.Contains(query, StringComparison.Ordinal) == true)
            await rule.WaitForRelease(context);
        await next(context);
    });

    /// <summary>Carries the requests out, but keeps the replies back until the rule is released.</summary>
    public Rule HoldReply(string part) => Add(part, async (rule, context, next) =>
    {
        var reply = await RecordReply(context, next);
        await rule.WaitForRelease(context);
        await context.Response.Body.WriteAsync(reply);
    });

    /// <summary>Answers the requests with a bare HTTP status until the rule is released.</summary>
    public Rule Refuse(string part, int status = StatusCodes.Status500InternalServerError) =>
        Add(part, (_, context, _) => Task.FromResult(context.Response.StatusCode = status));

    /// <summary>Answers the first so many requests with a bare HTTP status, and carries the later ones out.</summary>
    public Rule RefuseFirst(string part, int times, int status = StatusCodes.Status500InternalServerError)
    {
        var refused = 0;
        return Add(part, (_, context, next) => Interlocked.Increment(ref refused) <= times
            ? Task.FromResult(context.Response.StatusCode = status)
            : next(context));
    }

    /// <summary>Answers the requests with this text until the rule is released; the game reads plain JSON too.</summary>
    public Rule Answer(string part, string body) => Add(part, (_, context, _) => context.Response.WriteAsync(body));

    /// <summary>Shows each request to the test before it is carried out; the test may add to the reply's headers.</summary>
    public Rule Watch(string part, Action<HttpContext> look) => Add(part, (_, context, next) =>
    {
        look(context);
        return next(context);
    });

    /// <summary>Carries the requests out, and sends the second half of each reply backwards.</summary>
    public Rule Garble(string part) => Add(part, async (_, context, next) =>
    {
        var reply = await RecordReply(context, next);
        reply.AsSpan(reply.Length / 2).Reverse();
        await context.Response.Body.WriteAsync(reply);
    });

    /// <summary>Carries the requests out, and closes the connection halfway through each reply.</summary>
    public Rule Cut(string part) => Add(part, async (_, context, next) =>
    {
        var reply = await RecordReply(context, next);
        context.Response.ContentLength = reply.Length;
        await context.Response.Body.WriteAsync(reply.AsMemory(0, reply.Length / 2));
    });

    public void Dispose() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private static async Task<byte[]> RecordReply(HttpContext context, RequestDelegate next)
    {
        using var reply = new MemoryStream();
        var wire = context.Response.Body;
        context.Response.Body = reply;
        await next(context);
        context.Response.Body = wire;
        return reply.ToArray();
    }

    private Rule Add(string part, Func<Rule, HttpContext, RequestDelegate, Task> handle)
    {
        var rule = new Rule(part, handle);
        rules[rule] = true;
        return rule;
    }

    private Task Intercept(HttpContext context, RequestDelegate next)
    {
        var request = $"{context.Request.Method} {context.Request.Path}";
        requests.Enqueue(request);
        return rules.Keys.FirstOrDefault(rule => rule.Covers(request))?.Apply(context, next) ?? next(context);
    }

    /// <summary>What the server does with some requests in place of answering them.</summary>
    public sealed class Rule(string part, Func<Rule, HttpContext, RequestDelegate, Task> handle)
    {
        private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int holding;

        /// <summary>How many requests are waiting for the release.</summary>
        public int Holding => released.Task.IsCompleted ? 0 : Volatile.Read(ref holding);

        public void Release() => released.TrySetResult();

        internal bool Covers(string request) => !released.Task.IsCompleted && request.Contains(part);

        internal Task Apply(HttpContext context, RequestDelegate next) => handle(this, context, next);

        internal async Task WaitForRelease(HttpContext context)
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
        }
    }
}
