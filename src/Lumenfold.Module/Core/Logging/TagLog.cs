/*
 * Writes tagged lines to the current world's log, with calls left out at compile time, arguments
 * included, where the LOG_MACRO symbol is not defined.
 */
using System.Diagnostics;

namespace Lumenfold.Module.Core;

/// <summary>Tagged log lines of editor builds.</summary>
public static class TagLog
{
    public const string LOG_MACRO = LFLog.LOG_MACRO;
    public const string LOG_TAG = "[lumen] ";

    /// <inheritdoc cref="LFLogColor"/>
    public enum Color
    {
        /// <summary>
        /// The order must match LFLogColor, since Log casts one to the other by number.
        /// </summary>
        None,
        Red,
        Green,
        Blue,
        Cyan,
        Magenta,
        Yellow,
    }

    [Conditional(LOG_MACRO)]
    public static void Log(params string[] msg) => World.Current.Log.Info(LOG_TAG + string.Concat(msg));

    /// <summary>
    /// Goes through LFLog, so the line bears that class's prefix and not LOG_TAG.
    /// </summary>
    [Conditional(LOG_MACRO)]
    public static void Log(Color color, params string[] msg) => LFLog.Log((LFLogColor)color, msg);

    [Conditional(LOG_MACRO)]
    public static void LogWarn(params string[] msg) => World.Current.Log.Warning(LOG_TAG + string.Concat(msg));

    [Conditional(LOG_MACRO)]
    public static void LogErr(params string[] msg) => World.Current.Log.Error(LOG_TAG + string.Concat(msg));
}
