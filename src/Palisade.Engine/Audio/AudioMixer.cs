namespace Palisade.Engine;

/// <summary>
/// What a run is playing. It keeps time by itself, with or without a sound device; the speakers only follow it.
/// </summary>
public sealed class AudioMixer : IHostSystem
{
    private readonly List<Voice> _voices = [];

    public static AudioMixer Current => Host.Current.Get<AudioMixer>();

    /// <summary>The voices that are not over, oldest first.</summary>
    public IEnumerable<Voice> Voices => _voices.Where(voice => !voice.IsOver);

    void IHostSystem.BeforeFrame()
    {
        foreach (var voice in _voices) voice.Advance(Time.RealDelta);
        _voices.RemoveAll(voice => voice.IsOver);
    }

    internal Voice Add(Voice voice)
    {
        _voices.Add(voice);
        return voice;
    }
}
