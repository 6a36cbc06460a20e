/*
 * Fills a host with the desktop services, each stored under the interface by which it is set.
 * Where one object answers for several interfaces, it is built once and set under each, so its
 * state is shared between them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Palisade.Platform;

/// <summary>Gives a run the desktop form of each platform service.</summary>
public static class PlatformServices
{
    [SuppressMessage("Reliability", "CA2000", Justification = "The host owns the services that it is given and disposes of them.")]
    public static void Install(Host host)
    {
        host.Set<IDisplay>(new WindowedDisplay());
        host.Set<INativeEffectPlayer>(new DesktopEffectPlayer());
        host.Set<INativeMusicPlayer>(new DesktopMusicPlayer());
        host.Set<ICloudSave>(new CloudFolder(host, host.Settings.Text(CloudFolder.Setting)));
        host.Set<ISystemPages>(new BrowserPages());
        host.Set<IWebClient>(new HttpWebClient());

        var adverts = new LocalAdNetworks(host);
        host.Set<IMediaAdNetwork>(adverts);
        host.Set<ISocialAdNetwork>(adverts);
        host.Set<IVideoAdNetwork>(adverts);

        // The journal comes first because the tracking and the social network both take it: their
        // events end up in this one instance, which is also set under its own type.
        var journal = new EventJournal(host);
        var tracking = new LocalTracking(host, journal);
        host.Set(journal);
        host.Set<IAnalytics>(tracking);
        host.Set<IAttribution>(tracking);
        host.Set<IDiagnostics>(tracking);
        host.Set<ISocialNetwork>(new AbsentSocialNetwork(host, journal));
    }
}
