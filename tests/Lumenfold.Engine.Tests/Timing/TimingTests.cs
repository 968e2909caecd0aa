/*
 * Drives game time by hand and checks routines, delayed calls, awaits, the step limit and tweens.
 * Run lets an amount of game time pass in frames, while a direct World.Step passes one frame of a
 * chosen length. The calls list records the order of events and starts empty for each test, as
 * xUnit makes a new instance.
 */
namespace Lumenfold.Engine.Tests.Timing;

public sealed class TimingTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_routine_begins_at_once_and_ends_with_its_object_while_a_delayed_call_goes_on()
    {
        using var test = new TestWorld();
        var host = new SceneObject("host").Add<Host>();
        host.StartRoutine(Outer());
        host.CallAfter(2, () => calls.Add("called"));
        // No frame has run yet: StartRoutine itself goes into Outer and on into Inner up to the
        // first wait.
        Assert.Equal(["inner"], calls);

        // After 1.1 seconds Inner's wait is over and Outer is in its own. Deactivating the object
        // ends the routine there and runs its finally block, but the delayed call still comes.
        test.Run(1.1f);
        host.Object.SetActive(false);
        test.Run(2);

        Assert.Equal(["inner", "outer", "finally", "called"], calls);

        IEnumerable<Wait> Outer()
        {
            try
            {
                yield return Wait.For(Inner());
                calls.Add("outer");
                yield return Wait.Seconds(1);
                calls.Add("too late");
            }
            finally
            {
                calls.Add("finally");
            }
        }

        IEnumerable<Wait> Inner()
        {
            calls.Add("inner");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void Awaits_resume_on_the_main_thread_in_their_own_world_and_a_forgotten_failure_is_logged()
    {
        using var test = new TestWorld();
        Work().Forget();
        test.Run(1);
        Assert.Contains("on main: True, same world: True", Assert.Single(test.Errors));

        async Task Work()
        {
            var seen = await test.World.Background.Run(() => World.Current);
            await test.World.Time.Delay(0.5f);
            // Nobody awaits the task, so the message carries both findings to the error log, where
            // the test reads them.
            throw new InvalidOperationException($"on main: {test.World.MainThread.IsCurrent}, same world: {seen == test.World}");
        }
    }

    [Fact]
    public void A_stall_moves_the_game_by_one_capped_step()
    {
        using var test = new TestWorld();
        test.World.Step(30);
        // Game time moves by the longest step allowed, while real time takes the full 30 seconds.
        Assert.Equal(GameTime.LongestStep, test.World.Time.Elapsed, 5);
        Assert.Equal(30, test.World.Time.RealElapsed);
    }

    [Fact]
    public void A_tween_lands_exactly_unless_it_is_killed_or_its_target_goes()
    {
        using var test = new TestWorld();
        var movers = new[] { "kept", "killed", "destroyed" }.Select(name => new SceneObject(name).Transform).ToArray();
        foreach (var mover in movers)
            mover.TweenPosition(Vector3.One, 1).OnComplete(() => calls.Add(mover.Name));

        test.Run(0.5f);
        movers[1].KillTweens();
        movers[2].Object.Destroy();
        test.Run(1);

        Assert.Equal(["kept"], calls);
        Assert.Equal(Vector3.One, movers[0].Position);
        // The default easing is faster at first: half the time covers three quarters of the way. A
        // killed tween leaves its target there and does not report completion.
        Assert.Equal(0.75f, movers[1].Position.X, 0.03f);
    }

    private sealed class Host : Component;
}
