namespace Palisade.Engine;

/// <summary>The raw sound of a <see cref="Tone"/>.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}
