/*
 * Finds how long a fresh game takes until its object count stops rising, and reports the median of
 * several starts. Each start has its own process, while the data folder, and with it the caches,
 * is shared.
 */
using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>The time from the start of the process until the last piece of clothing and the last building are drawn.</summary>
internal static class StartUp
{
    private const int Starts = 3;

    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(2);

    public static IEnumerable<Row> Measure(string data)
    {
        double[] seconds = [.. Enumerable.Range(0, Starts).Select(_ => Start(data).TotalSeconds).Order()];
        yield return new Row("start to the dressed avatar on the furnished planet", seconds[Starts / 2], 2, "s",
            $"median of {Starts}, caches warm");
    }

    private static TimeSpan Start(string data)
    {
        var clock = Stopwatch.StartNew();
        using var game = new Game(data);
        var objects = game.Measure("until geo/top001").Objects;
        var lastArrival = clock.Elapsed;
        // Each rise restarts the two quiet seconds, which are not part of the result: a last rise
        // at 1.6 s returns 1.6 s, though the loop ends after 3.6 s.
        while (clock.Elapsed < lastArrival + Quiet)
        {
            var now = game.Measure().Objects;
            if (now > objects)
                (objects, lastArrival) = (now, clock.Elapsed);
        }

        return lastArrival;
    }
}
