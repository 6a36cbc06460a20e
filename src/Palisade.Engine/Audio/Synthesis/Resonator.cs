/*
 * Splits a signal into low, band and high parts, one sample at a time; Tune must come before
 * Filter, and may come again between samples because the state is kept.
 */
namespace Palisade.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal struct Resonator
{
    private float _gain;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public void Tune(float hertz, float sharpness)
    {
        // The tangent runs off to infinity at half the sample rate, so the ratio stops at 0.45.
        _gain = MathF.Tan(MathF.PI * Math.Clamp(hertz / Synthesiser.SampleRate, 0.0005f, 0.45f));
        _damping = 1 / sharpness;
        _scale = 1 / (1 + _gain * (_gain + _damping));
    }

    public (float Low, float Band, float High) Filter(float input)
    {
        // The scale solves for band and low together, as each depends on the other within the same
        // sample.
        var band = _scale * (_bandState + _gain * (input - _lowState));
        var low = _lowState + _gain * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        // Damping brings the band's peak to 1 at any sharpness, and the three parts add up to the
        // input.
        return (low, band * _damping, input - _damping * band - low);
    }
}
