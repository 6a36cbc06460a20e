namespace Palisade.Game.Oribel;

/// <summary>Where the <see cref="SoundService"/> sends its sounds: the engine's channels or a phone's native player.</summary>
internal interface ISoundOutput
{
    void PlayEffect(SoundData request, float volume);

    void PlayMusic(SoundType line, string clipName, float delay, bool loop, Action<int>? onEnd);

    void StopBGM();

    void StopSMusic(string clipName);

    void Pause();

    /// <summary>Goes on with what was paused; music that was stopped stays silent.</summary>
    void Resume();

    /// <summary>Applies the player's mute switches and music volume to what is playing.</summary>
    void ApplySettings();
}
