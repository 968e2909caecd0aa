/*
 * Listens to the current world's log from construction on and passes at most five exception
 * entries to SendExceptionMsg, until Rearm sets the count back.
 */
using Lumenfold.Module.Backend;

namespace Lumenfold.Module.Core;

/// <summary>Turns the first few exceptions of the log into report records.</summary>
internal sealed class ExceptionHook
{
    private const int MostReports = 5;

    private int exceptionCount;

    public ExceptionHook() => World.Current.Log.Written += Handler;

    public void Rearm() => exceptionCount = 0;

    private static void SendExceptionMsg(string condition, string stackTrace) =>
        LFUtils.SendCheckNetDots("0", "ApplicationExceptionLog", condition + stackTrace);

    private void Handler(LogEntry entry)
    {
        // The count is raised last in the chain, so entries of other kinds, or those after
        // isBlackScreenEnd is set, use up none of the five.
        if (entry.Kind == LogKind.Exception && !SysConfig.instance.isBlackScreenEnd && exceptionCount++ < MostReports)
            SendExceptionMsg(entry.Text, entry.StackTrace);
    }
}
