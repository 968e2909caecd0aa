namespace Lumenfold.Module.Core;

public static partial class LFUtils
{
    /// <summary>The start of 1970 in ticks of 100 ns since the year 1.</summary>
    public const long UnixEpochTicks = 621355968000000000;

    private const int JustNowSeconds = 10;
    private const int LongestCountdownSeconds = 3600;
    private const int DoubleTapMilliseconds = 500;

    /// <summary>The time in Unix milliseconds.</summary>
    public static long GetTimeNowLong() =>
        (World.Current.Clock.GetUtcNow().UtcTicks - UnixEpochTicks) / TimeSpan.TicksPerMillisecond;

    /// <summary>How long ago a time in Unix milliseconds was; a time to come reads like one as far in the past.</summary>
    public static string GetTimeDifferenceString(double timestamp) => Math.Abs(SecondsUntil(timestamp)) switch
    {
        < JustNowSeconds => "刚刚",
        < TimeSpan.SecondsPerMinute and var seconds => $"{(long)seconds}秒前",
        < TimeSpan.SecondsPerHour and var seconds => $"{(long)seconds / TimeSpan.SecondsPerMinute}分钟前",
        < TimeSpan.SecondsPerDay and var seconds => $"{(long)seconds / TimeSpan.SecondsPerHour}小时前",
        var seconds => $"{(long)seconds / TimeSpan.SecondsPerDay}天前",
    };

    /// <summary>Whole seconds until a time in Unix milliseconds, an hour at most; negative for the past.</summary>
    public static int CalculateTimeDifference(double backendTimestamp) =>
        (int)Math.Min(SecondsUntil(backendTimestamp), LongestCountdownSeconds);

    /// <summary>True within half a second of the last call that answered false.</summary>
    public static bool IsFastClick()
    {
        long now = GetTimeNowLong();
        if (now - State.lastClickTime < DoubleTapMilliseconds)
            return true;

        State.lastClickTime = now;
        return false;
    }

    private static double SecondsUntil(double timestamp) => (timestamp - GetTimeNowLong()) / TimeSpan.MillisecondsPerSecond;
}
