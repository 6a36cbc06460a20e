namespace Palisade.Dev;

/// <summary>A synthesised sound with the figures by which it is judged.</summary>
public sealed record SoundMeasure(ContentNode Recipe, float[] Samples)
{
    private const int Oversampling = 4;
    private const int InterpolationTaps = 12;

    public float Seconds => (float)Samples.Length / Synthesiser.SampleRate;
    public string Name => Recipe.Key;
    public bool IsMusic => Seconds >= Engine.Loudness.LongSound;

    /// <summary>The loudness the recipe asks for.</summary>
    public float Target => Recipe.Float("loudness", -20);

    /// <summary>What the sound is judged by: integrated for music, the loudest 400 ms for an effect.</summary>
    public float Loudness => IsMusic ? Integrated : MomentaryMax;

    public float Integrated { get; } = Engine.Loudness.Integrated(Samples);
    public float MomentaryMax { get; } = Engine.Loudness.MomentaryMax(Samples);

    /// <summary>The highest level between the samples too, in decibels of full scale, found by interpolating between them.</summary>
    public float TruePeak { get; } = Decibels(InterpolatedPeak(Samples));

    /// <summary>Decibels that the synthesiser's soft ceiling took off the loudest sample.</summary>
    public float Limiting => Decibels(Unlimited(Samples.Max(MathF.Abs)) / Samples.Max(MathF.Abs));

    /// <summary>
    /// Loudness units that the soft ceiling took off the whole. It may round off a spike, but a sound whose body it presses
    /// down is heard squashed.
    /// </summary>
    public float Squash => (IsMusic ? Engine.Loudness.Integrated(Array.ConvertAll(Samples, Unlimited)) :
        Engine.Loudness.MomentaryMax(Array.ConvertAll(Samples, Unlimited))) - Loudness;

    /// <summary>The offset from zero, which wastes headroom and thumps at the start and end.</summary>
    public float Offset => Samples.Average();

    /// <summary>The jump from the last sample to the first, which is heard as a click if it is large.</summary>
    public float Seam => MathF.Abs(Samples[0] - Samples[^1]);

    public static SoundMeasure Of(ContentNode recipe) => new(recipe, Synthesiser.Render(recipe));

    // What went into the soft ceiling to give this sample.
    private static float Unlimited(float sample) =>
        Synthesiser.Ceiling * MathF.Atanh(Math.Clamp(sample / Synthesiser.Ceiling, -0.9999f, 0.9999f));

    public static float Decibels(float amplitude) => 20 * MathF.Log10(MathF.Max(amplitude, 1e-6f));

    // Samples at a quarter of a step between the real ones, by a windowed sinc; the peak of a wave can fall between samples.
    private static float InterpolatedPeak(float[] samples)
    {
        var peak = samples.Max(MathF.Abs);
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var offset = (float)phase / Oversampling;
            var taps = Enumerable.Range(1 - InterpolationTaps, 2 * InterpolationTaps).Select(k => Kernel(k - offset)).ToArray();
            for (var i = 0; i < samples.Length; i++)
            {
                var sum = 0f;
                for (var k = 0; k < taps.Length; k++)
                {
                    var index = i + k + 1 - InterpolationTaps;
                    if (index >= 0 && index < samples.Length) sum += samples[index] * taps[k];
                }

                peak = MathF.Max(peak, MathF.Abs(sum));
            }
        }

        return peak;
    }

    private static float Kernel(float x) => x == 0
        ? 1
        : MathF.Sin(MathF.PI * x) / (MathF.PI * x) * (0.5f + 0.5f * MathF.Cos(MathF.PI * x / InterpolationTaps));
}
