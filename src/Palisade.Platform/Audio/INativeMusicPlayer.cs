namespace Palisade.Platform;

/// <summary>A phone's own music player, which holds several tracks at once.</summary>
public interface INativeMusicPlayer
{
    /// <summary>Loads a file at once and returns its id.</summary>
    int Load(string path);

    void SetLooping(int id, bool loop);

    void SetVolume(int id, float volume);

    /// <summary>
    /// Plays a track from its start; <paramref name="onEnd"/> gets its id, on the main thread, when it runs out.
    /// </summary>
    void Play(int id, Action<int>? onEnd);

    void Pause(int id);

    void PauseAll();

    void ResumeAll();
}
