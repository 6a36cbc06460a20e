using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Palisade.Game.Tests;

/// <summary>
/// A game of a fixed level that saves its cloud copy once for each line that comes in, a time in milliseconds by its
/// clock, and answers each with a line when the save is over. It dwells a little on the copy it compares with, as a slow
/// folder would, so that a save of another game that does not wait its turn lands in the middle.
/// </summary>
internal static class CloudWriter
{
    public const string Command = "cloud-writer";

    public static int Run(string folder, int level, double hoursAhead)
    {
        var clock = new ManualWallClock();
        using var host = new Host(new HostOptions { WallClock = clock });
        var cloud = new CloudFolder(host, folder);
        var copy = new CloudVariables(cloud);
        cloud.Standing = stored =>
        {
            using (var dwell = new ManualResetEventSlim()) dwell.Wait(Random.Shared.Next(4));
            return stored.Get<int>(nameof(copy.Level)).CompareTo(level);
        };

        while (Console.ReadLine() is { } now)
        {
            clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(now, CultureInfo.InvariantCulture)).AddHours(hoursAhead);
            (copy.Level, copy.Gem) = (level, level);
            cloud.Save();
            Console.WriteLine(Session);
        }

        return 0;
    }

    /// <summary>Starts the game in a session of its own, as a second terminal or the desktop's menu would.</summary>
    public static Process Start(string folder, int level, double hoursAhead)
    {
        var dotnet = Path.GetFullPath("../../../dotnet", RuntimeEnvironment.GetRuntimeDirectory());
        var start = new ProcessStartInfo("setsid", [dotnet, typeof(CloudWriter).Assembly.Location, Command, folder,
            level.ToString(CultureInfo.InvariantCulture), hoursAhead.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The second game did not start.");
    }

    /// <summary>The session of this process.</summary>
    public static int Session => getsid(0);

    [DllImport("libc")]
    private static extern int getsid(int pid);
}
