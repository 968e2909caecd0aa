namespace Lumenfold.Engine.Timing;

/// <summary>The frame clock, and waits on it that can be awaited. All times are seconds.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>After a stall the game goes on from where it was, and does not leap ahead.</summary>
    public const float LongestStep = 0.2f;

    private readonly RoutineRunner routines;
    private float untakenFixedTime;

    internal GameTime(RoutineRunner routines) => this.routines = routines;

    public float Scale { get; set; } = 1f;

    /// <summary>Frames a second that the window aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Display refreshes that a frame waits for; 0 switches vertical sync off.</summary>
    public int VerticalSyncCount { get; set; }

    public long FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time since the world began.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real time since the world began, stalls included, as of this frame's start.</summary>
    public double RealElapsed { get; private set; }

    public Task NextFrame(CancellationToken cancellation = default) => When(Wait.NextFrame, cancellation);

    public Task EndOfFrame(CancellationToken cancellation = default) => When(Wait.EndOfFrame, cancellation);

    public Task Delay(float seconds, CancellationToken cancellation = default) => When(Wait.Seconds(seconds), cancellation);

    /// <summary>Completes on the main thread when the wait is over.</summary>
    public Task When(Wait wait, CancellationToken cancellation = default)
    {
        var done = new TaskCompletionSource();
        var routine = routines.CallAfter(wait, () => done.TrySetResult(), host: null);
        return cancellation.CanBeCanceled ? StopOnCancellation(done.Task, routine, cancellation) : done.Task;
    }

    internal void BeginFrame(float seconds)
    {
        FrameCount++;
        RealElapsed += seconds;
        UnscaledDeltaTime = Math.Min(seconds, LongestStep);
        DeltaTime = UnscaledDeltaTime * Scale;
        Elapsed += DeltaTime;
        untakenFixedTime += DeltaTime;
    }

    internal bool TakeFixedStep()
    {
        if (untakenFixedTime < FixedDeltaTime)
            return false;

        untakenFixedTime -= FixedDeltaTime;
        return true;
    }

    private static async Task StopOnCancellation(Task done, Routine routine, CancellationToken cancellation)
    {
        try
        {
            await done.WaitAsync(cancellation);
        }
        finally
        {
            routine.Stop();
        }
    }
}
