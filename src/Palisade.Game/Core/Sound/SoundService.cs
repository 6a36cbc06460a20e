namespace Palisade.Game.Oribel;

/// <summary>Plays every sound: queued effects, the two background tracks in turn, and a second line of special music.</summary>
public sealed partial class SoundService : Singleton<SoundService>
{
    private const int BgmTracks = 2;

    private readonly Dictionary<string, AudioClip?> _clips = [];
    private readonly EffectQueue _queue = new();
    private readonly ISoundOutput _output;
    private bool _reverse;
    private int _currentBgmIndex;

    public SoundService()
    {
        _output = Define.IsAndroid ? new NativeOutput(this) : new ChannelOutput(this);
        TimerService.sharedInstance.Increase(0, 1f / 60, _queue.Age).SetIsIgnoreRunEnd(true);
        TimerService.sharedInstance.Increase(0, 1f / 30, PlayNextEffect).SetIsIgnoreRunEnd(true);
    }

    /// <summary>While set, only effects of the dragon area are heard.</summary>
    public bool IsPauseBGSound { get; set; }

    public bool IsPlayBgm { get; private set; }

    /// <summary>Queues an effect; it is dropped unheard when its turn does not come in time.</summary>
    /// <param name="duration">Seconds between its turn and the start of the clip.</param>
    public void PlayEffect(
        string clipName, float duration = 0, int priority = 1, Action<int>? action = null, bool isDragonScene = false)
    {
        if (IsPauseBGSound && !isDragonScene) return;
        if (priority == SoundData.BattlePriority && UILuckySpinController.Instance is { isShow: true }) return;
        if (TableService.sharedInstance.MusicTable.GetMusicDataByEName(clipName) is not { } row) return;
        _queue.Add(new SoundData(clipName, duration, priority, action, row.Time));
    }

    /// <inheritdoc cref="PlayEffect(string, float, int, Action{int}?, bool)"/>
    public void PlayEffect(
        SoundName name, float duration = 0, int priority = 1, Action<int>? action = null, bool isDragonScene = false) =>
        PlayEffect(name.ToString(), duration, priority, action, isDragonScene);

    public void PlayMusic(string clipName, float duration = 0, bool loop = true, Action<int>? action = null) =>
        _output.PlayMusic(SoundType.Music, clipName, duration, loop, action);

    /// <summary>Starts boss, dragon-area or stage music on the second line.</summary>
    public void PlaySMusic(string clipName, float duration = 0, bool loop = true, Action<int>? action = null) =>
        _output.PlayMusic(SoundType.SMusic, clipName, duration, loop, action);

    /// <summary>Stops the second line if this is the clip it plays.</summary>
    public void StopSMusic(string clipName) => _output.StopSMusic(clipName);

    /// <summary>Starts the rotation of background tracks, from the start of the one that played last.</summary>
    public void PlayBGM()
    {
        if (IsPlayBgm) return;
        IsPlayBgm = true;
        PlayTrack(Math.Max(_currentBgmIndex, 1));
    }

    public void StopBGM()
    {
        IsPlayBgm = false;
        _output.StopBGM();
    }

    public void Pause() => _output.Pause();

    public void Resume() => _output.Resume();

    public AudioClip? LoadSound(string clipName)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
            _clips[clipName] = clip = ResourcesService.sharedInstance.GetAsset(AssetsBundles.Sound).Get<AudioClip>(clipName);
        return clip;
    }

    private void PlayNextEffect()
    {
        if (_queue.TakeNext() is not { } request) return;
        _output.PlayEffect(request, request.priority == SoundData.BattlePriority ? SoundBattleVolume : SoundEffectVolume);
    }

    private void PlayTrack(int index)
    {
        _currentBgmIndex = index;
        PlayMusic($"{SoundName.BGM}{index}", 0, false, _ => PlayNextTrack());
    }

    private void PlayNextTrack()
    {
        if (!IsPlayBgm) return;
        var next = _currentBgmIndex + (_reverse ? -1 : 1);
        if (next is < 1 or > BgmTracks)
        {
            next = _reverse ? 2 : BgmTracks - 1;
            _reverse = !_reverse;
        }

        PlayTrack(next);
    }
}
