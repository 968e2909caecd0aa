using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Lumenfold.Engine.Timing;

/// <summary>The context on which a world's awaits resume; await it to get there from any thread.</summary>
public sealed class MainThread(LogSink log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public bool IsCurrent => Current == this;
    public bool HasPostedWork => !posted.IsEmpty;

    /// <summary>Runs an action in the next update step.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Runs what was posted before this call; what those post in turn waits for the next frame.</summary>
    internal void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            log.Guard(static item => item.Callback(item.State), work);
    }

    /// <summary>Goes on at once on the main thread, and else in the next update step.</summary>
    public readonly struct Awaiter(MainThread thread) : INotifyCompletion
    {
        public bool IsCompleted => thread.IsCurrent;

        public void OnCompleted(Action continuation) => thread.Post(continuation);

        public void GetResult()
        {
        }
    }
}
