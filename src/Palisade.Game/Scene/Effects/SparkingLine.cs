namespace Palisade.Game;

/// <summary>
/// Base of the lines that carry particles: the first child system at their start, the others just before their end.
/// </summary>
public abstract class SparkingLine : TextureScroller
{
    private const float EndInset = 0.5f;

    private List<ParticleSystem> _particleList =>
        field ??= [.. Object.Children.Select(child => child.Find<ParticleSystem>()).OfType<ParticleSystem>()];

    private LineRenderer _lineRenderer => Object.Get<LineRenderer>();

    protected abstract Vector2 ScrollSpeed { get; }

    public void Play() => _particleList.ForEach(system => system.Play());

    protected override void OnFrame()
    {
        Scroll(ScrollSpeed.X, ScrollSpeed.Y);
        var (start, end) = (WorldPoint(0), WorldPoint(1));
        for (var i = 0; i < _particleList.Count; i++)
            _particleList[i].Object.Position = i == 0 ? start : end - EndInset * (end - start).Normalized;
    }

    private Vector3 WorldPoint(int index) =>
        _lineRenderer.WorldSpace ? _lineRenderer.GetPoint(index) : Object.ToWorld(_lineRenderer.GetPoint(index));
}
