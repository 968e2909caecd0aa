using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lumenfold.Benchmarks;

/// <summary>The real program, started by ./run without a display and driven through its script reader.</summary>
internal sealed class Game : IDisposable
{
    public const string Follow = "send MainController OnFollowButtonClickedInner";

    private readonly Process process;

    public Game(string dataFolder, string time = "12:00:00", params string[] options)
    {
        string[] arguments = ["--script", "-", "--seed", "1", "--data", dataFolder, "--now", $"2026-06-01T{time}", .. options];
        process = Process.Start(new ProcessStartInfo(Path.GetFullPath("run"), arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
    }

    /// <summary>The day's first visit: it downloads the content, and the cards open by themselves.</summary>
    public static void FillCaches(string dataFolder)
    {
        using var game = new Game(dataFolder);
        game.ReachPlanet().EnterDressingRoom();
        TryOns.TryAllTops(game);
    }

    public static string[] Repeat(int times, params string[] commands) =>
        [.. Enumerable.Repeat(commands, times).SelectMany(each => each)];

    /// <summary>Waits for the dressed avatar, and then until nothing arrives any more.</summary>
    public Game ReachPlanet() => Do("until geo/top001", "wait 4");

    public Game EnterDressingRoom() => Do(
        "send MainController OnChangeClothBtnClicked", "until contentContainer/@1", "wait 1", "tap apparelTabButton", "wait 2");

    public Game Do(params string[] commands)
    {
        Measure(commands);
        return this;
    }

    /// <summary>What the frames cost while the commands ran.</summary>
    public Stats Measure(params string[] commands)
    {
        process.StandardInput.WriteLine(string.Join('\n', ["stats", .. commands, "stats"]));
        ReadStats();
        return ReadStats();
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }

    private Stats ReadStats()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (JsonNode.Parse(line)!["stats"] is { } stats)
                return stats.Deserialize<Stats>(JsonSerializerOptions.Web)!;
        }

        throw new InvalidOperationException("The game ended early; its log says why.");
    }
}
