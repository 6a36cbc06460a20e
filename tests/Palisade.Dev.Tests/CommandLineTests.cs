/*
 * Pins down what ./dev says when it is called wrongly, which languages it accepts and how its help
 * reads. Most wording is tested in this process by parsing a line and asking for its sentence,
 * which runs no tool. A smaller set of lines goes to the built program, because some mistakes are
 * found only by the chosen tool and because the exit status and output streams matter too. The
 * help test then walks the whole tree of commands, so a new command or option is covered without
 * being listed.
 */
using System.CommandLine;
using Palisade.Desktop;

namespace Palisade.Dev.Tests;

public sealed class CommandLineTests
{
    /// <summary>A mistake is told in one sentence of ours, with the nearest name where one is mistyped, and no help.</summary>
    [Theory]
    [InlineData("", "./dev needs a command: autoplay, bench, check, gallery, openings, package or sounds.")]
    [InlineData("--bogus", "./dev has no option --bogus; ./dev --help lists its options.")]
    [InlineData("--hlep", "./dev has no option --hlep: did you mean --help?")]
    [InlineData("chek", "./dev has no command chek: did you mean ./dev check?")]
    [InlineData("frobnicate", "./dev has no command frobnicate; ./dev --help lists its commands.")]
    [InlineData("check --onyl Fighter", "./dev check has no option --onyl: did you mean --only?")]
    [InlineData("check Fighter", "./dev check takes no argument 'Fighter'; ./dev check --help lists what it takes.")]
    [InlineData("package", "./dev package needs DIR: where the archives go.")]
    [InlineData("sounds", "./dev sounds needs DIR: where the WAV files go.")]
    [InlineData("package out --rid mac", "--rid must be one of linux-x64, osx-arm64, osx-x64 or win-x64, not 'mac'.")]
    [InlineData("package out --rid", "--rid needs RID: only the build for this system: win-x64, osx-x64, osx-arm64, linux-x64. "
        + "May be repeated.")]
    [InlineData("autoplay", "./dev autoplay needs --minutes: game minutes to a visit.")]
    [InlineData("autoplay --minutes abc", "--minutes must be a number, such as 2.5, not 'abc'.")]
    [InlineData("autoplay --minutes 5 --seed 1.5", "--seed must be a whole number, not '1.5'.")]
    [InlineData("autoplay --minutes 1 --minutes 2", "--minutes takes one value, not 2.")]
    [InlineData("autoplay --minutes 5", null)]
    [InlineData("check --only Fighter", null)]
    public void A_mistake_is_said_in_one_sentence(string line, string? sentence)
    {
        // Dropping empty entries turns "" into no arguments at all, the case of a bare ./dev; a
        // plain split would pass one empty argument instead.
        var parsed = Program.Tools().Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // A null sentence means that the line has no mistake, as for "autoplay --minutes 5".
        Assert.Equal(sentence, CommandLineMistake.Sentence(parsed, Program.Name));
    }

    /// <summary>
    /// The built tools, run as ./dev runs them: a mistake is one sentence on the error output and the status 2, with no help
    /// and no stack trace, whether the parser finds it or the tool that it picks.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "./dev has no option --bogus; ./dev --help lists its options.")]
    [InlineData("frobnicate", "./dev has no command frobnicate; ./dev --help lists its commands.")]
    [InlineData("autoplay --minutes abc", "--minutes must be a number, such as 2.5, not 'abc'.")]
    [InlineData("openings DIR --size 540", "The size '540' is not of the form 540x960.")]
    [InlineData("openings DIR --language Klingon", "--language must be one of Arabic, Chinese, ChineseSimplified, ChineseTraditional, "
        + "Dutch, English, French, German, Italian, Japanese, Korean, Polish, Portuguese, Russian, Spanish or Turkish, or a code "
        + "such as ja or pt-BR, not 'Klingon'.")]
    [InlineData("gallery DIR --language xx", "--language must be one of ")]
    [InlineData("openings DIR --only zzzz", "No screen has 'zzzz' in its name; the screens are named as the gallery's play/ pictures, "
        + "such as Hud-victory.")]
    [InlineData("openings DIR --only Hud --skip Hud", "--skip 'Hud' leaves out every screen that --only picks.")]
    [InlineData("gallery DIR --only zzzz --language ja", "Nothing in the gallery has 'zzzz' in its name; the names are those of its "
        + "files, such as figures/ or play/Hud-victory.")]
    public void The_built_tools_refuse_a_mistake_in_one_sentence(string line, string sentence)
    {
        // Each case gets an empty folder of its own, so that anything a tool writes before
        // refusing can be noticed.
        var folder = Directory.CreateTempSubdirectory("palisade-dev-");
        try
        {
            var arguments = line.Replace("DIR", folder.FullName, StringComparison.Ordinal).Split(' ');
            // The program is taken from beside the test assembly, so it is the one built along
            // with these tests.
            var (exitCode, output, errors) = Programs.Run(Path.Combine(AppContext.BaseDirectory, "Palisade.Dev"), "", arguments);
            // The sentence belongs on the error output alone: a script that reads the standard
            // output must get nothing from a refused call.
            Assert.Equal((2, ""), (exitCode, output));
            // Single fails on a second line, such as help or a stack trace. Only the start is
            // compared, so a row may give just the opening of a long sentence, as the one for
            // "--language xx" does.
            Assert.StartsWith(sentence, Assert.Single(errors.TrimEnd('\n').Split('\n')), StringComparison.Ordinal);
            // A refusal must come before any work: no picture or folder may have been made.
            Assert.Empty(folder.EnumerateFileSystemInfos());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A language is asked for by its name in any case, or by the code by which a system names it.</summary>
    [Theory]
    [InlineData("Japanese", DeviceLanguage.Japanese)]
    [InlineData("japanese", DeviceLanguage.Japanese)]
    [InlineData("ja", DeviceLanguage.Japanese)]
    [InlineData("pt-BR", DeviceLanguage.Portuguese)]
    [InlineData("zh_TW", DeviceLanguage.ChineseTraditional)]
    [InlineData("ChineseSimplified", DeviceLanguage.ChineseSimplified)]
    [InlineData("Unknown", null)]
    [InlineData("3", null)]
    [InlineData("xx", null)]
    public void A_language_is_taken_by_name_or_code(string given, DeviceLanguage? language) =>
        Assert.Equal(language, LanguageOption.Parse(given));

    [Fact]
    public void The_help_names_the_tools_as_they_are_typed_in_sentences()
    {
        var output = new StringWriter();
        // The help goes to a writer instead of the console, and is produced by invoking the parse
        // result, as in a real call.
        Program.Tools().Parse(["check", "--help"]).Invoke(new InvocationConfiguration { Output = output });
        var help = output.ToString();
        Assert.Contains("./dev check [options]", help, StringComparison.Ordinal);
        Assert.Contains("Show help and usage information.", help, StringComparison.Ordinal);
        // The name of the assembly must not show through, since users type ./dev.
        Assert.DoesNotContain("Palisade.Dev", help, StringComparison.Ordinal);

        var root = Program.Tools();
        // Gathers a triple of command, item and description for each option and argument, and one
        // with an empty item for the command itself, so that a failure can name its place.
        var described = Commands(root).SelectMany(command => command.Options.Select(option => (command.Name, option.Name, option.Description))
            .Concat(command.Arguments.Select(argument => (command.Name, argument.Name, argument.Description)))
            .Append((command.Name, "", command.Description)));
        // Comparing with true makes a missing description fail as well, where a null would
        // otherwise be no answer.
        Assert.All(described, item => Assert.True(item.Description?.EndsWith('.') == true, $"{item.Item1} {item.Item2}: '{item.Description}'"));

        // Gives a command first and then, by recursion, those below it, so the root and nested
        // commands are included at any depth.
        static IEnumerable<Command> Commands(Command command) => command.Subcommands.SelectMany(Commands).Prepend(command);
    }
}
