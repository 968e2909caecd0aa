using System.Diagnostics;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>Sleeps away what is left of each frame, and measures the time between frames.</summary>
internal sealed class FramePacer
{
    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Waits for the next frame's turn and returns the seconds since the last one began.</summary>
    public float WaitForFrame(int targetRate)
    {
        var period = TimeSpan.FromSeconds(1.0 / Math.Max(targetRate, 1));
        var left = period - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            SDL_DelayPrecise((ulong)left.TotalNanoseconds);

        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds;
    }
}
