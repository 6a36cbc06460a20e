namespace Palisade.Platform;

/// <summary>On a desktop, the files that a phone's players would open are the sounds of the same name in the content.</summary>
internal static class NativeAudioFiles
{
    public static AudioClip Open(string path) => Assets.Current.Get<AudioClip>(Path.GetFileNameWithoutExtension(path));

    public static AudioSource NewSource() => new SceneObject("[NativeAudio]") { IsPersistent = true }.Add<AudioSource>();
}
