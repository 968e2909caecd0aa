using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Lumenfold.Journeys.Harness;

/// <summary>The built program in a process of its own, with no display unless the test gives it one.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly BlockingCollection<string> output = [];
    private readonly ConcurrentQueue<string> log = new();

    /// <param name="environment">Variables to set, or with null to remove.</param>
    public GameProcess(IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var program = Path.Combine(Repository.Root, "artifacts/bin/Lumenfold.Desktop", configuration, "Lumenfold.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (OperatingSystem.IsLinux())
            start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Collect(line.Data, output.Add, output.CompleteAdding);
        process.ErrorDataReceived += (_, line) => Collect(line.Data, log.Enqueue);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The lines of standard error so far.</summary>
    public IReadOnlyList<string> Log => [.. log];

    public void WriteLine(string line) => process.StandardInput.WriteLine(line);

    /// <summary>The next line of standard output; the test fails with the log when none comes.</summary>
    public string ReadLine() => output.TryTake(out var line, Patience)
        ? line
        : throw new InvalidOperationException($"The program said no more. Its log:\n{string.Join('\n', log)}");

    /// <summary>Ends the script, waits for the program to end, and returns its exit code.</summary>
    public int Finish()
    {
        process.StandardInput.Close();
        Assert.True(process.WaitForExit(Patience), "The program does not end.");

        // Only this overload also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Kills the program if it still runs.</summary>
    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static void Collect(string? line, Action<string> keep, Action? end = null)
    {
        if (line is null)
            end?.Invoke();
        else
            keep(line);
    }
}
