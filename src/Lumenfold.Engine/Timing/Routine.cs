/*
 * Runs a sequence of waits, and the sequences nested in it, a stretch at a time on a stack of
 * enumerators. RoutineRunner forces the first step and then calls ResumeIfDue in two passes, of
 * which the kind of the current wait selects one. Each step runs to the next plain wait or to the
 * end, and Stop disposes whatever is left on the stack.
 */
namespace Lumenfold.Engine.Timing;

/// <summary>A sequence of steps spread over frames. A stopped routine runs its <c>finally</c> blocks.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = new();
    private readonly World world;
    private Wait wait;
    private long waitingSinceFrame;
    private double dueAt;
    private bool isStepping;

    internal Routine(World world, IEnumerable<Wait> steps, EngineObject? host)
    {
        this.world = world;
        Host = host;
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal EngineObject? Host { get; }

    /// <summary>A delayed call ends only with its host; deactivation and <c>StopAllRoutines</c> leave it.</summary>
    internal bool IsDelayedCall { get; init; }

    public void Stop()
    {
        // Called from the routine's own steps, this only clears the flag, because the enumerator
        // is still inside MoveNext; Step calls Stop again afterwards to dispose. The innermost
        // sequence is disposed first.
        IsRunning = false;
        while (!isStepping && calls.TryPop(out var call))
            world.Log.Guard(static ended => ended.Dispose(), call);
    }

    internal void ResumeIfDue(bool isEndOfFrame)
    {
        if (Host is { IsDestroyed: true })
            Stop();
        // Forced at the end of the frame, since IsDue would refuse a wait that began in this same
        // frame.
        if (IsRunning && isEndOfFrame == (wait.Kind == WaitKind.EndOfFrame))
            Step(force: isEndOfFrame);
    }

    internal void Step(bool force)
    {
        isStepping = true;
        try
        {
            if (force || IsDue())
                RunToNextWait();
        }
        catch (Exception failure)
        {
            // A failure in a nested sequence ends the outer ones too.
            IsRunning = false;
            world.Log.Exception(failure);
        }

        isStepping = false;
        if (!IsRunning)
            Stop();
    }

    /// <summary>
    /// At least one frame must pass, so a wait of 0 seconds begun in frame 10 ends in frame 11 at
    /// the earliest, and a condition is not asked before then.
    /// </summary>
    private bool IsDue() => world.Time.FrameCount > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.Seconds => world.Time.Elapsed >= dueAt,
        WaitKind.RealSeconds => world.Time.RealElapsed >= dueAt,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void RunToNextWait()
    {
        while (IsRunning && calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                calls.Pop().Dispose();
            }
            else if (call.Current.Subject is IEnumerable<Wait> nested)
            {
                // The loop enters the nested sequence at once, without losing a frame.
                calls.Push(nested.GetEnumerator());
            }
            else
            {
                wait = call.Current;
                waitingSinceFrame = world.Time.FrameCount;
                // Counted from this frame's clock: 0.5 seconds begun at 2.0 are due at 2.5, but if
                // that frame comes at 2.51, the next 0.5 end at 3.01.
                dueAt = wait.Duration + (wait.Kind == WaitKind.RealSeconds ? world.Time.RealElapsed : world.Time.Elapsed);
                return;
            }
        }

        IsRunning = false;
    }
}
