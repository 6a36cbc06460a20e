using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Palisade.Tests;

/// <summary>
/// Gives each test process, and every program that it starts, a home folder of its own, gone when the process ends: what a
/// game keeps in the player's home, such as the locks by which games take turns at a cloud folder, never lands in the
/// user's own. A test assembly that a test starts as a program shares the home of the test that started it.
/// </summary>
internal static class ScratchHome
{
    private const string Variable = "PALISADE_SCRATCH_HOME";


    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Before any test runs, and before any game reads where the home is.")]
    internal static void Take()
    {
        if (OperatingSystem.IsWindows() || Environment.GetEnvironmentVariable(Variable) is { Length: > 0 }) return;

        var home = Directory.CreateTempSubdirectory("palisade-home-").FullName;
        Environment.SetEnvironmentVariable(Variable, home);
        Environment.SetEnvironmentVariable("HOME", home);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(home, recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A program that a test started may still be writing there; the temporary folder is cleared in time.
            }
        };
    }
}
