using System.Runtime.InteropServices;

namespace Lumenfold.Desktop.Launch;

/// <summary>Tunes the C library's allocator for a software renderer.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPadding = -2;
    private const int MostArenas = -8;

    private static bool IsTunable => OperatingSystem.IsLinux() && !RuntimeInformation.RuntimeIdentifier.Contains("musl");

    /// <summary>
    /// A software renderer frees its working memory after every frame. Handed back to the system and faulted in again,
    /// that memory makes some frames take twice their time.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!IsTunable)
            return;

        SetOption(TrimThreshold, 1 << 30);
        SetOption(TopPadding, 64 << 20);

        // Every thread's own arena would keep its own high-water mark.
        SetOption(MostArenas, 2);
    }

    public static void HandBackFreedMemory()
    {
        if (IsTunable)
            Trim(0);
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint padding);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
