using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Palisade.Desktop.Tests;

public sealed partial class NativeHeapTests
{
    /// <summary>Where the game is told to measure its heap.</summary>
    public const string InTheGame = "heap";

    private const int Blocks = 64, BlockBytes = 64 << 10, Rounds = 20;

    // Large enough that the heap's own rules, which raise its limits as large blocks are freed, would still hand them back.
    private const int LargeBlocks = 64, LargeBlockBytes = 2 << 20, LargeRounds = 4;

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

    /// <summary>
    /// The game makes the setting itself: on its own thread, once the window is open, large blocks freed together come back
    /// from the heap as they were.
    /// </summary>
    [Fact]
    public void The_game_keeps_freed_memory_in_its_heap_once_its_window_is_open()
    {
        var folder = Directory.CreateTempSubdirectory("palisade-data-");
        using var display = new VirtualDisplay();
        string[] measure =
        [
            $"DOTNET_STARTUP_HOOKS={Path.Combine(AppContext.BaseDirectory, "Palisade.Desktop.Tests.dll")}",
            $"{StartupHook.Variable}={InTheGame}",
        ];
        using var game = Programs.Start(
            "env", display.Name, [.. measure, Programs.Game, "--data-dir", folder.FullName, "--size", "540x960"]);
        try
        {
            var log = Path.Combine(folder.FullName, "game.log");
            Programs.Await("the heap's measure", () => Measured().IsMatch(Programs.ReadShared(log)));
            var found = Measured().Match(Programs.ReadShared(log));
            var (faults, pages) = (long.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture),
                long.Parse(found.Groups[2].Value, CultureInfo.InvariantCulture));
            Assert.True(faults < pages / 20, found.Value);
        }
        finally
        {
            Programs.Terminate(game);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Fills and frees large blocks, and tells how many fresh pages the calling thread met in doing it again.</summary>
    public static string Measure()
    {
        var filling = Enumerable.Repeat((byte)1, LargeBlockBytes).ToArray();
        FillAndFree(filling, LargeBlocks);
        var before = MinorFaults();
        for (var round = 0; round < LargeRounds; round++) FillAndFree(filling, LargeBlocks);
        var pages = (long)LargeRounds * LargeBlocks * (LargeBlockBytes / Environment.SystemPageSize);
        return $"{MinorFaults() - before} page faults in writing {pages} pages of reused blocks";
    }

    [GeneratedRegex(@"(\d+) page faults in writing (\d+) pages of reused blocks")]
    private static partial Regex Measured();

    private static void FillAndFree(byte[] filling, int count = Blocks)
    {
        var blocks = new nint[count];
        for (var i = 0; i < count; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(filling.Length);
            Marshal.Copy(filling, 0, blocks[i], filling.Length);
        }

        foreach (var block in blocks.Reverse()) Marshal.FreeHGlobal(block);
    }

    // The calling thread's faults that needed no disk: the first touches of fresh pages.
    private static long MinorFaults()
    {
        const int OfThisThread = 1, MinorFaultsAt = 8;
        var usage = new long[18];
        if (getrusage(OfThisThread, usage) != 0) throw new InvalidOperationException("The thread's use of resources cannot be read.");
        return usage[MinorFaultsAt];
    }

    [LibraryImport("libc.so.6")]
    private static partial int getrusage(int who, [Out] long[] usage);
}
