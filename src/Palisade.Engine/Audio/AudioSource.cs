namespace Palisade.Engine;

/// <summary>Plays one clip of its own and any number of one-shots, all at its volume. Switched off, it falls silent.</summary>
public sealed class AudioSource : Component
{
    private Voice? _own;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether its own clip repeats; one-shots never do.</summary>
    public bool Loop { get; set; }

    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether its own clip has been started and has neither run out nor been stopped.</summary>
    public bool IsPlaying => _own is { IsOver: false };

    /// <summary>Plays its own clip from the start, in place of what it played before.</summary>
    public void Play(float delay = 0)
    {
        _own?.Stop();
        IsPaused = false;
        _own = Clip is null ? null : Start(Clip, delay, mayLoop: true);
    }

    public void PlayOneShot(AudioClip clip) => Start(clip, 0, mayLoop: false);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        foreach (var voice in Host.Get<AudioMixer>().Voices.Where(voice => voice.Source == this)) voice.Stop();
    }

    protected override void OnDisabled() => Stop();

    private Voice? Start(AudioClip clip, float delay, bool mayLoop) =>
        IsRunning ? Host.Get<AudioMixer>().Add(new Voice(this, clip, delay, mayLoop)) : null;
}
