namespace Palisade.Game.Tool;

/// <summary>A Bezier curve of any degree, along which bullets and effects fly.</summary>
public sealed partial class BezierHelper
{
    private readonly int[] _yanghuis;
    private readonly Vector3[] _vector3s;

    public BezierHelper(Vector3[] points)
    {
        _vector3s = points;
        _yanghuis = GetYangHui(points.Length);
    }

    /// <summary>The point at parameter <paramref name="t"/>; outside 0 to 1 the curve is extrapolated.</summary>
    public Vector3 GetPoint(float t)
    {
        var point = Vector3.Zero;
        var degree = _vector3s.Length - 1;
        for (var i = 0; i <= degree; i++)
            point += _yanghuis[i] * MathF.Pow(1 - t, degree - i) * MathF.Pow(t, i) * _vector3s[i];
        return point;
    }

    /// <summary>The length of the control polygon.</summary>
    public float GetDis()
    {
        var length = 0f;
        for (var i = 1; i < _vector3s.Length; i++) length += Vector3.Distance(_vector3s[i - 1], _vector3s[i]);
        return length;
    }

    /// <summary>The parameter step of a projectile that covers <paramref name="speed"/> units a step.</summary>
    public float CountTempValue(float speed) => speed / GetDis();

    /// <summary>The row of Pascal's triangle that has <paramref name="n"/> numbers, two at least.</summary>
    public static int[] GetYangHui(int n)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 2);
        var row = new int[n];
        row[0] = 1;
        for (var length = 2; length <= n; length++)
            for (var j = length - 1; j > 0; j--) row[j] += row[j - 1];
        return row;
    }

    public static float GetBezier2Value(float start, float middle, float end, float t) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * middle + t * t * end;

    public static float GetBezier2Value(float[] values, float t) => GetBezier2Value(values[0], values[1], values[2], t);

    public static Vector3 GetBezier2Value(Vector3 start, Vector3 middle, Vector3 end, float t) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * middle + t * t * end;

    public static float GetBezierValue(float[] values, float t) =>
        GetBezierVector3(Array.ConvertAll(values, value => new Vector3(value)), t).X;

    public static Vector3 GetBezierVector3(Vector3[] points, float t) => new BezierHelper(points).GetPoint(t);

    /// <summary>Appends <paramref name="target"/> to the caller's list and evaluates the curve over all of it.</summary>
    public static Vector3 GetBezierVector3(List<Vector3> points, Vector3 target, float t)
    {
        points.Add(target);
        return GetBezierVector3([.. points], t);
    }

    /// <summary>The point one unit from <paramref name="current"/> towards <paramref name="next"/>.</summary>
    public static Vector3 GetBezierCurAngle(Vector3 current, Vector3 next) =>
        current == next ? current : current + Vector3.Normalize(next - current);
}
