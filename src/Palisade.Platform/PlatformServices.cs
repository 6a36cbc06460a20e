namespace Palisade.Platform;

/// <summary>Gives a run the desktop form of each platform service.</summary>
public static class PlatformServices
{
    public static void Install(Host host)
    {
        host.Set<INativeEffectPlayer>(new DesktopEffectPlayer());
        host.Set<INativeMusicPlayer>(new DesktopMusicPlayer());
    }
}
