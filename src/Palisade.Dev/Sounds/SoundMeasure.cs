namespace Palisade.Dev;

/// <summary>A synthesised sound with the figures by which it is judged.</summary>
public sealed record SoundMeasure(ContentNode Recipe, float[] Samples)
{
    public float Seconds => (float)Samples.Length / Synthesiser.SampleRate;
    public float Peak => Samples.Max(MathF.Abs);
    public float Loudness => Synthesiser.Loudness(Samples);

    /// <summary>The jump from the last sample to the first, which is heard as a click if it is large.</summary>
    public float Seam => MathF.Abs(Samples[0] - Samples[^1]);

    public static SoundMeasure Of(ContentNode recipe) => new(recipe, Synthesiser.Render(recipe));
}
