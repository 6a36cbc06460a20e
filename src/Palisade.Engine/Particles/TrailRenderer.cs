namespace Palisade.Engine;

/// <summary>A band along the way that its object has lately come. It starts at the object.</summary>
public sealed class TrailRenderer : Ribbon
{
    private const float ShortestStep = 0.05f;

    private readonly List<(Vector3 Position, double Time)> _way = [];

    public TrailRenderer() => EndWidth = 0;

    /// <summary>Seconds for which a point stays.</summary>
    public float Time { get; set; } = 0.25f;

    public int PointCount => _way.Count;

    public void Clear() => _way.Clear();

    public override void Draw(DrawList list)
    {
        Span<Vector3> points = stackalloc Vector3[_way.Count];
        for (var i = 0; i < points.Length; i++) points[i] = _way[^(i + 1)].Position;
        DrawBand(list, points);
    }

    protected internal override void OnLateFrame()
    {
        var (position, now) = (Object.Position, Host.Clock.Time);
        while (_way.Count > 0 && now - _way[0].Time > Time) _way.RemoveAt(0);
        if (_way.Count == 0 || Vector3.Distance(_way[^1].Position, position) >= ShortestStep) _way.Add((position, now));
    }

    protected override void OnDisabled() => Clear();
}
