using System.Collections.Concurrent;

namespace Palisade.Desktop.Audio;

/// <summary>
/// Sums a run's voices into samples. The game's thread calls <see cref="Follow"/>, the sound device's <see cref="Fill"/>.
/// </summary>
public sealed class SampleMixer
{
    /// <summary>How far a gain may move in one sample: starts, stops and volume changes take 5 ms and do not click.</summary>
    private const float GainStep = 200f / Synthesiser.SampleRate;

    private readonly ConcurrentDictionary<ContentNode, Lazy<Half[]>> _sounds = new();
    private readonly List<Channel> _channels = [];
    private readonly Lock _gate = new();

    /// <summary>Synthesises sounds ahead of their use. A voice whose sound is not ready yet joins in when it is.</summary>
    public void Prepare(IEnumerable<ContentNode> recipes)
    {
        foreach (var recipe in recipes) _ = _sounds.GetOrAdd(recipe, node => new(() => Render(node))).Value;
    }

    public void Follow(IEnumerable<Voice> voices)
    {
        lock (_gate)
        {
            _channels.RemoveAll(channel => channel.Voice.IsOver && channel.Gain == 0);
            foreach (var voice in voices.Where(voice => !voice.IsHeld && !_channels.Exists(channel => channel.Voice == voice)))
            {
                if (_sounds.GetValueOrDefault(voice.Clip.Definition) is { IsValueCreated: true } sound)
                    _channels.Add(new(voice, sound.Value));
            }

            foreach (var channel in _channels) channel.Follow();
        }
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var channel in _channels) channel.AddTo(output);
        }

        // A crowd of loud effects is squeezed rather than clipped.
        foreach (ref var sample in output) sample = MathF.Tanh(sample);
    }

    private static Half[] Render(ContentNode recipe) => Array.ConvertAll(Synthesiser.Render(recipe), sample => (Half)sample);

    private sealed class Channel(Voice voice, Half[] samples)
    {
        // A voice is first seen up to a frame after it began, and its attack must not be skipped.
        private int _position = voice.Position < FrameClock.LongestFrame ? 0 : (int)(voice.Position * Synthesiser.SampleRate);
        private float _wantedGain;
        private bool _loops;

        public Voice Voice => voice;
        public float Gain { get; private set; } = voice.Volume;

        public void Follow() => (_wantedGain, _loops) = (voice.IsHeld || voice.IsOver ? 0 : voice.Volume, voice.Loops);

        public void AddTo(Span<float> output)
        {
            foreach (ref var sample in output)
            {
                Gain = Maths.MoveTowards(Gain, _wantedGain, GainStep);
                if (_position >= samples.Length && _loops) _position = 0;
                if (Gain > 0 && _position < samples.Length) sample += Gain * (float)samples[_position++];
            }
        }
    }
}
