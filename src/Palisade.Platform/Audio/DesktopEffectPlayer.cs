/*
 * Plays short sounds on a pool of audio sources. MakePool must come before the first Play, which
 * throws on an empty pool, and Load gives out the ids that Play takes.
 */
namespace Palisade.Platform;

/// <summary>The effect player on the engine's own audio sources, one for each stream.</summary>
public sealed class DesktopEffectPlayer : INativeEffectPlayer
{
    private readonly List<AudioClip> _clips = [];

    // Least recently started first.
    private readonly List<(AudioSource Source, int Priority)> _streams = [];

    public void MakePool(int streams)
    {
        while (_streams.Count < streams) _streams.Add((NativeAudioFiles.NewSource(), 0));
    }

    public int Load(string path, Action<int> onLoaded)
    {
        var id = _clips.Count;
        _clips.Add(NativeAudioFiles.Open(path));
        Host.Current.Post(() => onLoaded(id));
        return id;
    }

    public void Play(int id, float volume, int priority)
    {
        // An idle stream ranks below any priority and is taken first; among equals the least
        // recently started wins. With streams busy at 1 and 3, a sound of 2 replaces the 1, and a
        // sound of 0 is dropped.
        var stream = _streams.MinBy(stream => stream.Source.IsPlaying ? stream.Priority : int.MinValue);
        if (stream.Source.IsPlaying && stream.Priority > priority) return;

        _streams.Remove(stream);
        // Adding the stream at the end keeps the list in order of starting.
        _streams.Add((stream.Source, priority));
        stream.Source.Clip = _clips[id];
        stream.Source.Volume = volume;
        stream.Source.Play();
    }
}
