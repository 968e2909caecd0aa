using Lumenfold.Desktop.Launch;

namespace Lumenfold.Desktop;

/// <summary>Hands the garbage of a spell of loading back to the system, once things have gone quiet.</summary>
/// <remarks>Ordinary frames allocate nothing, so left to itself the collector would never run, and never shrink.</remarks>
internal sealed class MemorySweeper
{
    // Loading is over once a look finds less than the quiet amount since the one before it.
    private const float SecondsBetweenLooks = 0.25f;
    private const long QuietBytes = 512 << 10;

    // Decoded pictures wait for their upload outside the managed heap, so loading leaves only part of its memory here
    // for the collector. A sweep also hands the renderer's freed working memory back, which otherwise it keeps.
    private const long WorthSweepingBytes = 8 << 20;

    // A long spell of loading, such as a switch of user, would otherwise pile up all of its garbage until it ends.
    private const long TooMuchGarbageBytes = 64 << 20;

    // A sweep holds up its frame for a good part of another one, which the player would feel in the midst of tapping
    // through the wardrobe; it waits until they stop, unless the garbage grows far beyond the usual bound.
    private const float SecondsOfNoInput = 1;
    private const long TooMuchGarbageWhileTappingBytes = 256 << 20;

    private float sinceInput = SecondsOfNoInput;
    private float sinceLook;
    private long allocatedAtLook;
    private long allocatedAtSweep;

    // A sweep in the middle of loading leaves the rest of its garbage to the sweep once it has ended.
    private long allocatedAtQuietSweep;

    /// <param name="hadInput">Input arrived for this frame.</param>
    public void Advance(float seconds, bool hadInput)
    {
        sinceInput = hadInput ? 0 : sinceInput + seconds;
        sinceLook += seconds;
        if (sinceLook < SecondsBetweenLooks)
            return;

        var allocated = GC.GetTotalAllocatedBytes();
        var isTapping = sinceInput < SecondsOfNoInput;
        var isQuiet = !isTapping && allocated - allocatedAtLook < QuietBytes;
        var tooMuch = isTapping ? TooMuchGarbageWhileTappingBytes : TooMuchGarbageBytes;
        if ((isQuiet && allocated - allocatedAtQuietSweep > WorthSweepingBytes) || allocated - allocatedAtSweep > tooMuch)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.HandBackFreedMemory();
            allocatedAtSweep = allocated;
            if (isQuiet)
                allocatedAtQuietSweep = allocated;
        }

        (sinceLook, allocatedAtLook) = (0, allocated);
    }
}
