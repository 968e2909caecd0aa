using System.Diagnostics;
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Core;

/// <summary>A colour for a log line; the text is the same for all.</summary>
public enum LFLogColor
{
    None,
    Red,
    Green,
    Blue,
    Cyan,
    Magenta,
    Yellow,
}

/// <summary>The logging of editor builds: prefixed lines, a rotating file and exception reports.</summary>
public static partial class LFLog
{
    /// <summary>The build switch without which calls to the conditional operations are left out.</summary>
    public const string LOG_MACRO = "EDITOR";

    private const string InfoPrefix = " LFLog L ";
    private const string ErrorPrefix = " LFLog LE ";
    private const string WarningPrefix = " LFLog LW ";

    private static LogSink Sink => World.Current.Log;

    [Conditional(LOG_MACRO)]
    public static void Log(params string[] msg) => Log(LFLogColor.None, msg);

    public static void Log(LFLogColor color, params string[] msg) => Sink.Info(InfoPrefix + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void NetLog(params string[] msg) => Sink.Info(" LFLog LFNetWorkLog " + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void KCPLog(params string[] msg) => Sink.Info(" LFLog K " + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void KCPLogFormat(string format, params object?[] args) =>
        Sink.Info(" LFLog KF " + string.Format(format, args));

    [Conditional(LOG_MACRO)]
    public static void LogFormat(string format, params object?[] args) => Sink.Info(" LFLog L" + string.Format(format, args));

    [Conditional(LOG_MACRO)]
    public static void LogError(params string[] msg) => Sink.Error(ErrorPrefix + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void LogError(object? message) => Sink.Error(ErrorPrefix + message);

    [Conditional(LOG_MACRO)]
    public static void LogWarning(params string[] msg) => Sink.Warning(WarningPrefix + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void LogWarning(object? message, SceneObject? context) => Sink.Warning(WarningPrefix + message, context);

    [Conditional(LOG_MACRO)]
    public static void LogErrorFormat(string format, params object?[] args) => Sink.Error(string.Format(format, args));

    [Conditional(LOG_MACRO)]
    public static void LogWarningFormat(string format, params object?[] args) => Sink.Warning(string.Format(format, args));

    [Conditional(LOG_MACRO)]
    public static void LogFile(params string[] msg) => World.Current.State<RotatingLogFile>().Add(string.Concat(msg));

    /// <summary>Writes the cached lines of the file log.</summary>
    public static void SaveFile() => World.Current.State<RotatingLogFile>().Flush();

    /// <summary>Stores which log file is current, when that has changed.</summary>
    public static void PostUpdate() => World.Current.State<RotatingLogFile>().StoreIndex();

    /// <summary>Reports the next few exceptions that reach the log.</summary>
    public static void ReghsterLogCallBack() => World.Current.State<ExceptionHook>().Rearm();

    public static SceneNetLogModel LogException(string tag, object? obj, Exception? ex)
    {
        string description = $"{obj?.GetType().Name ?? "unknown object"} exception : {ex?.Desc() ?? "unknown exception"}";
        return LFUtils.SendCheckNetDots("0", AppendCommParams(description));
    }

    /// <summary>Tags a message with the user and the app's version.</summary>
    public static string? AppendCommParams(string? msg) => msg.IsEmpty()
        ? msg
        : $"{msg} <u : {SysConfig.instance.sceneUid ?? "nullUid"}-{SysConfig.instance.version ?? "nullVersion"}> ";
}
