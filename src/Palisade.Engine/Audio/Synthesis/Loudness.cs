namespace Palisade.Engine;

/// <summary>
/// Loudness as the ear weighs it: the samples pass a high shelf for the head and a high-pass for the ear's deafness to
/// rumble, and their power is taken over blocks of 400 ms. Figures are in loudness units of full scale (LUFS), so that a
/// full-scale sine of 1 kHz reads about -3.
/// </summary>
public static class Loudness
{
    /// <summary>Sounds at least this long are music, judged over their whole length; shorter ones by their loudest block.</summary>
    public const float LongSound = 10;

    /// <summary>The loudness of silence.</summary>
    public const float Silence = -70;

    private const float BlockSeconds = 0.4f;
    private const float Offset = -0.691f;
    private const float RelativeGate = -10;

    /// <summary>The measure by which a sound is brought to its loudness: integrated for music, the loudest block otherwise.</summary>
    public static float Of(float[] samples) =>
        samples.Length >= LongSound * Synthesiser.SampleRate ? Integrated(samples) : MomentaryMax(samples);

    /// <summary>The loudness of the whole, leaving out the silences and the stretches far below the rest.</summary>
    public static float Integrated(float[] samples)
    {
        var powers = BlockPowers(Weighted(samples), Synthesiser.SampleRate / 10).Where(power => Level(power) > Silence).ToArray();
        if (powers.Length == 0) return Silence;

        var gate = Level(powers.Average()) + RelativeGate;
        return Level(powers.Where(power => Level(power) > gate).DefaultIfEmpty(0).Average());
    }

    /// <summary>The loudest 400 ms; a sound shorter than that counts as one block with silence after it.</summary>
    public static float MomentaryMax(float[] samples) =>
        Math.Max(Silence, Level(BlockPowers(Weighted(samples), Synthesiser.SampleRate / 100).Max()));

    /// <summary>The samples as the ear weighs them.</summary>
    public static double[] Weighted(float[] samples)
    {
        var rate = (double)Synthesiser.SampleRate;
        var head = Biquad.Shelf(1681.974450955533, 3.999843853973347, 0.7071752369554196, rate);
        var ear = Biquad.HighPass(38.13547087602444, 0.5003270373238773, rate);
        var weighted = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++) weighted[i] = ear.Filter(head.Filter(samples[i]));
        return weighted;
    }

    private static float Level(double power) => power > 0 ? Offset + 10 * (float)Math.Log10(power) : float.NegativeInfinity;

    // The mean power of each whole 400 ms window, one every hop; a sound shorter than a window is one window with silence after it.
    private static IEnumerable<double> BlockPowers(double[] weighted, int hop)
    {
        var block = (int)(BlockSeconds * Synthesiser.SampleRate);
        var sums = new double[weighted.Length + 1];
        for (var i = 0; i < weighted.Length; i++) sums[i + 1] = sums[i] + weighted[i] * weighted[i];

        var first = weighted.Length >= block ? 0 : weighted.Length - block;
        for (var start = first; start == first || start + block <= weighted.Length; start += hop)
            yield return (sums[Math.Min(start + block, weighted.Length)] - sums[Math.Max(start, 0)]) / block;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public static Biquad Shelf(double hertz, double gainDb, double q, double rate)
        {
            var k = Math.Tan(Math.PI * hertz / rate);
            var (high, band) = (Math.Pow(10, gainDb / 20), Math.Pow(10, gainDb / 20 * 0.4996667741545416));
            var a0 = 1 + k / q + k * k;
            return new((high + band * k / q + k * k) / a0, 2 * (k * k - high) / a0, (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public static Biquad HighPass(double hertz, double q, double rate)
        {
            var k = Math.Tan(Math.PI * hertz / rate);
            var a0 = 1 + k / q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        public double Filter(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }
}
