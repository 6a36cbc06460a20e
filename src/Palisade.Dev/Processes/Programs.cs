using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>Runs real processes for the tests and the benchmark.</summary>
public static class Programs
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static string Game => Path.Combine(AppContext.BaseDirectory, "Palisade.Desktop");

    public static Process Start(string program, string display, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["DOTNET_ROOT"] =
            Path.GetFullPath("../../..", System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory());
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    public static (int ExitCode, string Output, string Errors) Run(string program, string display, params string[] arguments)
    {
        using var process = Start(program, display, arguments);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        AwaitExit(process);
        // A process that it left running, such as a server it started, may hold its output open long after it has ended.
        if (!Task.WaitAll([output, errors], Patience)) throw new PlayException($"{program} left a process that kept its output open.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Asks a process to end, as a system that shuts down does.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited) Run("sh", "", "-c", $"kill -TERM {process.Id}");
        AwaitExit(process);
    }

    public static void Await(string what, Func<bool> seen)
    {
        for (var watch = Stopwatch.StartNew(); !seen(); Thread.Sleep(20))
        {
            if (watch.Elapsed > Patience) throw new PlayException($"Never saw {what}.");
        }
    }

    /// <summary>A file that a running game may be writing, as it stands; nothing when it is not there yet.</summary>
    public static string ReadShared(string path)
    {
        if (!File.Exists(path)) return "";
        const FileShare Writers = FileShare.ReadWrite | FileShare.Delete;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, Writers));
        return reader.ReadToEnd();
    }

    private static void AwaitExit(Process process)
    {
        if (process.WaitForExit(Patience)) return;

        process.Kill(entireProcessTree: true);
        throw new PlayException($"{process.StartInfo.FileName} did not end.");
    }
}
