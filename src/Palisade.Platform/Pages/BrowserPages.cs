using System.ComponentModel;
using System.Diagnostics;

namespace Palisade.Platform;

/// <summary>Opens web pages in the user's browser. A desktop has no notifications for the game.</summary>
public sealed class BrowserPages : ISystemPages
{
    public bool AreNotificationsEnabled => false;

    public bool Open(Uri address)
    {
        // The shell would just as readily run a program or open a file.
        if (address.Scheme != Uri.UriSchemeHttps) return false;

        try
        {
            using var browser = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    public bool OpenNotificationSettings() => false;
}
