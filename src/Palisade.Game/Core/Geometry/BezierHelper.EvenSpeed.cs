namespace Palisade.Game.Tool;

// A quadratic curve walked in steps of equal arc length.
public sealed partial class BezierHelper
{
    private const float Tolerance = 0.005f;
    private const int MaxNewtonSteps = 32;

    private readonly Vector3 P0, P1, P2;

    // The squared speed along the curve is A t² + B t + C.
    private readonly float A, B, C;
    private readonly float total_length;
    private readonly int _speed;
    private int index;

    /// <param name="speed">The number of steps.</param>
    /// <param name="alwaysSpeed">Steps per unit of length, used in place of <paramref name="speed"/> unless it is -1.</param>
    public BezierHelper(Vector3 p0, Vector3 p1, Vector3 p2, int speed, float alwaysSpeed = -1) : this([p0, p1, p2])
    {
        (P0, P1, P2) = (p0, p1, p2);
        pixels = new Vector3[speed];
        var a = P0 - 2 * P1 + P2;
        var b = 2 * (P1 - P0);
        A = 4 * Vector3.Dot(a, a);
        B = 4 * Vector3.Dot(a, b);
        C = Vector3.Dot(b, b);
        total_length = L(1);
        _speed = alwaysSpeed == -1 ? speed : (int)(total_length * alwaysSpeed);
    }

    /// <summary>Room for a caller to keep the points it has walked.</summary>
    public Vector3[] pixels { get; } = [];

    public bool IsEnd() => index == _speed;

    /// <summary>The current point; the next call gives the one after it.</summary>
    public Vector3 GetPoint()
    {
        var point = PointOfStep(index);
        if (index < _speed) index++;
        return point;
    }

    public Vector3 GetNextPoint() => PointOfStep(Math.Min(index + 1, _speed));

    /// <summary>The arc length from the start to parameter <paramref name="t"/>.</summary>
    public float L(float t)
    {
        // The closed form divides by A, and takes the logarithm of 0 where the three points lie on one line.
        if (A == 0) return MathF.Sqrt(C) * t;
        float rootA = MathF.Sqrt(A), rootC = MathF.Sqrt(C), speed = s(t);
        var logarithms = MathF.Log(B + 2 * rootA * rootC) - MathF.Log(B + 2 * A * t + 2 * rootA * speed);
        var bend = float.IsFinite(logarithms) ? (B * B - 4 * A * C) * logarithms : 0;
        return (2 * rootA * (2 * A * t * speed + B * (speed - rootC)) + bend) / (8 * MathF.Pow(A, 1.5f));
    }

    /// <summary>The speed at parameter <paramref name="t"/>.</summary>
    public float s(float t) => MathF.Sqrt(A * t * t + B * t + C);

    /// <summary>The parameter at arc length <paramref name="l"/>, by Newton's method from <paramref name="t"/>.</summary>
    public float InvertL(float t, float l)
    {
        for (var step = 0; step < MaxNewtonSteps && s(t) > 0; step++)
        {
            var next = t - (L(t) - l) / s(t);
            if (MathF.Abs(t - next) < Tolerance) return next;
            t = next;
        }

        return t;
    }

    private Vector3 PointOfStep(int step)
    {
        var share = _speed == 0 ? 1 : (float)step / _speed;
        return GetBezier2Value(P0, P1, P2, InvertL(share, total_length * share));
    }
}
