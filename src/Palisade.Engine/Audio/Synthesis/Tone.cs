/*
 * Renders one layer or note as mono samples. ContentBinder fills the properties from a recipe's
 * layer; Render then sends Oscillate's output through the optional mouth, drive and filters in
 * that order, and last through the envelope. Phases and filter states are locals of Render, so one
 * Tone can render many notes in turn. The noise comes from the caller's generator, so the order of
 * renders affects how it sounds.
 */
namespace Palisade.Engine;

/// <summary>One oscillator with its envelope and filters: a layer of an effect, an instrument, or a voice.</summary>
internal sealed class Tone
{
    /// <summary>
    /// 32 samples at 32000 a second are 1 ms, the grain at which pitch, filters and envelope follow
    /// their curves.
    /// </summary>
    private const int SamplesPerRetune = 32;
    private const float Flat = 0.707f;

    // The first two resonances of the mouth, for a man.
    private static readonly FrozenDictionary<char, Vector2> Formants = new Dictionary<char, Vector2>
    {
        ['a'] = new(760, 1150),
        ['e'] = new(520, 1850),
        ['i'] = new(300, 2250),
        ['o'] = new(500, 850),
        ['u'] = new(320, 780),
        ['y'] = new(600, 1250),
    }.ToFrozenDictionary();

    public Waveform Wave { get; set; }

    /// <summary>In hertz; under notes, a factor on the note's pitch.</summary>
    public Sweep Pitch { get; set; } = new([1]);

    /// <summary>Pairs of a pitch factor and a level.</summary>
    public Vector2[] Partials { get; set; } = [Vector2.One];
    public float Gain { get; set; } = 1;
    public float Attack { get; set; } = 0.004f;

    /// <summary>Seconds in which the level falls to a third; 0 holds it.</summary>
    public float Decay { get; set; }
    /// <summary>
    /// Counted back from the end: in a tone of 0.5 seconds, 0.03 starts the fall at 0.47.
    /// </summary>
    public float Release { get; set; } = 0.03f;

    /// <summary>Rate and depth.</summary>
    public Vector2 Vibrato { get; set; }

    /// <inheritdoc cref="Vibrato"/>
    public Vector2 Tremolo { get; set; }
    public float Breath { get; set; }
    public float Drive { get; set; }
    public Sweep? Lowpass { get; set; }
    public Sweep? Highpass { get; set; }
    public Sweep? Band { get; set; }
    public float Sharpness { get; set; } = 2;
    public string Vowels { get; set; } = "";

    /// <summary>A factor on the vowels' resonances: a small throat is above 1.</summary>
    public float Throat { get; set; } = 1;

    public float[] Render(float seconds, float noteHertz, Random noise)
    {
        var samples = new float[Synthesiser.SamplesIn(seconds)];
        var phases = new float[Partials.Length];
        Resonator low = default, high = default, band = default, first = default, second = default, third = default;
        DcBlocker afterDrive = default;
        float step = 0, level = 0, levelStep = 0;
        third.Tune(2600 * Throat, 8);

        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerRetune == 0)
            {
                var (time, progress) = ((float)i / Synthesiser.SampleRate, (float)i / samples.Length);
                step = noteHertz * Pitch.At(progress)
                    * (1 + Vibrato.Y * MathF.Sin(MathF.Tau * Vibrato.X * time)) / Synthesiser.SampleRate;
                // Aims at the envelope's value 32 samples ahead, so that the level moves in a
                // straight line instead of jumping. With an attack of 0.004 and no tremolo, the
                // first block climbs from 0 to a quarter of Gain.
                levelStep =
                    (LevelAt(time + (float)SamplesPerRetune / Synthesiser.SampleRate, seconds) - level) / SamplesPerRetune;
                if (Lowpass is not null) low.Tune(Lowpass.At(progress), Flat);
                if (Highpass is not null) high.Tune(Highpass.At(progress), Flat);
                if (Band is not null) band.Tune(Band.At(progress), Sharpness);
                if (Vowels.Length > 0) TuneMouth(ref first, ref second, progress);
            }

            var value = Oscillate(phases, step, noise);
            if (Vowels.Length > 0)
                value = 3 * first.Filter(value).Band + 2 * second.Filter(value).Band + third.Filter(value).Band;
            // Tanh can shift the average of a lopsided wave, hence the blocker. The envelope comes
            // later, so the distortion does not thin out as the tone fades.
            if (Drive > 0) value = afterDrive.Filter(MathF.Tanh(value * Drive));
            if (Lowpass is not null) value = low.Filter(value).Low;
            if (Highpass is not null) value = high.Filter(value).High;
            if (Band is not null) value = band.Filter(value).Band;
            samples[i] = value * (level += levelStep);
        }

        return samples;
    }

    /// <summary>Rounds a jump in a wave, which would otherwise fold back as harsh false overtones.</summary>
    private static float Smoothing(float phase, float step) =>
        phase < step ? -MathF.Pow(1 - phase / step, 2) : phase > 1 - step ? MathF.Pow((phase - 1) / step + 1, 2) : 0;

    private float Oscillate(float[] phases, float step, Random noise)
    {
        // Noise has no phase, so pitch, partials and breath do nothing to it.
        if (Wave == Waveform.Noise) return noise.NextSingle() * 2 - 1;

        var sum = Breath > 0 ? Breath * (noise.NextSingle() * 2 - 1) : 0;
        for (var i = 0; i < phases.Length; i++)
        {
            var partialStep = step * Partials[i].X;
            // From half a cycle per sample a partial would alias, so it is left out: 440 Hz times
            // 40 is a step of 0.55. Smaller steps need 1 taken off just once to wrap the phase.
            if (partialStep >= 0.5f) continue;

            var phase = phases[i] += phases[i] + partialStep >= 1 ? partialStep - 1 : partialStep;
            // The switch binds before the product, so Y scales the chosen wave. At phase 0 a saw
            // is -1 and Smoothing is -1, which leaves 0, the middle of the jump. A square also
            // jumps at 0.5, hence the shifted phase.
            sum += Partials[i].Y * Wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * phase),
                Waveform.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Waveform.Saw => 2 * phase - 1 - Smoothing(phase, partialStep),
                _ => (phase < 0.5f ? 1 : -1) + Smoothing(phase, partialStep) - Smoothing((phase + 0.5f) % 1, partialStep),
            };
        }

        return sum;
    }

    /// <summary>
    /// The factors multiply, so if attack and release overlap, the peak stays below Gain. Tremolo
    /// only lowers the level: a depth of 0.4 swings it between 1 and 0.6.
    /// </summary>
    private float LevelAt(float time, float seconds) => Gain
        * Maths.Clamp01(time / Attack) * Maths.Clamp01((seconds - time) / Release)
        * (Decay > 0 ? MathF.Exp(-MathF.Max(0, time - Attack) / Decay) : 1)
        * (1 - Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tremolo.X * time)));

    /// <summary>
    /// With "ai" at progress 0.5 the resonances are 530 and 1700 Hz, before Throat. Min pairs the
    /// last vowel, or a single one, with itself; a letter that Formants lacks throws.
    /// </summary>
    private void TuneMouth(ref Resonator first, ref Resonator second, float progress)
    {
        var place = progress * (Vowels.Length - 1);
        var index = (int)place;
        var formants =
            Throat * Maths.Lerp(Formants[Vowels[index]], Formants[Vowels[Math.Min(index + 1, Vowels.Length - 1)]], place - index);
        first.Tune(formants.X, 6);
        second.Tune(formants.Y, 9);
    }
}
