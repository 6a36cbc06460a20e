namespace Palisade.Game.Oribel;

/// <summary>One audio channel: an audio source, with clocks that report the end of its clips.</summary>
public sealed class AudioSourceController : Component
{
    private readonly Dictionary<AudioClip, Action<int>> _audioCallBacks = [];
    private readonly Dictionary<AudioClip, Clock> _funcs = [];
    private bool _isPause;

    public AudioClip? clip => _audio.Clip;

    public bool isLoop { get => _audio.Loop; set => _audio.Loop = value; }

    public float volume { get => _audio.Volume; set => _audio.Volume = value; }

    public bool mute { get => _audio.Mute; set => _audio.Mute = value; }

    public bool isPause
    {
        get => _isPause;
        set
        {
            _isPause = value;
            if (value) _audio.Pause();
            else _audio.Resume();

            foreach (var clock in _funcs.Values)
            {
                if (value) clock.Pause();
                else clock.Resume();
            }
        }
    }

    private AudioSource _audio => field ??= Object.Get<AudioSource>();

    public void PlayEffect(AudioClip effect, float delay, Action<int>? callback)
    {
        if (_isPause) return;
        _audio.Clip = effect;
        if (delay > 0) _audio.Play(delay);
        else _audio.PlayOneShot(effect);
        if (callback is not null) ReportEnd(effect, delay, callback);
    }

    public void PlayMusic(AudioClip music, float delay, Action<int>? callback)
    {
        if (_isPause) return;

        // The track it replaces will never end, so its clock must not say that it has.
        Stop();
        _audio.Clip = music;
        _audio.Play(delay);
        if (callback is not null) ReportEnd(music, delay, callback).SetIsIgnoreRunEnd(true);
    }

    /// <summary>Silences the channel and forgets its clip, without reporting an end.</summary>
    public void Stop()
    {
        _audio.Stop();
        _audio.Clip = null;
        CancelClocks();
    }

    /// <summary>Has no effect: a channel is paused through <see cref="isPause"/>.</summary>
    public void Pause()
    {
    }

    /// <summary>Plays the current clip again from its start.</summary>
    public void Resume()
    {
        _audio.Play();
        CancelClocks();
        if (clip is { } current && _audioCallBacks.TryGetValue(current, out var callback)) ReportEnd(current, 0, callback);
    }

    public void Dispose()
    {
        StopRoutines();
        Object.Destroy();
    }

    private Clock ReportEnd(AudioClip played, float delay, Action<int> callback)
    {
        _audioCallBacks[played] = callback;
        return _funcs[played] = TimerService.sharedInstance.Decrease(played.Length + delay, () => callback(0));
    }

    private void CancelClocks()
    {
        foreach (var clock in _funcs.Values) clock.isTerminate = true;
        _funcs.Clear();
    }
}
