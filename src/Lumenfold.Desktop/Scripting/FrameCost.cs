namespace Lumenfold.Desktop.Scripting;

/// <summary>One frame's work without its sleep, the part of that spent drawing, and what the main thread allocated.</summary>
internal readonly record struct FrameCost(TimeSpan Whole, TimeSpan Drawing, long AllocatedBytes)
{
    public TimeSpan Updates => Whole - Drawing;
}
