/*
 * Blends, steps and wraps values without keeping any state. The Lerp and Slerp overloads share
 * Clamp01, so a fraction outside 0 to 1 gives an end value. DeltaAngle rests on Repeat: from 350
 * to 10 it wraps -160 to 200 and returns 20.
 */
namespace Palisade.Engine;

/// <summary>Interpolation and angles. Every Lerp clamps its fraction, and angles are degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => value < 0 ? 0 : value > 1 ? 1 : value;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Clamp01(t);

    public static Color Lerp(Color from, Color to, float t) => Color.From(Lerp(from.AsVector, to.AsVector, t));

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Clamp01(t));

    /// <summary>
    /// Lands exactly on the target once it is within a step: 0 towards 10 by 3 gives 3, but 9 gives
    /// 10.
    /// </summary>
    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        // The test for zero distance also covers a negative step, where the division would
        // otherwise give NaN.
        return distance <= step || distance == 0 ? to : from + (to - from) / distance * step;
    }

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        // Floor rounds down for negatives too: -30 with length 360 gives -30 + 360 = 330.
        var wrapped = value - MathF.Floor(value / length) * length;
        // Rounding can turn a tiny negative value into length itself, which the range excludes.
        return wrapped >= length || wrapped < 0 ? 0 : wrapped;
    }

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180, 360) - 180;

    /// <summary>The unsigned angle between two vectors; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        // Rounding can push the quotient just past 1, where Acos would return NaN.
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * ToDegrees;
    }
}
