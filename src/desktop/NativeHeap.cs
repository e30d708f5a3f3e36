using System.Runtime.InteropServices;

namespace Varnholt.Desktop;

/// <summary>
/// The C library's heap, where a software graphics driver keeps its textures and the drawing library its bitmaps.
/// </summary>
public static class NativeHeap
{
    private const string CLibrary = "libc";

    // M_MMAP_THRESHOLD: the size from which a block gets pages of its own.
    private const int OwnPagesFromOption = -3;

    // M_ARENA_MAX: how many heaps the threads share.
    private const int HeapsOption = -8;

    // The main thread and the threads that rasterise sprites now and then: two heaps keep them from waiting on each
    // other for long.
    private const int SharedHeaps = 2;

    // The C library's own starting value.
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system when it is freed. Left to itself, the C
    /// library raises that bar to the largest block freed so far; textures and bitmaps of hundreds of kilobytes then
    /// come and go inside the heap, and the holes that they leave stay resident and pile up battle after battle.
    /// </summary>
    public static void ReturnLargeBlocks() => TrySet(OwnPagesFromOption, LargeBlockBytes);

    /// <summary>
    /// Has all threads share two heaps. Left to itself, the C library gives each new thread a heap of its own, up to
    /// eight for each core; what one thread frees only that heap can reuse, so each keeps its own holes, and they grow
    /// battle after battle. Must come before the process starts its first threads, as the C library counts its heaps
    /// only until it has a few.
    /// </summary>
    public static void ShareHeaps() => TrySet(HeapsOption, SharedHeaps);

    private static void TrySet(int option, int value)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(option, value);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these settings only costs memory, and the game runs as well without them.
        }
    }

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
