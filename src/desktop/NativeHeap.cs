using System.Runtime.InteropServices;

namespace Varnholt.Desktop;

/// <summary>
/// The C library's heap, where a software graphics driver keeps its textures and the drawing library its bitmaps.
/// </summary>
internal static class NativeHeap
{
    private const string CLibrary = "libc";

    // M_MMAP_THRESHOLD: the size from which a block gets pages of its own.
    private const int OwnPagesFromOption = -3;

    // The C library's own starting value.
    private const int LargeBlockBytes = 128 << 10;

    /// <summary>
    /// Gives every large block pages of its own, which go back to the system when it is freed. Left to itself, the C
    /// library raises that bar to the largest block freed so far; textures and bitmaps of hundreds of kilobytes then
    /// come and go inside the heap, and the holes that they leave stay resident and pile up battle after battle.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(OwnPagesFromOption, LargeBlockBytes);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without this setting only costs memory, and the game runs as well without it.
        }
    }

    [DllImport(CLibrary, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
