using Lumenfold.Desktop.Launch;

namespace Lumenfold.Desktop;

/// <summary>Hands the garbage of a spell of loading back to the system, once things have gone quiet.</summary>
/// <remarks>Ordinary frames allocate nothing, so left to itself the collector would never run, and never shrink.</remarks>
internal sealed class MemorySweeper
{
    private const float SecondsBetweenLooks = 0.5f;
    private const long QuietBytes = 1 << 20;
    private const long WorthSweepingBytes = 24 << 20;

    private float sinceLook;
    private long allocatedAtLook;
    private long allocatedAtSweep;

    public void Advance(float seconds)
    {
        sinceLook += seconds;
        if (sinceLook < SecondsBetweenLooks)
            return;

        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtLook < QuietBytes && allocated - allocatedAtSweep > WorthSweepingBytes)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.HandBackFreedMemory();
            allocatedAtSweep = allocated;
        }

        (sinceLook, allocatedAtLook) = (0, allocated);
    }
}
