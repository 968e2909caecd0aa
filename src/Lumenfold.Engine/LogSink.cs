namespace Lumenfold.Engine;

/// <summary>How grave a log entry is.</summary>
public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; only exceptions carry a stack trace.</summary>
public readonly record struct LogEntry(LogKind Kind, string Text, string StackTrace = "", SceneObject? Context = null);

/// <summary>A world's log, which any thread may write to.</summary>
public sealed class LogSink
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public event Action<LogEntry>? Written;

    public void Info(string text) => Written?.Invoke(new LogEntry(LogKind.Info, text));

    public void Warning(string text, SceneObject? context = null) =>
        Written?.Invoke(new LogEntry(LogKind.Warning, text, Context: context));

    public void Error(string text) => Written?.Invoke(new LogEntry(LogKind.Error, text));

    public void Exception(Exception failure) =>
        Written?.Invoke(new LogEntry(LogKind.Exception, $"{failure.GetType().Name}: {failure.Message}", failure.ToString()));

    /// <summary>Runs a callback and logs its failure, so that one fault cannot end the frame.</summary>
    public void Guard(Action callback) => Guard(static run => run(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }
}
