namespace Lumenfold.Engine.Timing;

/// <summary>Runs work on the thread pool and counts it, so that a manual clock can stand still until it is done.</summary>
public sealed class BackgroundWork(MainThread mainThread)
{
    private int running;

    /// <summary>The jobs that the main thread began and that have not ended; jobs that they began are part of them.</summary>
    public int Running => Volatile.Read(ref running);

    public Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    public Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public Task<T> Run<T>(Func<T> work) => Run(() => Task.FromResult(work()));

    public Task<T> Run<T>(Func<Task<T>> work)
    {
        if (!mainThread.IsCurrent)
            return Task.Run(work);

        // The result is set, and with it the caller's continuation posted, before the job stops counting.
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref running);
        Task.Run(work).ContinueWith(
            finished =>
            {
                result.SetFromTask(finished);
                Interlocked.Decrement(ref running);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return result.Task;
    }
}
