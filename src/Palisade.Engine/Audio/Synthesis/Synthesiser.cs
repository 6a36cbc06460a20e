namespace Palisade.Engine;

/// <summary>Turns a sound's recipe into mono samples. It touches no host, so it may run on any thread.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;
    public const float Ceiling = 0.9f;

    private static readonly ImmutableArray<float> EchoDelays = [0.043f, 0.067f, 0.089f, 0.113f];

    public static float[] Render(ContentNode recipe)
    {
        var samples = new float[SamplesIn(recipe.Float("length"))];
        var noise = Begin(recipe);
        foreach (var layer in recipe.Get("layers").Items) AddLayer(samples, recipe, layer, noise);

        AddRoom(samples, recipe);

        // The soft ceiling takes a little off the peaks, which a second try at the gain makes good.
        var gain = Gain(samples, recipe);
        gain *= Gain(Limited(samples, gain), recipe);
        return Limited(samples, gain);
    }

    /// <summary>How loud each layer is in the finished sound, in the order of the layers: the balance of a score.</summary>
    public static float[] LayerLoudness(ContentNode recipe)
    {
        var noise = Begin(recipe);
        var layers = recipe.Get("layers").Items.Select(layer =>
        {
            var samples = new float[SamplesIn(recipe.Float("length"))];
            AddLayer(samples, recipe, layer, noise);
            AddRoom(samples, recipe);
            return samples;
        }).ToArray();
        var mix = new float[layers[0].Length];
        foreach (var layer in layers)
            for (var i = 0; i < mix.Length; i++) mix[i] += layer[i];

        var gain = 20 * MathF.Log10(Gain(mix, recipe));
        return [.. layers.Select(layer => Loudness.Integrated(layer) + gain)];
    }

    internal static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static Random Begin(ContentNode recipe)
    {
        recipe.AllowOnly("length", "loudness", "echo", "loop", "step", "bar", "layers");
        return new Random(recipe.Key.Aggregate(0, (seed, letter) => seed * 31 + letter));
    }

    // The echo, the closing fade and the offset taken off, which act on each layer alike.
    private static void AddRoom(float[] samples, ContentNode recipe)
    {
        var loops = recipe.Bool("loop");
        if (recipe.Float("echo", 0) is > 0 and var echo) AddEcho(samples, echo, loops);
        CentreOnZero(samples, loops);
        if (!loops) FadeOut(samples);
    }

    // A loop's filter starts as it would be after the loop's end, so that the seam stays smooth.
    private static void CentreOnZero(float[] samples, bool loops)
    {
        DcBlocker blocker = default;
        if (loops)
            for (var i = Math.Max(0, samples.Length - SampleRate); i < samples.Length; i++) blocker.Filter(samples[i]);
        for (var i = 0; i < samples.Length; i++) samples[i] = blocker.Filter(samples[i]);
    }

    /// <summary>The factor that brings the mix to its loudness, before the soft ceiling.</summary>
    private static float Gain(float[] mix, ContentNode recipe) =>
        MathF.Pow(10, (recipe.Float("loudness", -20) - Loudness.Of(mix)) / 20);

    private static float[] Limited(float[] samples, float gain) =>
        Array.ConvertAll(samples, sample => Ceiling * MathF.Tanh(sample * gain / Ceiling));

    private static void AddLayer(float[] mix, ContentNode recipe, ContentNode layer, Random noise)
    {
        var tone =
            ContentBinder.Fill(new Tone(), layer.Without("at", "length", "notes", "chords", "octave", "step", "ring", "repeat"));
        var (at, loops) = (layer.Float("at", 0), recipe.Bool("loop"));
        if (!layer.Has("notes"))
        {
            Mix(mix, tone.Render(layer.Float("length", recipe.Float("length") - at), 1, noise), at, loops);
            return;
        }

        var (notes, steps) = Score.Read(layer, recipe.Int("bar", 0));
        var step = layer["step"]?.AsFloat() ?? recipe.Float("step");
        var rendered = new Dictionary<(float, float), float[]>();
        for (var pass = 0; pass < layer.Int("repeat", 1); pass++)
        {
            foreach (var note in notes)
            {
                var seconds = layer.Float("length", note.Steps * step + layer.Float("ring", 0));
                if (!rendered.TryGetValue((seconds, note.Hertz), out var sound))
                {
                    rendered[(seconds, note.Hertz)] = sound = tone.Render(seconds, note.Hertz, noise);
                }

                var start = at + (pass * steps + note.Start) * step;
                if (start >= recipe.Float("length")) throw layer.Error("the notes run past the sound's end");
                Mix(mix, sound, start, loops);
            }
        }
    }

    // What rings past the end of a loop sounds at its start, which is why the seam cannot click.
    private static void Mix(float[] mix, float[] sound, float at, bool loops)
    {
        var start = SamplesIn(at);
        var count = loops ? sound.Length : Math.Min(sound.Length, mix.Length - start);
        for (var i = 0; i < count; i++) mix[(start + i) % mix.Length] += sound[i];
    }

    private static void AddEcho(float[] samples, float amount, bool loops)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in EchoDelays)
        {
            var line = new float[SamplesIn(delay)];
            var dulled = 0f;
            for (var i = loops ? -Math.Min(2 * SampleRate, dry.Length) : 0; i < dry.Length; i++)
            {
                ref var slot = ref line[(i + dry.Length) % line.Length];
                dulled += 0.4f * (slot - dulled);
                slot = dry[i < 0 ? i + dry.Length : i] + 0.62f * dulled;
                if (i >= 0) samples[i] += amount / EchoDelays.Length * dulled;
            }
        }
    }

    private static void FadeOut(float[] samples)
    {
        var count = Math.Min(samples.Length / 6, SampleRate / 2);
        for (var i = 0; i < count; i++) samples[^(i + 1)] *= (float)i / count;
    }
}
