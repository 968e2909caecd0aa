using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Lumenfold.Journeys.Harness;

/// <summary>A walk through the real game, at noon on a fixed day, by the commands of its script reader.</summary>
public sealed partial class Journey : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    private readonly GameProcess program;
    private int eventsHeard;

    /// <param name="dataFolder">That of an earlier journey, to play a restart.</param>
    public Journey(string? dataFolder = null, string[]? options = null, Dictionary<string, string?>? environment = null)
    {
        string[] time = options?.Contains("--now") == true ? [] : ["--now", "2026-06-01T12:00"];
        program = new GameProcess(
            ["--script", "-", "--seed", "1", "--data", dataFolder ?? folder["data"], .. time, .. options ?? []], environment);
    }

    /// <summary>Each host event up to the last command, as its code and texts, such as "1007 1".</summary>
    public List<string> Events { get; } = [];

    public IReadOnlyList<string> Log => program.Log;

    /// <summary>Waits for the avatar on the planet.</summary>
    public Journey ReachPlanet() => Do("await 1009", "until Player(Clone)/DefaultCharacter", "until btnAvatar");

    /// <summary>Runs commands and returns when they are done.</summary>
    public Journey Do(params string[] commands)
    {
        foreach (var command in commands)
            program.WriteLine(command);

        // The answer to this comes only after all that stands before it.
        Dump("NativeMediator");
        return this;
    }

    public Dumped Dump(string path) => Ask($"dump {path}", "dump").Deserialize<Dumped>(JsonSerializerOptions.Web)!;

    public JsonNode Stats() => Ask("stats", "stats");

    public SKBitmap Shot()
    {
        Do($"shot {folder["shot.png"]}");
        return SKBitmap.Decode(folder["shot.png"]);
    }

    /// <summary>Lets frames pass until the condition holds.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, $"Never came true: {what}\n{string.Join('\n', Log)}");
            Do("wait 0.05");
        }
    }

    /// <summary>Waits for a host event, such as "1015 1", that comes after the last one waited for so.</summary>
    public Journey Hear(string heard)
    {
        Until(() => Events.IndexOf(heard, eventsHeard) >= 0, $"the host hears {heard}");
        eventsHeard = Events.IndexOf(heard, eventsHeard) + 1;
        return this;
    }

    /// <summary>Ends the game as its script would, and checks that all went well.</summary>
    public void Finish(bool errorsExpected = false)
    {
        Assert.Equal(0, program.Finish());
        if (!errorsExpected)
            Assert.DoesNotContain(Log, line => line.StartsWith("error:"));
    }

    public void Dispose()
    {
        program.Dispose();
        folder.Dispose();
    }

    private JsonNode Ask(string command, string answerKey)
    {
        program.WriteLine(command);
        while (true)
        {
            var line = JsonNode.Parse(program.ReadLine())!;
            if (line[answerKey] is { } answer)
                return answer;
            Events.Add(string.Join(' ', [line["event"], .. line["args"]!.AsArray()]));
        }
    }
}

/// <summary>What the game says of one of its objects.</summary>
public sealed record Dumped(string Name, float[] Position, string? Text, string[] Children)
{
    public Vector3 Place => new(Position);
}
