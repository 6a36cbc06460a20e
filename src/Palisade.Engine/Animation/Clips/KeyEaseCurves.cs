/*
 * Bends the share of time passed between two keys into the share of the change made by then.
 */
namespace Palisade.Engine;

/// <summary>The curve of each <see cref="KeyEase"/>, from 0 to 1.</summary>
internal static class KeyEaseCurves
{
    /// <summary>
    /// Step stays at 0, so the earlier key holds until the next one's time. Back overshoots: at t =
    /// 0.5 it gives 1 - 0.25 * -0.35 = 1.0875.
    /// </summary>
    public static float Apply(this KeyEase ease, float t)
    {
        var left = 1 - t;
        return ease switch
        {
            KeyEase.Smooth => t * t * (3 - 2 * t),
            KeyEase.In => t * t,
            KeyEase.Out => 1 - left * left,
            KeyEase.Back => 1 - left * left * (2.7f * left - 1.7f),
            KeyEase.Bounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * left,
            KeyEase.Elastic => 1 - MathF.Cos(t * 5 * MathF.PI) * left * left * left,
            KeyEase.Step => 0,
            _ => t,
        };
    }
}
