using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Palisade.Desktop.Rendering;

/// <summary>The passes of a frame, in the order they are drawn.</summary>
public enum Pass
{
    Game,
    Gathering,
    Shadows,
    Clearing,
    Scenery,
    Figures,
    Contours,
    SeeThrough,
    Resolving,
    Ui,
}

/// <summary>What a pass cost over the frames measured. Only the times depend on how busy the machine is.</summary>
public readonly record struct PassCost(
    double ProcessorMs,
    double OwnThreadMs,
    double WallMs,
    long Draws,
    long Corners,
    long Triangles,
    long Fragments,
    long Samples)
{
    public static PassCost operator +(PassCost a, PassCost b) => new(
        a.ProcessorMs + b.ProcessorMs,
        a.OwnThreadMs + b.OwnThreadMs,
        a.WallMs + b.WallMs,
        a.Draws + b.Draws,
        a.Corners + b.Corners,
        a.Triangles + b.Triangles,
        a.Fragments + b.Fragments,
        a.Samples + b.Samples);

    public PassCost Per(int frames) => new(
        ProcessorMs / frames,
        OwnThreadMs / frames,
        WallMs / frames,
        Draws / frames,
        Corners / frames,
        Triangles / frames,
        Fragments / frames,
        Samples / frames);
}

/// <summary>
/// Measures each pass of the frames drawn while a renderer holds it: processor time over all cores and on the drawing thread,
/// which software GL spends on corners and triangles while its other threads fill pixels, and what the graphics driver was
/// given and did (corners shaded, triangles sent, fragments shaded, samples that passed the depth test). Each pass waits for
/// the one before to be drawn, so a metered frame is slower than a real one.
/// </summary>
public sealed unsafe partial class PassMeter : IDisposable
{
    // The driver's pipeline counters, where it has them, and the samples that pass the depth test, which all drivers count.
    private const int CornersShaded = 0x82F0, TrianglesSent = 0x82EF, FragmentsShaded = 0x82F4, SamplesPassed = 0x8914;
    private const int QueryResult = 0x8866;
    private static readonly ImmutableArray<int> Targets = [CornersShaded, TrianglesSent, FragmentsShaded, SamplesPassed];

    private readonly Dictionary<Pass, PassCost> _totals = [];
    private readonly Process _self = Process.GetCurrentProcess();
    private readonly uint[] _queries = new uint[Targets.Length];
    private readonly bool[] _counted = new bool[Targets.Length];
    private Pass? _current;
    private long _draws, _startWall;
    private TimeSpan _startProcessor, _startOwnThread;

    /// <summary>Needs the window's drawing context, as the renderer does.</summary>
    public PassMeter()
    {
        // A driver without pipeline counters refuses to start them, and then they stay at nought.
        while (Gl.GetError() != 0)
        {
        }

        for (var i = 0; i < Targets.Length; i++)
        {
            _queries[i] = Gl.Create(Gl.GenQueries);
            Gl.BeginQuery(Targets[i], _queries[i]);
            _counted[i] = Gl.GetError() == 0;
            if (_counted[i]) Gl.EndQuery(Targets[i]);
        }
    }

    /// <summary>The frames that <see cref="EndFrame"/> has closed.</summary>
    public int Frames { get; private set; }

    /// <summary>Each pass's cost in an average frame, in drawing order.</summary>
    public IEnumerable<(Pass Pass, PassCost Cost)> PerFrame =>
        _totals.OrderBy(total => total.Key).Select(total => (total.Key, total.Value.Per(Math.Max(1, Frames))));

    /// <summary>Ends the pass being measured, if any, and starts measuring this one.</summary>
    public void Enter(Pass pass)
    {
        Leave();
        Gl.Finish();
        for (var i = 0; i < Targets.Length; i++)
        {
            if (_counted[i]) Gl.BeginQuery(Targets[i], _queries[i]);
        }

        _draws = 0;
        _self.Refresh();
        (_startProcessor, _startOwnThread, _startWall) = (_self.TotalProcessorTime, OwnThreadTime(), Stopwatch.GetTimestamp());
        _current = pass;
    }

    /// <summary>Ends the pass being measured and counts one more frame.</summary>
    public void EndFrame()
    {
        Leave();
        Frames++;
    }

    public void Dispose()
    {
        Leave();
        foreach (var query in _queries) Gl.Delete(Gl.DeleteQueries, query);
        _self.Dispose();
    }

    internal void CountDraw()
    {
        if (_current is not null) _draws++;
    }

    private void Leave()
    {
        if (_current is not { } pass) return;

        Gl.Finish();
        var wall = Stopwatch.GetElapsedTime(_startWall).TotalMilliseconds;
        var ownThread = (OwnThreadTime() - _startOwnThread).TotalMilliseconds;
        _self.Refresh();
        var processor = (_self.TotalProcessorTime - _startProcessor).TotalMilliseconds;
        var counts = new long[Targets.Length];
        for (var i = 0; i < Targets.Length; i++)
        {
            if (!_counted[i]) continue;

            Gl.EndQuery(Targets[i]);
            ulong count;
            Gl.GetQueryObjectui64v(_queries[i], QueryResult, &count);
            counts[i] = (long)count;
        }

        var cost = new PassCost(processor, ownThread, wall, _draws, counts[0], counts[1], counts[2], counts[3]);
        _totals[pass] = _totals.GetValueOrDefault(pass) + cost;
        _current = null;
    }

    // Windows has no such clock, and there the thread's time stays at nought.
    private static TimeSpan OwnThreadTime()
    {
        if (OperatingSystem.IsWindows()) return TimeSpan.Zero;

        var clock = OperatingSystem.IsMacOS() ? 16 : 3;
        ClockTime time;
        return Native.clock_gettime(clock, &time) == 0
            ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
            : TimeSpan.Zero;
    }

    private struct ClockTime
    {
        public long Seconds;
        public long Nanoseconds;
    }

    private static partial class Native
    {
        [LibraryImport("libc")]
        public static partial int clock_gettime(int clock, ClockTime* time);
    }
}
