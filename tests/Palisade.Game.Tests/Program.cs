using System.Globalization;

namespace Palisade.Game.Tests;

/// <summary>Run as a program, this assembly plays the other side of a test that needs a second process.</summary>
internal static class Program
{
    private static int Main(string[] args) => args switch
    {
        [CloudWriter.Command, var folder, var level, var hoursAhead] => CloudWriter.Run(
            folder, int.Parse(level, CultureInfo.InvariantCulture), double.Parse(hoursAhead, CultureInfo.InvariantCulture)),
        _ => 2,
    };
}
