/*
 * Keeps an Xvfb server running for the object's lifetime, and points each program started through
 * it at that display.
 */
using System.Diagnostics;

namespace Palisade.Desktop.Tests;

/// <summary>A screen of the test's own, with no window manager.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    public VirtualDisplay(params string[] options)
    {
        // The server picks a free number and writes it to standard output once it is ready, so the
        // read below waits for it: "99" gives ":99".
        _server = Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1000x1000x24", "-noreset", .. options]);
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Name { get; } = "";

    public Process Start(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    public string Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        // Read to the end before waiting, as a program blocks once its output pipe is full.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        // A plain kill sends SIGTERM, which lets the server remove its lock file.
        Run("kill", _server.Id.ToString());
        _server.WaitForExit();
        _server.Dispose();
    }
}
