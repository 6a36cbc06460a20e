namespace Palisade.Game;

/// <summary>Values that close a share of the gap to their target in every frame.</summary>
internal static class Approach
{
    /// <summary>The gap at which a routine counts as having arrived.</summary>
    public const float Arrived = 0.005f;

    private const float Snap = 0.01f;

    /// <summary>One step, which lands on the target once it is near.</summary>
    public static float Step(float value, float target, float share) =>
        Maths.Lerp(value, target, share) is var next && MathF.Abs(next - target) > Snap ? next : target;

    /// <summary>One step, which lands on the target once the red is near.</summary>
    public static Color Step(Color value, Color target, float share) =>
        Maths.Lerp(value, target, share) is var next && MathF.Abs(next.R - target.R) > Snap ? next : target;

    /// <summary>
    /// A routine that moves by a fixed share a frame, whatever the frame time, and ends just short of the target.
    /// </summary>
    public static IEnumerator<Wait> ByFrames(Vector4 value, Vector4 target, float share, Action<Vector4> set)
    {
        while (!Vector4.LessThanOrEqualAll(Vector4.Abs(target - value), new Vector4(Arrived)))
        {
            value += (target - value) * share;
            set(value);
            yield return Wait.NextFrame;
        }
    }

    /// <inheritdoc cref="ByFrames(Vector4, Vector4, float, Action{Vector4})"/>
    public static IEnumerator<Wait> ByFrames(Vector3 value, Vector3 target, float share, Action<Vector3> set) =>
        ByFrames(new Vector4(value, 0), new Vector4(target, 0), share, next => set(next.AsVector3()));

    /// <inheritdoc cref="ByFrames(Vector4, Vector4, float, Action{Vector4})"/>
    public static IEnumerator<Wait> ByFrames(float value, float target, float share, Action<float> set) =>
        ByFrames(new Vector4(value), new Vector4(target), share, next => set(next.X));
}
