/*
 * Keeps one audio source for each loaded track and uses its place in the list as the id. Tracks
 * are never removed, so ids stay valid, and an id that Load did not return throws.
 */
namespace Palisade.Platform;

/// <summary>The music player on the engine's own audio sources, one for each track.</summary>
public sealed class DesktopMusicPlayer : INativeMusicPlayer
{
    private readonly List<AudioSource> _tracks = [];

    public int Load(string path)
    {
        var track = NativeAudioFiles.NewSource();
        track.Clip = NativeAudioFiles.Open(path);
        _tracks.Add(track);
        return _tracks.Count - 1;
    }

    public void SetLooping(int id, bool loop) => _tracks[id].Loop = loop;

    public void SetVolume(int id, float volume) => _tracks[id].Volume = volume;

    public void Play(int id, Action<int>? onEnd)
    {
        var track = _tracks[id];
        // Drops the wait left by an earlier Play of this track, which would otherwise call its old
        // onEnd when the new run stops.
        track.StopRoutines();
        track.Play();
        if (onEnd is not null) track.After(Wait.Until(() => !track.IsPlaying), () => onEnd(id));
    }

    public void Pause(int id) => _tracks[id].Pause();

    public void PauseAll() => _tracks.ForEach(track => track.Pause());

    public void ResumeAll() => _tracks.ForEach(track => track.Resume());
}
