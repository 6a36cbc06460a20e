/*
 * Renders small recipes and measures the samples that come out: their weighted loudness, their
 * average level and the share of single layers. The recipes are inline YAML, which Recipe wraps in
 * a library with one sound, so content parsing is part of the path under test.
 */
namespace Palisade.Engine.Tests;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData("{ wave: noise, band: 5000, decay: 0.05 }", 0.3, -18)]
    [InlineData("{ pitch: 80, decay: 0.2 }", 0.5, -24)]
    [InlineData("{ wave: saw, pitch: 220, drive: 6 }", 0.5, -14)]
    public void A_sound_comes_out_at_its_weighted_loudness(string layer, float seconds, float loudness)
    {
        var samples = Render($"{{ length: {seconds}, loudness: {loudness}, layers: [{layer}] }}");

        Assert.Equal(loudness, Loudness.Of(samples), 0.3f);
    }

    [Fact]
    public void A_lopsided_wave_driven_hard_is_brought_back_to_zero()
    {
        var samples = Render("{ length: 1, layers: [{ wave: saw, pitch: 70, vowels: oa, throat: 0.75, drive: 3 }] }");

        Assert.InRange(samples.Average(), -0.001f, 0.001f);
    }

    [Fact]
    public void The_layers_of_a_score_are_weighed_in_the_finished_mix()
    {
        var recipe = "{ length: 2, loudness: -20, layers: [{ pitch: 440 }, { pitch: 660, gain: 0.25 }] }";

        var layers = Synthesiser.LayerLoudness(Recipe(recipe));

        // A gain of 0.25 is 20 * log10(0.25), about -12 dB. So quiet a layer adds only some 0.3 dB
        // to the mix, which leaves the first layer just under the -20 asked for.
        Assert.Equal(12, layers[0] - layers[1], 0.5f);
        Assert.InRange(layers[0], -21, -20);
    }

    private static float[] Render(string recipe) => Synthesiser.Render(Recipe(recipe));

    private static ContentNode Recipe(string recipe) => ContentLibrary.FromYaml($"sounds:\n  test: {recipe}").Get("sounds", "test");
}
