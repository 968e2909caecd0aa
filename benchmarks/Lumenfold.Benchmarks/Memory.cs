using System.Text.Json.Nodes;

namespace Lumenfold.Benchmarks;

/// <summary>Resident memory on the planet, and whether switching scenes and users makes it grow.</summary>
internal static class Memory
{
    private const int Switches = 20;

    // Garbage that waits for the next collection makes the figure waver by about this much.
    private const double FlatMegabytes = 10;

    public static IEnumerable<Row> Measure(string data)
    {
        using var game = new Game(data);
        yield return new Row("resident memory on the planet", game.ReachPlanet().Measure().ResidentMb, 400, "MB");

        var scenes = GoBackAndForth(game, Scene("PersonalityTest", "TestCube(Clone)"), Scene("PlanetExploration", "geo/top001"));
        var users = GoBackAndForth(game, Visit("neighbour", "geo/top003"), Visit("player", "geo/top001"));
        var highest = scenes.Concat(users).SelectMany(trip => new[] { trip.There, trip.Home }).Max();
        yield return new Row("resident memory at its highest while switching", highest, 400, "MB");
        yield return Growth("scene", scenes);
        yield return Growth("user", users);
    }

    // The first trip loads what the other side needs; growth counts from there, at home.
    private static Trip[] GoBackAndForth(Game game, string[] forth, string[] back) =>
        [.. Enumerable.Range(0, Switches / 2 + 1).Select(_ => Travel(game, forth, back))];

    private static Trip Travel(Game game, string[] forth, string[] back)
    {
        var there = game.Measure(forth).ResidentMb;
        return new Trip(there, game.Measure(back).ResidentMb);
    }

    private static Row Growth(string what, Trip[] trips) => new(
        $"growth over {Switches} {what} switches", trips[^1].Home - trips[0].Home, FlatMegabytes, "MB",
        $"{trips[0].Home:0} MB to {trips[^1].Home:0} MB");

    private static string[] Scene(string type, string landmark) =>
        [$"send SceneLoadingController SetLoadingType {type}", $"until {landmark}", "wait 0.7"];

    private static string[] Visit(string user, string garment)
    {
        var users = JsonNode.Parse(File.ReadAllText("settings.json"))!["users"]!;
        var text = users[user]!.DeepClone();
        text["token"] = users["player"]!["token"]!.DeepClone();
        text["serverType"] = 1;
        text["isSelf"] = user == "player";
        return [$"send NativeMediator refreshUserInfo {text.ToJsonString()}", $"until {garment}", "wait 0.7"];
    }

    /// <summary>Resident megabytes on the other side of a switch, and back where it began.</summary>
    private readonly record struct Trip(double There, double Home);
}
