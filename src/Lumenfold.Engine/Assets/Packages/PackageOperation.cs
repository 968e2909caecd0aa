using Lumenfold.Engine.Storage;

namespace Lumenfold.Engine.Assets.Packages;

/// <summary>Something that a package does over several frames; it ends on the main thread and never throws.</summary>
public class PackageOperation
{
    private Action? ended;

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    public string LastError { get; private set; } = "";

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : ProgressSoFar;

    protected virtual float ProgressSoFar => 0;

    /// <summary>Calls back when it ends, well or badly, or at once if it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            ended += callback;
    }

    internal static T Begin<T>(T operation, Func<T, Task> work)
        where T : PackageOperation
    {
        operation.RunAsync(() => work(operation)).Forget();
        return operation;
    }

    protected void DropCallbacks() => ended = null;

    private async Task RunAsync(Func<Task> work)
    {
        try
        {
            await work();
            Succeeded = true;
        }
        catch (Exception failure)
        {
            LastError = failure.Message;
            if (failure is not (InvalidDataException or OperationCanceledException) && !failure.IsFileFailure)
                Log.Exception(failure);
        }

        IsDone = true;
        foreach (var callback in Delegate.EnumerateInvocationList(Interlocked.Exchange(ref ended, null)))
            World.Current.Log.Guard(callback);
    }
}
