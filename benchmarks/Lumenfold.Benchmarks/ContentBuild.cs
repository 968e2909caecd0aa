/*
 * Times one forced run of the content builder against a goal of 30 s. The builder is compiled
 * before the clock starts, so only its own run counts, and a child process that fails throws
 * instead of yielding a row.
 */
using System.Diagnostics;

namespace Lumenfold.Benchmarks;

/// <summary>The time that the content builder takes to run every recipe.</summary>
internal static class ContentBuild
{
    public static IEnumerable<Row> Measure()
    {
        Dotnet("build", "-c", "Release", "src/Lumenfold.Content");
        var clock = Stopwatch.StartNew();
        Dotnet("artifacts/bin/Lumenfold.Content/release/Lumenfold.Content.dll", "--force");
        yield return new Row("a cold build of all content", clock.Elapsed.TotalSeconds, 30, "s");
    }

    private static void Dotnet(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start)!;
        // Output is drained in the background while errors are read to the end, since a child
        // blocks once an unread pipe is full.
        process.BeginOutputReadLine();
        var log = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet {string.Join(' ', arguments)} failed.\n{log}");
    }
}
