using System.Diagnostics;

namespace Lumenfold.Desktop.Launch;

/// <summary>Writes the log to standard error: warnings and errors, or everything, with the seconds since the start.</summary>
internal sealed class ConsoleLog(bool verbose)
{
    // Where the time of start-up goes is read from these lines.
    private static readonly DateTime Started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private static double SecondsSinceStart => (TimeProvider.System.GetUtcNow().UtcDateTime - Started).TotalSeconds;

    public void Write(LogEntry entry)
    {
        var line = entry.Kind switch
        {
            LogKind.Info => verbose ? $"info: {SecondsSinceStart:0.000} {entry.Text}" : null,
            LogKind.Warning => $"warning: {entry.Text}",
            LogKind.Error => $"error: {entry.Text}",
            _ => $"error: {entry.StackTrace}",
        };
        if (line is not null)
            Console.Error.WriteLine(line);
    }
}
