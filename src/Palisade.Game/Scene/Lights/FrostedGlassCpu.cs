/*
 * Computes normalised Gaussian weights on the CPU. A first set is built with the object but stays
 * here; only CalculateGaussianMatrix replaces it and passes the new one to the material, if there
 * is one.
 */
namespace Palisade.Game;

/// <summary>The 7 by 7 blur kernel of a frosted-glass material.</summary>
public sealed class FrostedGlassCpu : Component
{
    private const int Radius = 3;
    private const int Side = 2 * Radius + 1;

    public float deviation { get; set; } = 1;

    public Material? mat { get; set; }

    /// <summary>The weights, row by row; they add up to 1.</summary>
    public float[] GaussianMatrix { get; private set; } = Kernel(0.84089642f);

    public void CalculateGaussianMatrix(float d)
    {
        GaussianMatrix = Kernel(d);
        mat?.Set("blurWeight", GaussianMatrix);
    }

    private static float[] Kernel(float d)
    {
        // Index 0 gives offset (-3, -3), index 24 the centre (0, 0) with raw weight 1. A d of zero
        // makes the centre 0 / 0, so every weight turns NaN.
        var weights = Enumerable.Range(0, Side * Side)
            .Select(index => new Vector2(index % Side - Radius, index / Side - Radius))
            .Select(offset => Math.Exp(-offset.LengthSquared() / (2.0 * d * d))).ToList();
        var sum = weights.Sum();
        return [.. weights.Select(weight => (float)(weight / sum))];
    }
}
