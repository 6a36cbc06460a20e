/*
 * Stores the source figure's world matrix at most once per Interval in OnLateFrame, and redraws
 * the figure at each stored matrix in Draw, its alpha falling in a straight line to zero over
 * Life. Begin links the trail and the figure to each other; End clears only the trail's own link.
 */
namespace Palisade.Engine;

/// <summary>Leaves fading copies of a figure along its way, between the animator's start and stop calls.</summary>
public sealed class AfterImage : Component
{
    private readonly Queue<(Matrix4x4 World, double Born)> _ghosts = new();
    private FigureRenderer? _source;
    private double _nextGhost;

    public Color Color { get; set; } = new(0.6f, 0.9f, 1.2f, 0.5f);

    /// <summary>Seconds between two copies.</summary>
    public float Interval { get; set; } = 0.06f;

    public float Life { get; set; } = 0.3f;

    internal void Begin(FigureRenderer source) => (_source, source.AfterImage) = (source, this);

    internal void End() => _source = null;

    internal void Draw(DrawList list, FigureRenderer figure)
    {
        foreach (var (world, born) in _ghosts)
        {
            figure.DrawAt(list, world, Color.AsVector with { W = Color.A * (1 - (float)(Host.Clock.Time - born) / Life) });
        }
    }

    protected internal override void OnLateFrame()
    {
        // Expiry runs before the source check, so old copies still leave the queue after End.
        var now = Host.Clock.Time;
        while (_ghosts.TryPeek(out var oldest) && now - oldest.Born >= Life) _ghosts.Dequeue();
        if (_source is null || now < _nextGhost) return;

        _ghosts.Enqueue((_source.Object.WorldMatrix, now));
        _nextGhost = now + Interval;
    }

    protected override void OnDisabled()
    {
        End();
        _ghosts.Clear();
    }
}
