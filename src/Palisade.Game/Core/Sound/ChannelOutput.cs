/*
 * Turns sound requests into playback on one AudioSourceController per SoundType, created in the
 * constructor and reused from then on. Both play methods fetch the clip through the service's
 * LoadSound, then set up the matching channel and start it; the controller's clocks report the
 * end. Mutes and music volume are read from the service whenever they are applied, so no copy is
 * held here.
 */
namespace Palisade.Game.Oribel;

/// <summary>Plays the clips of the sound bundle on four engine channels.</summary>
internal sealed class ChannelOutput : ISoundOutput
{
    private readonly Dictionary<SoundType, AudioSourceController> _audioSourceControllers = [];
    private readonly SoundService _service;

    public ChannelOutput(SoundService service)
    {
        _service = service;
        foreach (var type in (SoundType[])[SoundType.Effect, SoundType.Battle, SoundType.Music, SoundType.SMusic])
        {
            var channel = ResourcesHelper.GetAsset(AssetsBundles.Sound, "AudioSource", Define.Sound);
            _audioSourceControllers[type] = channel.Get<AudioSourceController>();
        }

        // SoundService calls this constructor from its own, before its _output is set. Reading the
        // mutes works then because they come straight from the preference store.
        ApplyMutes();
    }

    public void PlayEffect(SoundData request, float volume)
    {
        if (_service.LoadSound(request.clipName) is not { } clip)
        {
            Log.Error("没有此音效 = " + request.clipName);
            return;
        }

        var channel = _audioSourceControllers[request.priority == SoundData.BattlePriority ? SoundType.Battle : SoundType.Effect];
        channel.volume = volume;
        channel.PlayEffect(clip, request.duration, request.action);
    }

    public void PlayMusic(SoundType line, string clipName, float delay, bool loop, Action<int>? onEnd)
    {
        // A missing clip returns before the channel is touched, so music already on that line
        // plays on and onEnd is not called.
        if (_service.LoadSound(clipName) is not { } clip)
        {
            Log.Error("没有此音效 : " + clipName);
            return;
        }

        var channel = _audioSourceControllers[line];
        channel.isLoop = loop;
        channel.volume = _service.SoundMusicVolume;
        // Must come before PlayMusic, which returns at once on a paused channel.
        channel.isPause = false;
        channel.PlayMusic(clip, delay, onEnd);
    }

    public void StopBGM() => _audioSourceControllers[SoundType.Music].Stop();

    public void StopSMusic(string clipName)
    {
        var channel = _audioSourceControllers[SoundType.SMusic];
        if (channel.clip?.Name == clipName) channel.Stop();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void ApplySettings()
    {
        ApplyMutes();
        _audioSourceControllers[SoundType.Music].volume = _service.SoundMusicVolume;
    }

    private void ApplyMutes()
    {
        foreach (var (type, channel) in _audioSourceControllers)
            channel.mute = type is SoundType.Music or SoundType.SMusic ? _service.soundMusicMute : _service.soundEffectMute;
    }

    private void SetPaused(bool paused)
    {
        // The isPause setter also halts the clocks, so no clip is reported as ended during a
        // pause.
        foreach (var channel in _audioSourceControllers.Values) channel.isPause = paused;
    }
}
