using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>How the C library's heap, which the OpenGL driver draws from, gives memory back on Linux.</summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int KeptFree = 256 << 20, LargestFromHeap = 32 << 20;

    /// <summary>
    /// Keeps freed memory in the heap instead of handing it back to the system at once. Software GL bins each flush's
    /// triangles in blocks that it frees when their pixels are filled; handed back, every block of the next flush is a fresh
    /// page that faults on first touch, which the busiest fight met about 800 times a frame on the game's own thread. Once
    /// the trim is set the heap no longer raises the size from which it maps a block of its own, which would then be mapped
    /// afresh each time, so that size is set too, to the largest that it takes.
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
