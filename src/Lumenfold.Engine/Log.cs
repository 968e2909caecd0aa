/*
 * Forwards each call to the log of World.CurrentOrNone, so a message written while that is null is
 * dropped without an error.
 */
namespace Lumenfold.Engine;

/// <summary>Writes to the current world's log.</summary>
public static class Log
{
    public static void Info(string text) => World.CurrentOrNone?.Log.Info(text);

    public static void Warning(string text) => World.CurrentOrNone?.Log.Warning(text);

    public static void Error(string text) => World.CurrentOrNone?.Log.Error(text);

    public static void Exception(Exception failure) => World.CurrentOrNone?.Log.Exception(failure);
}
