/*
 * Holds the band's points and, when drawn, copies them to the stack in world space for the
 * ribbon's DrawBand, which adds nothing for fewer than two.
 */
namespace Palisade.Engine;

/// <summary>A band through given points.</summary>
public sealed class LineRenderer : Ribbon
{
    private Vector3[] _points = new Vector3[2];

    public Vector3[] Points
    {
        get => _points;
        set => _points = value;
    }

    public int PointCount
    {
        get => _points.Length;
        // A change of count makes a new array, so one taken from Points earlier no longer feeds
        // the line.
        set => Array.Resize(ref _points, value);
    }

    /// <summary>Otherwise the points move with the object.</summary>
    public bool WorldSpace { get; set; }

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    public override void Draw(DrawList list)
    {
        Span<Vector3> points = stackalloc Vector3[_points.Length];
        for (var i = 0; i < points.Length; i++) points[i] = WorldSpace ? _points[i] : Object.ToWorld(_points[i]);
        DrawBand(list, points);
    }
}
