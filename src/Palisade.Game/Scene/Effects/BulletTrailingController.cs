namespace Palisade.Game;

/// <summary>Lays a line along the way that a bullet came, and tumbles the bullet, which is its parent's first child.</summary>
public sealed class BulletTrailingController : Component
{
    private const int Samples = 30;
    private const float DegreesPerSecond = 100;

    // Oldest first.
    private readonly List<Vector3> m_Positions = [];

    // Samples from one point of the line to the next.
    private int m_Time;

    public int InitTime { get; set; }

    private LineRenderer m_LineRenderer => Object.Get<LineRenderer>();

    private SceneObject? m_Bullet => Object.Parent?.Children[0];

    protected override void OnEnabled()
    {
        m_Positions.Clear();
        m_Time = Samples / m_LineRenderer.PointCount;
        m_LineRenderer.WorldSpace = true;
        LayLine();
    }

    protected override void OnFrame()
    {
        m_Bullet?.Rotate(new Vector3(DegreesPerSecond * Time.Delta));
        LayLine();
        m_Positions.Add(Object.Position);
        if (m_Positions.Count > Samples) m_Positions.RemoveAt(0);
    }

    private void LayLine()
    {
        var line = m_LineRenderer;
        var last = Object.Position;
        line.SetPoint(0, last);
        for (var i = 1; i < line.PointCount; i++)
        {
            var sample = m_Time * (line.PointCount - 1 - i);
            if (sample < m_Positions.Count) last = m_Positions[sample];
            line.SetPoint(i, last);
        }
    }
}
