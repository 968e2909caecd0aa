using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Lumenfold.Engine.Input;
using Microsoft.Extensions.Time.Testing;

namespace Lumenfold.Testing;

/// <summary>
/// A world with a manual clock that stands still while background work runs, so that no test depends on the machine's speed.
/// Tests that use it are synchronous: they step it, and <see cref="Await(Task)"/> takes the place of <c>await</c>.
/// A test that starts asynchronous work makes it in its own body, as the runner swaps the context after a constructor.
/// </summary>
public class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<LogEntry> entries = new();

    // Tests block pool threads while their servers need others.
    static TestWorld() => ThreadPool.SetMinThreads(64, 64);

    public TestWorld(Func<WorldOptions, WorldOptions>? configure = null)
    {
        var options = new WorldOptions
        {
            DataFolder = Directory.CreateDirectory(Folder["data"]).FullName,
            ContentFolder = Directory.CreateDirectory(Folder["resources"]).FullName,
            Clock = Clock,
            Seed = 1,
            LogListener = entries.Enqueue,
        };
        World = new World(configure?.Invoke(options) ?? options);
    }

    public World World { get; }
    public TempFolder Folder { get; } = new();

    /// <summary>Starts at noon; the local time zone is UTC.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>How many background jobs the test is holding back, such as requests that its server does not answer.</summary>
    public Func<int> HeldJobs { get; set; } = () => 0;

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    public IReadOnlyList<string> Errors =>
        [.. entries.Where(entry => entry.Kind >= LogKind.Error).Select(entry => $"{entry.Text} {entry.StackTrace}".TrimEnd())];

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            WaitForBackground();
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            World.Step(FrameTime);
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until the condition holds, and fails after that many seconds of game time.</summary>
    public void Until(Func<bool> condition, float seconds = 90, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        double deadline = World.Time.RealElapsed + seconds;
        while (!condition())
        {
            if (World.Time.RealElapsed > deadline)
                throw new TimeoutException($"Not within {seconds} s: {what}\n{string.Join('\n', Errors.TakeLast(10))}");
            Step();
        }
    }

    /// <summary>Steps until no background work or continuation is left but what is held.</summary>
    public void Settle()
    {
        Step();
        Until(() => World.Background.Running <= HeldJobs() && !World.MainThread.HasPostedWork);
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Presses and releases at pixels from the bottom left.</summary>
    public void Tap(Vector2 position) => Drag(position, position, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        var input = World.Input.Queue;
        input.PressButton(PointerButton.Primary, from);
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        input.ReleaseButton(PointerButton.Primary, to);
        Step();
    }

    public virtual void Dispose()
    {
        World.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    private void WaitForBackground()
    {
        long began = Stopwatch.GetTimestamp();
        for (var spin = default(SpinWait); World.Background.Running > HeldJobs(); spin.SpinOnce())
        {
            // The job may itself be waiting for the main thread.
            if (World.MainThread.HasPostedWork && Stopwatch.GetElapsedTime(began) > TimeSpan.FromSeconds(1))
                return;
            if (Stopwatch.GetElapsedTime(began) > Patience)
                throw new TimeoutException($"Background work does not end; count it in {nameof(HeldJobs)} if that is meant.");
        }
    }
}
