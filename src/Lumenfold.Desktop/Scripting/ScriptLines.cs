using System.Collections.Concurrent;

namespace Lumenfold.Desktop.Scripting;

/// <summary>Reads a script on a thread of its own, so that the game runs on while a pipe has nothing to say.</summary>
internal sealed class ScriptLines
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly Task reading;

    /// <param name="source">A file, or "-" for standard input.</param>
    public ScriptLines(string source)
    {
        var reader = new StreamReader(source == "-" ? Console.OpenStandardInput() : File.OpenRead(source));
        reading = Task.Factory.StartNew(() => ReadAll(reader), TaskCreationOptions.LongRunning);
    }

    /// <summary>The number of the line taken last.</summary>
    public int Number { get; private set; }

    public bool HasEnded => reading.IsCompleted && lines.IsEmpty;

    /// <summary>The next command that has arrived, if any; blank lines and comments are passed over.</summary>
    public string? TakeCommand()
    {
        while (lines.TryDequeue(out var line))
        {
            Number++;
            if (line.Trim() is [not '#', ..] command)
                return command;
        }

        return reading.Exception is { } failure
            ? throw new ScriptException($"The script cannot be read: {failure.GetBaseException().Message}")
            : null;
    }

    private void ReadAll(StreamReader reader)
    {
        using (reader)
        {
            while (reader.ReadLine() is { } line)
                lines.Enqueue(line);
        }
    }
}
