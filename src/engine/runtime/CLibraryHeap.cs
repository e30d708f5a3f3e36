using System.Runtime.InteropServices;

namespace Engine.Runtime;

/// <summary>
/// The C library's heap, where the drawing library keeps its pictures and bitmaps and a graphics driver its buffers.
/// </summary>
public static class CLibraryHeap
{
    private const string CLibrary = "libc";

    /// <summary>
    /// Hands the system back the pages that lie wholly in freed blocks. The heap keeps them otherwise: it returns only
    /// what is free at its very top, and a scene that has gone leaves its holes among the blocks of the one that stays.
    /// The next allocations that land there take fresh pages again, so this pays where a whole scene has just gone.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = Trim(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it only keeps the pages, and the game runs as well.
        }
    }

    [DllImport(CLibrary, EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint keepAtTop);
}
