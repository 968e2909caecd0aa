namespace Lumenfold.Benchmarks;

/// <summary>How quickly cached tops go on in the dressing room, and whether trying them on leaves anything behind.</summary>
internal static class TryOns
{
    private const int Tops = 5;
    private const int Many = 200;

    // The script's tap spends a frame on the press; the game hears of a tap at the release.
    private const int FramesOfPress = 1;

    public static IEnumerable<Row> Measure(string data)
    {
        using var game = new Game(data);
        game.ReachPlanet().EnterDressingRoom();
        var first = TryAllTops(game);
        var before = game.Measure("wait 1");
        List<Stats> all = [.. first, .. Enumerable.Range(0, Many / Tops).SelectMany(_ => TryAllTops(game))];
        var after = game.Measure("wait 1");

        var grown = after.Objects - before.Objects + after.Textures - before.Textures + after.Meshes - before.Meshes;
        yield return new Row("from the tap to a cached item on the avatar", all.Max(each => each.Frames) - FramesOfPress, 6, "frames",
            $"worst of {all.Count}");
        yield return new Row("updates in the worst frame of a try-on", all.Max(each => each.WorstUpdateMs), 8, "ms",
            $"worst of {all.Count}");
        yield return new Row($"objects, textures and meshes gained in {Many} try-ons", grown, 0, "more");
    }

    /// <summary>Ends with the first top, which the player wears at the start.</summary>
    public static Stats[] TryAllTops(Game game) => [.. Enumerable.Range(1, Tops).Select(step => game.Measure(TryOn(step % Tops)))];

    public static string[] TryOn(int cell) => [$"tap contentContainer/@{cell}", $"until geo/top{cell + 1:000}"];
}
