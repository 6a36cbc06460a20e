namespace Palisade.Game;

/// <summary>Fractions of big numbers.</summary>
public static class FixedPoint
{
    /// <summary>The factor is cut to millionths in single precision and the result to a whole number, both toward zero.</summary>
    public static BigInteger Times(this BigInteger value, float factor) =>
        value * new BigInteger(factor * Define.BigIntegerFactor) / Define.BigIntegerFactor;
}
