namespace Palisade.Engine;

/// <summary>
/// A gentle high-pass below hearing, which takes off any offset: distortion bends a lopsided wave to one side, and a low
/// noise wanders. An offset wastes headroom and thumps where a sound starts and stops.
/// </summary>
internal struct DcBlocker
{
    private const float Pole = 1 - MathF.Tau * 20 / Synthesiser.SampleRate;
    private float _input;
    private float _output;

    public float Filter(float input)
    {
        _output = input - _input + Pole * _output;
        _input = input;
        return _output;
    }
}
