using System.Diagnostics;

namespace Palisade.Dev.Tests;

/// <summary>./test, run in a copy of its scripts with a stand-in for dotnet and for the content check.</summary>
public sealed class TestScriptTests
{
    /// <summary>
    /// The content folder lies directly in the repository, so its parent is where ./test and
    /// scripts are copied from.
    /// </summary>
    private static string Repository => Path.GetDirectoryName(GameBoot.Content.Folder)!;

    /// <summary>Every stage says its result, also after another has failed; the last line gives the totals.</summary>
    [Theory]
    [InlineData(0, 0, 0, "pass", 0, new[]
    {
        "Build: done.", "Content check: The content is sound.", "A.Tests: 7 passed, 0 failed.", "B.Tests: 5 passed, 0 failed.",
        "Formatting and code style: as 'dotnet format' would leave them.", "12 passed, 0 failed.",
    })]
    [InlineData(0, 1, 1, "fail", 1, new[]
    {
        "Build: done.", "Content check: 1 problem.", "A.Tests: 7 passed, 0 failed.", "B.Tests: 5 passed, 1 failed.",
        "Formatting and code style: they differ: run 'dotnet format Palisade.slnx' and look at the changes.",
        "12 passed, 1 failed; failed: Content check, B.Tests, Formatting and code style.",
    })]
    [InlineData(0, 0, 0, "crash", 1, new[]
    {
        "Build: done.", "Content check: The content is sound.", "A.Tests: 7 passed, 0 failed.",
        "B.Tests: did not finish; its output above says why.",
        "Formatting and code style: as 'dotnet format' would leave them.", "7 passed, 0 failed; failed: B.Tests.",
    })]
    [InlineData(1, 0, 1, "pass", 1, new[]
    {
        "Build: failed.", "Content check: not run, as the build failed.", "A.Tests: not run, as the build failed.",
        "B.Tests: not run, as the build failed.",
        "Formatting and code style: they differ: run 'dotnet format Palisade.slnx' and look at the changes.",
        "0 passed, 0 failed; failed: Build, Content check, A.Tests, B.Tests, Formatting and code style.",
    })]
    public void Every_stage_says_its_result_and_the_last_line_gives_the_totals(
        int build, int check, int format, string tests, int exitCode, string[] end)
    {
        var root = Directory.CreateTempSubdirectory();
        try
        {
            var (output, status) = Run(root.FullName, build, check, format, tests);
            // Takes as many lines from the end as are expected, so the results must be the very
            // last thing printed. In the "fail" row the totals add up the two projects: 7 + 5
            // passed and 0 + 1 failed.
            Assert.Equal(end, output.TrimEnd('\n').Split('\n')[^end.Length..]);

            // Each stage, and each test project, says as it starts and as it ends, with its time, before the results.
            var said = output.Split('\n')[..^end.Length];
            // A failed build leaves nothing to check or test, but formatting needs no build and
            // still runs.
            string[] stages = build == 0 ? ["build", "format check", "content check", "A.Tests", "B.Tests"] : ["build", "format check"];
            foreach (var stage in stages)
            {
                // IndexOf gives -1 for a line that is missing, which the assertion below rejects.
                // Only the order within one stage is tested, so stages may overlap.
                var begun = Array.IndexOf(said, $"[{stage}] started");
                var ended = Array.FindIndex(said, line => line.StartsWith($"[{stage}] ended in ", StringComparison.Ordinal) && line.EndsWith(" s", StringComparison.Ordinal));
                Assert.True(begun >= 0 && ended > begun, $"{stage}:\n{output}");
            }

            Assert.Equal(exitCode, status);
            // The build of everything stands for that of ./play and ./dev, which then start at once.
            Assert.Equal(build == 0, File.Exists(Path.Combine(root.FullName, Executable("Palisade.Desktop") + ".built")));
            Assert.Equal(build == 0, File.Exists(Path.Combine(root.FullName, Executable("Palisade.Dev") + ".built")));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static string Executable(string project) => Path.Combine("artifacts", "bin", project, "release", project);

    /// <summary>
    /// Builds the scene in root, runs the script there to its end and returns what it printed. A
    /// zero for build, check or format means success; tests is "pass", "fail" or "crash".
    /// </summary>
    private static (string Output, int Status) Run(string root, int build, int check, int format, string tests)
    {
        Directory.CreateDirectory(Path.Combine(root, "scripts"));
        File.Copy(Path.Combine(Repository, "test"), Path.Combine(root, "test"));
        File.Copy(Path.Combine(Repository, "scripts", "setup.sh"), Path.Combine(root, "scripts", "setup.sh"));
        foreach (var project in (string[])["A.Tests", "B.Tests"])
        {
            Directory.CreateDirectory(Path.Combine(root, "tests", project));
            File.WriteAllText(Path.Combine(root, "tests", project, project + ".csproj"), "");
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, Executable("Palisade.Desktop")))!);
        // Stands for the content check: it ignores its arguments and gives the summary and status
        // that the row asks for.
        Script(Path.Combine(root, Executable("Palisade.Dev")),
            $"echo '{(check == 0 ? "The content is sound." : "1 problem.")}'; exit {check}");
        var failed = tests == "fail" ? 1 : 0;
        // A crash prints no summary line for B.Tests, which is how the script can tell it from a
        // failure. With one failure the line reads 5 passed of a total of 6.
        var second = tests == "crash" ? "echo 'The active test run was aborted.'"
            : $"echo 'Failed!  - Failed:     {failed}, Passed:     5, Skipped:     0, Total:     {5 + failed}, Duration: 1 s - B.Tests.dll (net10.0)'";
        var standIns = Path.Combine(root, "stand-ins");
        // Answers by its first argument. One "test" call reports both projects, and its status is
        // 1 for a crash as well as for a failure; "format" prints a complaint only when its status
        // is not 0.
        Script(Path.Combine(standIns, "dotnet"), $$"""
            case $1 in
              build) exit {{build}} ;;
              format) [ {{format}} = 0 ] || echo 'x.cs(1,1): error WHITESPACE: Fix whitespace formatting.'; exit {{format}} ;;
              test)
                echo 'Passed!  - Failed:     0, Passed:     7, Skipped:     0, Total:     7, Duration: 1 s - A.Tests.dll (net10.0)'
                {{second}}
                exit {{(tests == "pass" ? 0 : 1)}} ;;
            esac
            """);
        // Answers "installed" to any query, so the outcome does not hang on the packages of the
        // machine.
        Script(Path.Combine(standIns, "dpkg-query"), "echo installed");

        var start = new ProcessStartInfo("bash", [Path.Combine(root, "test")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PATH"] = $"{standIns}:{Environment.GetEnvironmentVariable("PATH")}", ["DOTNET_ROOT"] = standIns },
        };
        using var process = Process.Start(start)!;
        // Read alongside the standard output: if one stream were left unread, its pipe could fill
        // and stop the script while this process waits on the other.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // Waits until the error output has been read to its end; its text is not used.
        _ = error.Result;
        return (output, process.ExitCode);
    }

    private static void Script(string path, string body)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"#!/bin/sh\n{body}\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
