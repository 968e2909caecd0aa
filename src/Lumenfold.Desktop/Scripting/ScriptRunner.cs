using System.Collections;
using Lumenfold.Engine.Storage;

namespace Lumenfold.Desktop.Scripting;

/// <summary>Carries out a script's commands one after another, between frames.</summary>
internal sealed class ScriptRunner(ScriptLines lines, ScriptCommands commands)
{
    private IEnumerator? running;

    public bool HasEnded => running is null && lines.HasEnded;

    /// <summary>Goes on until a command has to wait for a frame, or no more has arrived.</summary>
    /// <exception cref="ScriptException">A command failed; the message gives its line.</exception>
    public void Advance()
    {
        try
        {
            while (running?.MoveNext() != true)
            {
                running = lines.TakeCommand() is { } command ? commands.Begin(command).GetEnumerator() : null;
                if (running is null)
                    return;
            }
        }
        catch (Exception failure) when (failure is ScriptException || failure.IsFileFailure)
        {
            throw new ScriptException($"Script line {lines.Number}: {failure.Message}");
        }
    }
}
