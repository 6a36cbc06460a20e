/*
 * Checks small parts of the desktop shell directly, without starting the game: the picture's
 * placement, the system language, terminal descriptions, the log file, the smoothing governor and
 * colour grading. The tests share no state, so their order does not matter. The log tests make
 * their own temporary folder, dispose the log before reading it back where it opened at all, and
 * remove the folder as their last step. The attribute at the end decides whether the test that
 * mounts a disk can run.
 */
using Palisade.Desktop.Rendering;

namespace Palisade.Desktop.Tests;

public sealed class ShellTests
{
    [Theory]
    [InlineData(1920, 667, 772, 0)]
    [InlineData(375, 1001, 0, 167)]
    public void The_corners_of_the_picture_are_the_corners_of_the_games_screen(int width, int height, int left, int top)
    {
        // The picture keeps 375 by 667 and the spare room is halved, rounding down: (1920 - 375) /
        // 2 gives 772 at the left, and (1001 - 667) / 2 gives 167 at the top.
        var box = Letterbox.In(width, height);
        Assert.Equal(new Letterbox(left, top, 375, 667), box);
        // The window counts y downwards and the game's screen counts it upwards, so the picture's
        // top left is the screen's full height.
        Assert.Equal(new Vector2(0, Screen.Height), box.ToScreen(new Vector2(left, top)));
        Assert.Equal(new Vector2(Screen.Width, 0), box.ToScreen(new Vector2(left + 375, top + 667)));
    }

    /// <summary>The first of the variables that names a language wins; an empty one is no choice, and C and POSIX name none.</summary>
    [Theory]
    [InlineData("", "", "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, null, "de_DE.UTF-8", "de_DE.UTF-8")]
    [InlineData("fr_FR.UTF-8", "ja_JP", "de_DE", "fr_FR.UTF-8")]
    [InlineData("", "ja_JP.UTF-8", "de_DE", "ja_JP.UTF-8")]
    [InlineData("C.UTF-8", null, "de_DE", "en-GB")]
    [InlineData(null, "POSIX", "de_DE", "en-GB")]
    [InlineData("", "", "", "en-GB")]
    public void The_system_language_is_the_first_variable_that_names_one(string? all, string? messages, string? lang, string expected)
    {
        // The indexer throws for a name that is not among these three, so asking for another
        // variable fails the test.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Of(name => variables[name], "en-GB"));
    }

    /// <summary>A terminal's description, in either width of its numbers, with a string where it has one and null elsewhere.</summary>
    [Theory]
    [InlineData(false, 88, "\e[?1l\e>")]
    [InlineData(true, 89, "\e[?1h\e=")]
    [InlineData(false, 87, null)]
    [InlineData(true, 90, null)]
    public void A_terminal_description_gives_its_keypad_strings(bool wide, int index, string? expected)
    {
        // Two names, two flags and a byte that evens them up, two numbers and 90 strings, of which only the last two are there.
        var (names, strings) = ("xt|test terminal\0"u8.ToArray(), 90);
        // Built in the order of a compiled terminfo entry: header, names, flags, padding, numbers,
        // string offsets, string table. The reader finds a part by adding up the sizes before it,
        // so a changed part needs its header field changed too.
        var description = new List<byte>();
        void Short(int value) => description.AddRange(BitConverter.GetBytes((short)value));
        var table = "\e[?1l\e>\0\e[?1h\e=\0"u8.ToArray();
        // The first field tells the width of the numbers: 0x11a for 16 bits, 0x21e for 32.
        foreach (var field in new[] { wide ? 0x21e : 0x11a, names.Length, 2, 2, strings, table.Length }) Short(field);
        // The names take 17 bytes and the flags 2, an odd 19, so one zero byte brings the numbers
        // to an even offset.
        description.AddRange([.. names, 1, 0, 0]);
        for (var number = 0; number < 2; number++)
        {
            // The low half comes first, so a following zero makes the same 80 in 32 bits.
            Short(80);
            if (wide) Short(0);
        }

        // Offsets count from the table's start. The first string takes 7 bytes and its closing
        // zero, so the second starts at 8; -1 marks a string the terminal lacks. Index 90 lies
        // just past the last slot and must give null too.
        for (var slot = 0; slot < strings; slot++) Short(slot switch { 88 => 0, 89 => 8, _ => -1 });
        description.AddRange(table);

        var found = TerminalKeypad.Capability([.. description], index);
        Assert.Equal(expected, found is null ? null : System.Text.Encoding.ASCII.GetString(found));
    }

    [Fact]
    public void The_log_keeps_its_newest_lines_within_its_bound()
    {
        var folder = Directory.CreateTempSubdirectory("palisade-log-");
        using (var file = new LogFile(folder.FullName, mostBytes: 1000))
        {
            // The text alone comes to 3890 bytes, so the upper limit below holds only if old lines
            // are dropped.
            for (var line = 0; line < 500; line++) file.Log.Info($"line {line}");
        }

        Assert.InRange(folder.GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.EndsWith("line 499\n", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("folder", "a folder")]
    [InlineDataOffWindows(OffWindows.Links, "link", "a link")]
    [InlineDataOffWindows(OffWindows.Pipes, "pipe", "not a plain file")]
    public async Task A_log_that_is_not_a_plain_file_is_named_at_once_and_left_alone(string stranger, string what)
    {
        var folder = Directory.CreateTempSubdirectory("palisade-log-");
        var (log, outside) = (Path.Combine(folder.FullName, "game.log"), Path.Combine(folder.FullName, "..", $"{folder.Name}.txt"));
        File.WriteAllText(outside, "the player's own");
        if (stranger == "folder") Directory.CreateDirectory(log);
        else if (stranger == "link") File.CreateSymbolicLink(log, outside);
        else System.Diagnostics.Process.Start("mkfifo", log).WaitForExit();

        // Opening a pipe can block until something opens its other end. The time limit turns such
        // a wait into a failure instead of a test that never ends.
        var opening = Task.Run(() => new LogFile(folder.FullName)).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal($"The game keeps its log in {log}, but that is {what}; move it away and start again.",
            (await Assert.ThrowsAsync<StartupException>(() => opening)).Message);
        Assert.Equal("the player's own", File.ReadAllText(outside));
        File.Delete(outside);
        folder.Delete(recursive: true);
    }

    /// <summary>A data folder on a small disk of its own, which a file of the player's fills and then leaves.</summary>
    [SmallDiskFact]
    public void A_log_that_ran_out_of_room_goes_on_once_there_is_room_again()
    {
        var folder = Directory.CreateTempSubdirectory("palisade-log-");
        Assert.Equal(0, Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.FullName));
        try
        {
            var filler = Path.Combine(folder.FullName, "filler");
            using (var file = new LogFile(folder.FullName))
            {
                file.Log.Info("before");
                using (var fill = new FileStream(filler, FileMode.CreateNew))
                {
                    try
                    {
                        while (true) fill.Write(new byte[4096]);
                    }
                    catch (IOException)
                    {
                        // The disk is full.
                    }
                }

                // Longer than a 4096-byte page, because the page that holds the first line may
                // still have room for a short one.
                file.Log.Info(new string('x', 8192));
                File.Delete(filler);
                // There is room again, but the wait between tries has not passed. If this line
                // were written, the warning would no longer be second to last.
                file.Log.Info("too soon");
                Thread.Sleep(LogFile.RetryAfter + TimeSpan.FromMilliseconds(100));
                file.Log.Info("after");
            }

            var lines = File.ReadAllLines(Path.Combine(folder.FullName, "game.log"));
            Assert.EndsWith("Info: before", lines[0]);
            Assert.EndsWith("Warning: Lines before this one are missing: the log could not be written.", lines[^2]);
            Assert.EndsWith("Info: after", lines[^1]);
        }
        finally
        {
            // A folder cannot be removed while a disk is mounted on it, so this comes before the
            // delete.
            Run("umount", folder.FullName);
            folder.Delete(recursive: true);
        }

        static int Run(string program, params string[] arguments)
        {
            using var process = System.Diagnostics.Process.Start(program, arguments);
            process.WaitForExit();
            return process.ExitCode;
        }
    }

    [FactOffWindows(OffWindows.OpenFolder)]
    public void The_log_follows_its_folder_when_that_is_made_again()
    {
        var folder = Directory.CreateTempSubdirectory("palisade-log-");
        using (var file = new LogFile(folder.FullName))
        {
            file.Log.Info("before");
            // The log is still open here, which Windows would not allow for a deleted folder; the
            // open file no longer has a name, so later lines must go to a new one.
            folder.Delete(recursive: true);
            file.Log.Info("while it is gone");
            folder.Create();
            file.Log.Warn("made again");
        }

        Assert.EndsWith("Warning: made again\n", File.ReadAllText(Path.Combine(folder.FullName, "game.log")));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Smoothing_survives_hitches_yields_to_a_slow_machine_and_does_not_flicker()
    {
        // One governor serves all four checks, and their order matters: 0.03 seconds a frame keeps
        // smoothing on at first, but does not bring it back once 0.06 has turned it off. Only 0.01
        // does.
        var governor = new SmoothingGovernor();
        bool After(Func<int, double> seconds)
        {
            for (var frame = 0; frame < 120; frame++) governor.Record(seconds(frame));
            return governor.IsSmooth;
        }

        // Twelve frames of a whole second among 120 raise the mean to about 0.127, above the 0.06
        // that turns smoothing off, so a plain mean would fail here.
        Assert.True(After(frame => frame % 10 == 0 ? 1 : 0.03));
        Assert.False(After(_ => 0.06));
        Assert.False(After(_ => 0.03));
        Assert.True(After(_ => 0.01));
    }

    [Fact]
    public void A_plain_profile_changes_no_colour_and_a_drained_one_leaves_grey()
    {
        var color = new Vector3(0.9f, 0.4f, 0.1f);
        Assert.InRange(Vector3.Distance(color, Grade.Of(new PostProfile()).Apply(color)), 0, 1e-5f);

        var grey = Grade.Of(new PostProfile { Saturation = -100, RedMixer = new Vector3(60, 20, 0) }).Apply(color);
        // The distance is near zero only when green and blue equal red, even though red was given
        // a mix of its own.
        Assert.InRange(Vector3.Distance(grey, new Vector3(grey.X)), 0, 1e-5f);
    }
}

/// <summary>Skipped where the test cannot mount a small disk of its own: only root on Linux can.</summary>
internal sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        // A Skip that is not null makes xunit report the test as skipped without running it.
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") Skip = "Only root on Linux mounts a small disk for the test.";
    }
}
