/*
 * Drives two platform players by the ids they return on loading, and keeps each id under its clip
 * name so that later requests reuse it. Stopping and pausing both reach the music player as a
 * pause; only a stop records the id, and Resume relies on that difference. Starting a track takes
 * its id off that record again.
 */
namespace Palisade.Game.Oribel;

/// <summary>Plays the files of the native audio folder on the platform's own effect and music players.</summary>
internal sealed class NativeOutput : ISoundOutput
{
    private const int Streams = 16;

    private readonly Dictionary<string, int> _androidEffectIds = [];
    private readonly Dictionary<string, int> _androidMusicIds = [];

    // The music player can only pause, so it has to be told again, after each resume, which tracks were stopped.
    private readonly HashSet<int> _stoppedMusicIds = [];
    private readonly INativeEffectPlayer _effects = Host.Current.Require<INativeEffectPlayer>();
    private readonly INativeMusicPlayer _music = Host.Current.Require<INativeMusicPlayer>();
    private readonly SoundService _service;
    private string _bgmName = "";

    public NativeOutput(SoundService service)
    {
        _service = service;
        _effects.MakePool(Streams);
    }

    public void PlayEffect(SoundData request, float volume)
    {
        if (_service.soundEffectMute) return;
        // The first request loads the file and hands over Play as the callback, bound to this
        // request's volume; later ones play the stored id directly.
        if (_androidEffectIds.TryGetValue(request.clipName, out var loadedId)) Play(loadedId);
        else _androidEffectIds[request.clipName] = _effects.Load(Define.NativeClipFolder + request.clipName + ".mp3", Play);

        void Play(int id) => _effects.Play(id, volume, priority: 1);
    }

    public void PlayMusic(SoundType line, string clipName, float delay, bool loop, Action<int>? onEnd)
    {
        _bgmName = clipName;
        if (!_androidMusicIds.TryGetValue(clipName, out var id))
            _androidMusicIds[clipName] = id = _music.Load(Define.NativeClipFolder + clipName + ".ogg");

        // If the id stayed in the set, the next Resume would pause this track again.
        _stoppedMusicIds.Remove(id);
        _music.SetLooping(id, loop);
        // Looks the track up through _bgmName and the stored id, so both must be set before this
        // call.
        ApplySettings();
        _music.Play(id, onEnd);
    }

    public void StopBGM()
    {
        _music.PauseAll();
        // PauseAll is not limited to one track, so every loaded id is marked, special music
        // included.
        _stoppedMusicIds.UnionWith(_androidMusicIds.Values);
    }

    public void StopSMusic(string clipName)
    {
        if (!_androidMusicIds.TryGetValue(clipName, out var id)) return;
        _music.Pause(id);
        _stoppedMusicIds.Add(id);
    }

    public void Pause() => _music.PauseAll();

    public void Resume()
    {
        _music.ResumeAll();
        foreach (var id in _stoppedMusicIds) _music.Pause(id);
    }

    public void ApplySettings()
    {
        // Muting sets volume 0 without pausing, so unmuting only has to restore the stored volume.
        if (_androidMusicIds.TryGetValue(_bgmName, out var id))
            _music.SetVolume(id, _service.soundMusicMute ? 0 : _service.SoundMusicVolume);
    }
}
