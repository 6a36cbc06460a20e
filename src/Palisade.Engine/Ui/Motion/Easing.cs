namespace Palisade.Engine.Ui;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at a share of the time: exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.QuadIn => t * t,
        Ease.QuadOut => t * (2 - t),
        Ease.QuadInOut => InAndOut(Ease.QuadIn, t),
        Ease.CubicIn => t * t * t,
        Ease.CubicOut => 1 - Ease.CubicIn.At(1 - t),
        Ease.QuintOut => 1 - MathF.Pow(1 - t, 5),
        Ease.SineInOut => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.ExpoIn => MathF.Pow(2, 10 * (t - 1)),
        Ease.BackIn => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.BackOut => 1 - Ease.BackIn.At(1 - t),
        Ease.BackInOut => InAndOut(Ease.BackIn, t),
        Ease.ElasticOut => MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3) + 1,
        Ease.BounceOut => Bounce(t * 2.75f),
        _ => t,
    };

    /// <summary>Blends so that a share of 1 gives the end value to the last bit.</summary>
    public static Vector4 Blend(Vector4 from, Vector4 to, float share) => share == 1 ? to : from + (to - from) * share;

    private static float InAndOut(Ease half, float t) => t < 0.5f ? half.At(t * 2) / 2 : 1 - half.At(2 - t * 2) / 2;

    private static float Bounce(float t)
    {
        var (middle, floor) = t switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (t - middle) * (t - middle) + floor;
    }
}
