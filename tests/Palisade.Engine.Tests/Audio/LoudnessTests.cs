namespace Palisade.Engine.Tests;

public sealed class LoudnessTests
{
    // The figures follow from the broadcast weighting's own filters: a -20 dB sine at 1 kHz reads -23.0, low tones less, bright ones more.
    [Theory]
    [InlineData(997, -23.0)]
    [InlineData(60, -26.6)]
    [InlineData(100, -24.8)]
    [InlineData(4000, -19.7)]
    public void A_tone_reads_as_the_ear_weighs_it(float hertz, float expected)
    {
        Assert.Equal(expected, Loudness.Integrated(Sine(hertz, 0.1f, 3)), 0.15f);
    }

    [Fact]
    public void Silences_and_stretches_far_below_the_rest_do_not_count()
    {
        float[] withGaps = [.. Sine(997, 0.1f, 2), .. new float[2 * Synthesiser.SampleRate], .. Sine(997, 0.01f, 2)];

        // Only the blocks that straddle the tone's ends pull it below -23; over the whole it would be near -28.
        Assert.InRange(Loudness.Integrated(withGaps), -23.5f, -23f);
    }

    [Fact]
    public void A_short_sound_counts_as_one_block_with_silence_after_it_and_a_long_one_by_its_loudest_block()
    {
        float[] swell = [.. Sine(997, 0.01f, 1), .. Sine(997, 0.1f, 0.5f), .. Sine(997, 0.01f, 1)];

        Assert.Equal((-29.0f, -23.0f), (Loudness.MomentaryMax(Sine(997, 0.1f, 0.1f)), Loudness.MomentaryMax(swell)),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.15f && MathF.Abs(a.Item2 - b.Item2) < 0.15f);
    }

    private static float[] Sine(float hertz, float amplitude, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * Synthesiser.SampleRate))
            .Select(i => amplitude * MathF.Sin(MathF.Tau * hertz * i / Synthesiser.SampleRate))];
}
