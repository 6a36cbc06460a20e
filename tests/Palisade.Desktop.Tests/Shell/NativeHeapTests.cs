using System.Runtime.InteropServices;

namespace Palisade.Desktop.Tests;

public sealed partial class NativeHeapTests
{
    private const int Blocks = 64, BlockBytes = 64 << 10, Rounds = 20;

    /// <summary>
    /// Software GL fills many small blocks with each flush's triangles and frees them all once their pixels are drawn. Those
    /// blocks are to come back from the heap as they were, not as fresh pages that fault when they are first written.
    /// </summary>
    [Fact]
    public void Blocks_freed_together_are_taken_again_without_fresh_pages()
    {
        NativeHeap.KeepFreedMemory();
        var faults = 0L;
        var thread = new Thread(() =>
        {
            var filling = Enumerable.Repeat((byte)1, BlockBytes).ToArray();
            FillAndFree(filling);
            var before = MinorFaults();
            for (var round = 0; round < Rounds; round++) FillAndFree(filling);
            faults = MinorFaults() - before;
        });
        thread.Start();
        thread.Join();

        var pagesWritten = Rounds * Blocks * (BlockBytes / Environment.SystemPageSize);
        Assert.True(faults < pagesWritten / 20, $"{faults} page faults in writing {pagesWritten} pages of reused blocks");
    }

    private static void FillAndFree(byte[] filling)
    {
        var blocks = new nint[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            Marshal.Copy(filling, 0, blocks[i], BlockBytes);
        }

        foreach (var block in blocks.Reverse()) Marshal.FreeHGlobal(block);
    }

    // The calling thread's faults that needed no disk: the first touches of fresh pages.
    private static long MinorFaults()
    {
        const int OfThisThread = 1, MinorFaultsAt = 8;
        var usage = new long[18];
        Assert.Equal(0, getrusage(OfThisThread, usage));
        return usage[MinorFaultsAt];
    }

    [LibraryImport("libc.so.6")]
    private static partial int getrusage(int who, [Out] long[] usage);
}
