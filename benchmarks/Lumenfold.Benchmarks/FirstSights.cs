/*
 * Sets the worst frame during a first appearance against the ordinary frame of a short wait in the
 * same view just before it. One game shows the cards and then an item, another the night, and a
 * row passes at up to three times the ordinary frame. The baseline has to come first, since
 * afterwards the thing is no longer new.
 */
namespace Lumenfold.Benchmarks;

/// <summary>The worst frame while something appears for the first time since the start, against a normal one of that view.</summary>
internal static class FirstSights
{
    public static IEnumerable<Row> Measure(string data)
    {
        using (var game = new Game(data))
        {
            var planet = game.ReachPlanet().Measure("wait 1");
            yield return Compare("the cards", game.Measure("tap btnTopReward", "until FullScreenBackground", "wait 1"), planet);

            game.Do("tap btnTopReward", "gone FullScreenBackground", "wait 1");
            var room = game.EnterDressingRoom().Measure("wait 1");
            yield return Compare("an item", game.Measure([.. TryOns.TryOn(2), "wait 1"]), room);
        }

        // A fresh process has not drawn the night yet, and starting at 17:59:45 leaves time to
        // measure the day first.
        using (var game = new Game(data, time: "17:59:45"))
        {
            var day = game.ReachPlanet().Measure("wait 1");
            yield return Compare("night", game.Measure("until NIGHT", "wait 1"), day);
        }
    }

    private static Row Compare(string what, Stats first, Stats normal) => new(
        $"the worst frame at the first sight of {what}",
        first.WorstFrameMs / normal.FrameMs,
        3,
        "times",
        $"{first.WorstFrameMs:0.0} ms against {normal.FrameMs:0.0} ms");
}
