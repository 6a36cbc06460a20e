namespace Palisade.Desktop.Tests;

public sealed class ExecutableTests : IDisposable
{
    private const int Parchment = 0xf6e7c1, Cleared = 0x170f0d, DimmedAtMost = 0x78;

    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-data-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A mistake on the command line ends the game with 2, one that it finds as it starts with 1.</summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen", 2)]
    [InlineData("--size 540", "540x960", 2)]
    [InlineData("--size 0x960", "540x960", 2)]
    [InlineData("--seed many", "many", 2)]
    [InlineData("--seed abc", "--seed must be a whole number, not 'abc'.", 2)]
    [InlineData("--sed 7", "has no option --sed: did you mean --seed?", 2)]
    [InlineData("--seed 1 --seed 2", "--seed takes one value, not 2.", 2)]
    [InlineData("--set NoSuchThing=1", "There is no setting 'NoSuchThing'.", 2)]
    [InlineData("--set IsLevel=1", "The setting 'IsLevel' must be true or false.", 2)]
    [InlineData("--set Lonely", "NAME=VALUE", 2)]
    [InlineData("--seed 1", "no display", 1)]
    public void A_bad_start_gets_one_sentence(string arguments, string expected, int exitCode) =>
        Assert.Equal(exitCode, AssertRefused(expected, "", arguments.Split(' ')));

    /// <summary>The game as a player in the tests' folder types it: the tests start it from where it lies.</summary>
    private static string GameFromHere => Path.GetDirectoryName(Programs.Game) == Environment.CurrentDirectory
        ? $"./{Path.GetFileName(Programs.Game)}"
        : Programs.Game;

    [Theory]
    [InlineData("", "")]
    [InlineData("./play", "./play")]
    public void The_help_names_the_game_as_it_was_started_and_says_each_option_in_a_sentence(string script, string name)
    {
        // Started from its own folder, the executable is named as it is typed there.
        if (name.Length == 0) name = GameFromHere;
        var (exitCode, help, _) = Programs.Run("env", "", $"PALISADE_COMMAND={script}", Programs.Game, "--help");
        Assert.Equal(0, exitCode);
        Assert.Contains($"Usage:\n  {name} [options]\n", help.ReplaceLineEndings("\n"));
        var options = help.ReplaceLineEndings("\n").Split("Options:\n")[1].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(options, line => line.EndsWith("  Show help and usage information.", StringComparison.Ordinal));
        Assert.All(options, line => Assert.EndsWith(".", line, StringComparison.Ordinal));
    }

    /// <summary>
    /// A player at a terminal reads the sentence where the command was typed, and gets the prompt back at once; one who
    /// started the game from the desktop has no terminal, and is told in a window.
    /// </summary>
    [Fact]
    public async Task A_mistyped_option_is_told_at_the_terminal_that_typed_it_and_in_a_window_from_the_desktop()
    {
        var sentence = $"{GameFromHere} has no option --bogus; {GameFromHere} --help lists its options.";
        using var display = new VirtualDisplay();

        // script gives the game a terminal of its own, as a shell's is; the game leaves its keypad in the usual mode.
        using (var typed = Programs.Start("script", display.Name, ["-qec", $"TERM=xterm '{Programs.Game}' --bogus", "/dev/null"]))
        {
            var output = typed.StandardOutput.ReadToEndAsync();
            Programs.Await("the end", () => !IsRefusalShown(display) ? typed.HasExited : throw new PlayException("A window was opened."));
            Assert.Equal(2, typed.ExitCode);
            var said = await output;
            Assert.Contains(sentence, said);
            Assert.True(said.LastIndexOf("\e[?1l\e>", StringComparison.Ordinal) > said.LastIndexOf("\e[?1h\e=", StringComparison.Ordinal), said);
        }

        using var clicked = Programs.Start(Programs.Game, display.Name, ["--bogus"]);
        var errors = clicked.StandardError.ReadToEndAsync();
        AwaitNoticeAndClick(display);
        Assert.True(clicked.WaitForExit(Programs.Patience));
        Assert.Equal(2, clicked.ExitCode);
        Assert.Equal(sentence, (await errors).Trim());
    }

    /// <summary>A mistake in content is found as the game sets itself up, in the first frame.</summary>
    [Fact]
    public async Task A_content_mistake_is_told_in_a_window_and_the_game_ends_and_lets_go_of_its_folder()
    {
        // The program beside a content of its own, with a comma left unquoted in the English of a language sheet.
        var copy = Directory.CreateTempSubdirectory("palisade-program-").FullName;
        try
        {
            CopyFolder(AppContext.BaseDirectory, Path.Combine(copy, "bin"));
            CopyFolder(GameBoot.Content.Folder, Path.Combine(copy, "content"));
            var sheet = Path.Combine(copy, "content", "tables", "Language", "common.csv");
            var lines = File.ReadAllLines(sheet);
            var (columns, cells) = (lines[0].Split(','), lines[1].Split(','));
            cells[Array.IndexOf(columns, "English")] += ", of course";
            lines[1] = string.Join(',', cells);
            File.WriteAllLines(sheet, lines);

            using var display = new VirtualDisplay();
            using var game = Programs.Start(Path.Combine(copy, "bin", "Palisade.Desktop"), display.Name, ["--data-dir", _folder]);
            var errors = game.StandardError.ReadToEndAsync();
            try
            {
                Programs.Await("the notice", () => IsRefusalShown(display));

                // The game has let go of its folder while it tells why.
                using (new DiskSaveFile(_folder))
                {
                }

                display.Do("mousemove 500 500 click 1");
                Assert.True(game.WaitForExit(Programs.Patience));
            }
            finally
            {
                Programs.Terminate(game);
            }

            Assert.Equal(1, game.ExitCode);
            var sentence = $"content/tables/Language/common.csv:2: {columns.Length + 1} cells for {columns.Length} columns; " +
                "quote a cell that holds a comma.";
            Assert.Equal(sentence, (await errors).Trim());
            Assert.Contains($"Error: {sentence}", File.ReadAllText(Path.Combine(_folder, "game.log")));
            Assert.False(File.Exists(Path.Combine(_folder, "save.dat")));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }

        static void CopyFolder(string from, string to)
        {
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    [Fact]
    public void A_bad_data_folder_is_refused_and_left_as_it_was()
    {
        var settings = Path.Combine(_folder, Settings.FileName);
        File.WriteAllText(settings, "broken: [");
        AssertRefused("settings.yaml:");
        File.Delete(settings);
        Directory.CreateDirectory(settings);
        AssertRefused($"The settings file {settings} is a folder");
        Directory.Delete(settings);

        using (new DiskSaveFile(_folder)) AssertRefused("in use");
        foreach (var (name, what) in new[] { ("lock", "lock"), ("game.log", "log") })
        {
            var path = Path.Combine(_folder, name);
            File.Delete(path);
            Directory.CreateDirectory(path);
            AssertRefused($"The game keeps its {what} in {path}, but that is a folder; move it away and start again.");
            Directory.Delete(path);
        }

        var save = Path.Combine(_folder, "save.dat");
        File.WriteAllText(save, "not a save");
        AssertRefused("damaged");
        Assert.Equal("not a save", File.ReadAllText(save));
        Assert.Contains("cannot be written", Programs.Run(Programs.Game, "", "--data-dir", Path.Combine(save, "within")).Errors);
        Assert.StartsWith("The data folder '' must be the name of a folder, such as ", Programs.Run(Programs.Game, "", "--data-dir", "").Errors);
    }

    [Fact]
    public async Task A_second_copy_on_the_same_save_says_why_in_a_window_of_its_own()
    {
        using var display = new VirtualDisplay();
        using var game = Programs.Start(Programs.Game, display.Name, ["--data-dir", _folder, "--size", "540x960", "--seed", "1"]);
        game.BeginErrorReadLine();
        try
        {
            Programs.Await("the camp", () => Programs.ReadShared(Path.Combine(_folder, "game.log")).Contains(GameBoot.ReadyLine));
            using var second = Programs.Start(Programs.Game, display.Name, ["--data-dir", _folder]);
            var errors = second.StandardError.ReadToEndAsync();
            AwaitNoticeAndClick(display);
            Assert.True(second.WaitForExit(Programs.Patience));
            Assert.Equal(1, second.ExitCode);
            Assert.Contains("is in use by another running game.", Assert.Single((await errors).Trim().Split('\n')));
            Assert.False(game.HasExited);
        }
        finally
        {
            Programs.Terminate(game);
        }
    }

    /// <summary>A fault that nothing in the game catches, planted in the running game from outside.</summary>
    [Theory]
    [InlineData("game")]
    [InlineData("elsewhere")]
    public async Task An_unforeseen_error_is_logged_the_game_saved_and_the_player_told_in_a_window(string where)
    {
        using var display = new VirtualDisplay();
        string[] plant =
        [
            $"DOTNET_STARTUP_HOOKS={Path.Combine(AppContext.BaseDirectory, "Palisade.Desktop.Tests.dll")}",
            $"{StartupHook.Variable}={where}",
        ];
        using var game = Programs.Start("env", display.Name, [.. plant, Programs.Game, "--data-dir", _folder, "--size", "540x960"]);
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            AwaitNoticeAndClick(display);
            Assert.True(game.WaitForExit(Programs.Patience));
        }
        finally
        {
            Programs.Terminate(game);
        }

        Assert.Equal(1, game.ExitCode);
        var log = Path.Combine(_folder, "game.log");
        Assert.Contains($"The game stopped on an unexpected error, and your game is saved; what happened is written in {log}.", await errors);
        Assert.Contains("The game stopped on an unexpected error: System.", File.ReadAllText(log));
        using var save = new DiskSaveFile(_folder);
        Assert.Equal(StartupHook.Value, new PreferenceStore(save, new RunLog()).GetString(StartupHook.Key));
    }

    /// <summary>A notice of its own is 620x280, in the middle of the screen; a click closes it.</summary>
    private static void AwaitNoticeAndClick(VirtualDisplay display)
    {
        Programs.Await("the notice", () => IsRefusalShown(display));
        display.Do("mousemove 500 500 click 1");
    }

    private static bool IsRefusalShown(VirtualDisplay display) => display.Sample(200, 368, 600, 24).All(color => color == Parchment);

    private static bool IsDim(int color) =>
        Math.Max((color >> 16) & 0xff, Math.Max((color >> 8) & 0xff, color & 0xff)) < DimmedAtMost;

    private static bool IsDressedBar(List<int> colors) => colors.TrueForAll(IsDim) && colors.Distinct().Count() > 1;

    [Fact]
    public void A_display_without_OpenGL_is_explained()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        AssertRefused("OpenGL 3.3", display.Name);
    }

    [Fact]
    public void The_game_owns_up_to_a_damaged_save_plays_letterboxed_and_ends_in_order()
    {
        DamageTheNewestSave();
        using var display = new VirtualDisplay();
        using var game = Programs.Start(Programs.Game, display.Name, ["--data-dir", _folder, "--size", "600x640", "--seed", "1"]);
        game.BeginErrorReadLine();
        try
        {
            // The window is centred, so it spans x 200 to 800, and its picture 320 to 680.
            Programs.Await("the notice", () => display.Sample(200, 180, 600, 40).All(color => color == Parchment));
            display.Do("mousemove 500 500 click 1");
            // While there is no world to show, as the game loads, the bars are a calm backdrop of their own, dark everywhere,
            // yet not one flat colour.
            Programs.Await("the left bar", () => IsDressedBar(display.Sample(200, 180, 112, 640)));
            Programs.Await("the right bar", () => IsDressedBar(display.Sample(688, 180, 112, 640)));
            // Then the camp's world goes on beside the picture, to the window's edges, and nothing of it is left cleared.
            Programs.Await("the world beside the picture", () =>
                !IsDressedBar(display.Sample(200, 180, 112, 640)) && !IsDressedBar(display.Sample(688, 180, 112, 640)));
            Assert.DoesNotContain(display.Sample(200, 180, 600, 640).Chunk(50), row => row.All(color => color == Cleared));
        }
        finally
        {
            Programs.Terminate(game);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Error:", File.ReadAllText(Path.Combine(_folder, "game.log")));
        using var save = new DiskSaveFile(_folder);
        Assert.Equal(1, new PreferenceStore(save, new RunLog()).GetInt("generation"));
    }

    /// <summary>
    /// An error output that takes nothing, as a file on a full disk does: the game tells the player in its window and ends in
    /// order, and its log has what the error output could not take.
    /// </summary>
    [Fact]
    public void A_full_error_output_keeps_neither_the_notice_from_the_player_nor_the_game_from_ending_in_order()
    {
        DamageTheNewestSave();
        using var display = new VirtualDisplay();
        using var game = Programs.Start("sh", display.Name,
            ["-c", "exec \"$0\" \"$@\" 2>/dev/full", Programs.Game, "--data-dir", _folder, "--size", "600x640"]);
        try
        {
            Programs.Await("the notice", () => game.HasExited
                ? throw new PlayException($"The game ended with {game.ExitCode} before its notice.")
                : display.Sample(200, 180, 600, 40).All(color => color == Parchment));
        }
        finally
        {
            Programs.Terminate(game);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Warning: The saved game was damaged", File.ReadAllText(Path.Combine(_folder, "game.log")));
    }

    /// <summary>
    /// Ended while the notice is up, the game ends as after any play: it has set itself up before the notice, so its quit
    /// finds the tables and gives the cloud copy the values of the game that was loaded.
    /// </summary>
    [Theory]
    [InlineData("signal")]
    [InlineData("window")]
    public void A_game_ended_at_the_damaged_save_notice_ends_in_order_and_gives_the_cloud_its_game(string ended)
    {
        const int Level = 12;
        using var game = new InstalledGame(new GameSetup
        {
            Lessons = Lessons.All,
            PlayerLevel = Level,
            // Settled in an earlier run: from the start on, each save of the game goes to the cloud.
            Prepare = () => CloudSaveService.sharedInstance.Restored = true,
        });
        var cloud = Directory.CreateDirectory(Path.Combine(game.Folder, "cloud")).FullName;
        File.WriteAllText(Path.Combine(game.Folder, Settings.FileName), $"{CloudFolder.Setting}: \"{cloud}\"\n");
        var save = Path.Combine(game.Folder, "save.dat");
        File.Copy(save, Path.Combine(game.Folder, "save.previous.dat"));
        File.AppendAllText(save, "!");

        game.Start();
        Programs.Await("the notice", () => game.Display.Sample(230, 100, 540, 40).All(color => color == Parchment));
        if (ended == "signal") Programs.Terminate(game.Process);
        else game.Display.Do($"windowclose {game.Display.Do("search --name Palisade")}");
        Assert.True(game.Process.WaitForExit(Programs.Patience), "The game went on without its window.");

        Assert.Equal(0, game.Process.ExitCode);
        Assert.DoesNotContain("Error:", game.Log);
        using var copy = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(cloud, CloudFolder.FileName)));
        Assert.Equal(Level, copy.RootElement.GetProperty(nameof(CloudVariables.Level)).GetProperty("Value").GetInt32());
    }

    [Fact]
    public void The_gallery_draws_a_shaded_figure_on_its_ground()
    {
        var content = GameBoot.Content;
        var figure = content.Names("objects").First(name => Turntable.IsFigure(content.Get("objects", name)));
        using var display = new VirtualDisplay();
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        var (exitCode, _, errors) = Programs.Run(dev, display.Name, "gallery", _folder, "--only", $"figures/{figure}");
        Assert.True(exitCode == 0, errors);

        // The middle of the first view; bare ground has two colours.
        using var sheet = SkiaSharp.SKBitmap.Decode(Path.Combine(_folder, "figures.png"));
        var middle = from x in Enumerable.Range(100, 60) from y in Enumerable.Range(130, 80) select sheet.GetPixel(x, y);
        Assert.True(middle.Distinct().Count() > 20);
    }

    /// <summary>The renderer only reads: a run that draws every frame plays the game of one that draws none.</summary>
    [Fact]
    public void Drawing_every_frame_changes_nothing_in_play()
    {
        using var display = new VirtualDisplay();
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        string[] play = ["autoplay", "--monkey", "--minutes", "0.35", "--seed", "3", "--set", "IsLevel=true", "--trace"];

        var drawn = Programs.Run(dev, display.Name, [.. play, "--draw"]);
        var blind = Programs.Run(dev, "", play);

        Assert.Contains("monkey:", blind.Errors);
        Assert.Equal(blind, drawn);
    }

    private void DamageTheNewestSave()
    {
        using var save = new DiskSaveFile(_folder);
        var store = new PreferenceStore(save, new RunLog());
        foreach (var generation in new[] { 1, 2 })
        {
            store.SetInt("generation", generation);
            store.Flush();
        }

        File.AppendAllText(save.CurrentPath, "!");
    }

    private int AssertRefused(string expected, string display = "", params string[] arguments)
    {
        var (exitCode, _, errors) = Programs.Run(Programs.Game, display, ["--data-dir", _folder, .. arguments]);
        Assert.InRange(exitCode, 1, 2);
        Assert.Contains(expected, Assert.Single(errors.Trim().Split('\n')));
        return exitCode;
    }
}
