namespace Lumenfold.Desktop.Launch;

/// <summary>Writes the log to standard error: warnings and errors, or everything.</summary>
internal sealed class ConsoleLog(bool verbose)
{
    public void Write(LogEntry entry)
    {
        var line = entry.Kind switch
        {
            LogKind.Info => verbose ? $"info: {entry.Text}" : null,
            LogKind.Warning => $"warning: {entry.Text}",
            LogKind.Error => $"error: {entry.Text}",
            _ => $"error: {entry.StackTrace}",
        };
        if (line is not null)
            Console.Error.WriteLine(line);
    }
}
