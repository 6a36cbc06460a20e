/*
 * Reads the garbage collector's figures in the late frame, once more than UpdateTime seconds have
 * passed, and redraws its three lines only then.
 */
namespace Palisade.Game;

/// <summary>Shows how much memory the game has reserved, uses, and has to spare, in millions of bytes.</summary>
public sealed class Ram_Display : DebugOverlay
{
    private const float Million = 1e6f;

    /// <summary>
    /// So early a start makes the first late frame take a reading at once.
    /// </summary>
    private DateTime firetime = DateTime.UnixEpoch;
    private float TotalReservedMemory;
    private float TotalAllocatedMemory;

    private float TotalUnusedReservedMemory => TotalReservedMemory - TotalAllocatedMemory;

    protected override void OnLateFrame()
    {
        if ((TimeHelper.UtcNow - firetime).TotalSeconds <= UpdateTime) return;
        firetime = TimeHelper.UtcNow;
        TotalAllocatedMemory = GC.GetTotalMemory(forceFullCollection: false) / Million;
        // The committed size dates from the last collection and may lag behind the current use;
        // the maximum keeps the spare memory from going negative.
        TotalReservedMemory = MathF.Max(GC.GetGCMemoryInfo().TotalCommittedBytes / Million, TotalAllocatedMemory);
        // Picks up font changes made since the previous reading.
        TakeStyle();
        Show(
            0,
            "总内存：{0}MB".Fmt(TotalReservedMemory),
            "已占用内存：{0}MB".Fmt(TotalAllocatedMemory),
            "空闲中内存：{0}MB".Fmt(TotalUnusedReservedMemory));
    }
}
