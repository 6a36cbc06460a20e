using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>How the C library's heap, which the OpenGL driver draws from, gives memory back on Linux.</summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int KeptFree = 256 << 20, LargestFromHeap = 32 << 20;

    /// <summary>
    /// Keeps freed memory in the heap instead of handing it back to the system at once. Software GL bins each flush's
    /// triangles in blocks that it frees once their pixels are filled; handed back, the next flush's blocks are fresh pages
    /// that fault when first written, which in the largest stage fight happened about 800 times a frame on the game's thread.
    /// Setting the trim also stops the heap from raising, as large blocks are freed, the size above which it maps a block on
    /// its own, so such blocks would be mapped afresh every time: that size is set too, to the largest the heap accepts.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "mallopt", out var export)) return;

        var mallopt = (delegate* unmanaged<int, int, int>)export;
        mallopt(TrimThreshold, KeptFree);
        mallopt(MmapThreshold, LargestFromHeap);
    }
}
