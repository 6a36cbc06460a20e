namespace Palisade.Platform;

/// <summary>A phone's own player of short sounds, which has a fixed pool of streams.</summary>
public interface INativeEffectPlayer
{
    void MakePool(int streams);

    /// <summary>Starts loading a file and returns its id; <paramref name="onLoaded"/> gets the id on the main thread.</summary>
    int Load(string path, Action<int> onLoaded);

    /// <summary>Plays a loaded effect once, at its normal rate. With every stream busy, the lowest priority gives way.</summary>
    void Play(int id, float volume, int priority);
}
