/*
 * Plays the same two scenes, orbiting and walking, in a plain game and in one with --load-test.
 * The plain figures are judged by themselves and then serve as the base for the loaded ones, which
 * may take 1.3 times as long. The allocation rows come from the plain game and the update row from
 * the slower loaded scene.
 */
namespace Lumenfold.Benchmarks;

/// <summary>The median frame of the day planet with its UI, while the view is dragged round it and while the avatar walks.</summary>
internal static class SteadyFrames
{
    /// <summary>
    /// Both drags go 140 to the right while their vertical steps of 20 cancel out, so the pointer's
    /// travel adds up sideways only.
    /// </summary>
    private static readonly string[] Orbiting = Game.Repeat(10, "drag 200 800 340 780", "drag 200 780 340 800");
    private static readonly string[] Walking = Game.Repeat(3, "tap 200 420", "wait 1", "tap 340 420", "wait 1");

    public static IEnumerable<Row> Measure(string data)
    {
        var (orbit, follow) = Play(new Game(data));
        yield return new Row("a frame from orbit", orbit.FrameMs, 25, "ms");
        yield return new Row("a frame in follow mode", follow.FrameMs, 25, "ms");

        var (fullOrbit, fullFollow) = Play(new Game(data, options: "--load-test"));
        yield return Ratio("a frame from orbit with --load-test", fullOrbit, orbit);
        yield return Ratio("a frame in follow mode with --load-test", fullFollow, follow);
        yield return new Row("updates in a frame with --load-test", Math.Max(fullOrbit.UpdateMs, fullFollow.UpdateMs), 0.5, "ms");
        // A figure equal to its goal passes, so 0 bytes is met and anything above it is a miss.
        yield return new Row("main-thread allocation in a frame while orbiting", orbit.BytesPerFrame, 0, "bytes");
        yield return new Row("main-thread allocation in a frame while walking", follow.BytesPerFrame, 0, "bytes");
    }

    private static (Stats Orbit, Stats Follow) Play(Game game)
    {
        // Tuple parts are evaluated from left to right, so the orbit is measured before the follow
        // button is pressed, and the wait of 3 counts in neither figure.
        using (game)
            return (game.ReachPlanet().Measure(Orbiting), game.Do(Game.Follow, "wait 3").Measure(Walking));
    }

    private static Row Ratio(string what, Stats full, Stats normal) =>
        new(what, full.FrameMs / normal.FrameMs, 1.3, "times", $"{full.FrameMs:0.0} ms");
}
