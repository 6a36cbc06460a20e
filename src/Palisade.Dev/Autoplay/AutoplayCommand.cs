/*
 * Turns the command line into an AutoplayPlan, has AutoplayRun.Play carry it out in one blocking
 * call, and reports the PlayRecord that comes back. Measurements go to standard output, while
 * faults and the trace go to standard error, so the "name: value" lines can be read by a script.
 * Run owns the save file, album and studio it opens, and disposes them when it returns.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev autoplay: lets the bot play and prints what it measured as "name: value".</summary>
public sealed class AutoplayCommand : IDevCommand
{
    private readonly Option<double> _minutes = new("--minutes") { Description = "Game minutes to a visit.", Required = true };
    /// <summary>
    /// Seeds the one Random that bot and monkey share, so adding --monkey also changes what the bot
    /// draws.
    /// </summary>
    private readonly Option<int> _seed =
        new("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> _visits =
        new("--visits") { Description = "Visits, 8 hours apart.", DefaultValueFactory = _ => 1 };
    private readonly Option<bool> _monkey = new("--monkey") { Description = "Add random input, clock jumps and restarts." };
    private readonly Option<string[]> _set = new("--set") { HelpName = "NAME=VALUE", Description = "Change a setting." };
    private readonly Option<string> _dataDir = new("--data-dir") { HelpName = "DIR", Description = "Play the saved game there." };
    private readonly Option<string> _shots = new("--shots") { HelpName = "DIR", Description = "Take pictures on the way." };
    private readonly Option<string> _plot =
        new("--plot") { HelpName = "FILE", Description = "Draw the progress as an SVG file." };
    private readonly Option<bool> _draw = new("--draw") { Description = "Draw every frame off screen, as the window would." };
    private readonly Option<bool> _trace = new("--trace") { Description = "Tell every move and milestone on standard error." };

    public Command Describe()
    {
        var command = new Command("autoplay", "Let a bot play the game without a window.")
        {
            _minutes, _seed, _visits, _monkey, _set, _dataDir, _shots, _draw, _plot, _trace,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult given)
    {
        var (minutes, visits) = (given.GetValue(_minutes), given.GetValue(_visits));
        // Written as a negation so that NaN is refused too; "minutes <= 0" would let it through.
        if (!(minutes > 0) || visits < 1) throw new StartupException("There is no time to play.");

        var folder = given.GetValue(_dataDir);
        using var save = folder is null ? null : new DiskSaveFile(folder);
        using var album = given.GetValue(_shots) is { } shots ? new Album(shots) : null;
        // A process can have one studio at a time and the album brings its own, so a separate one
        // is made only without --shots.
        using var painter = given.GetValue(_draw) && album is null ? new Studio(GameBoot.Content) : null;
        // The album's studio serves as the painter too, so --shots draws every frame even without
        // --draw.
        var record = AutoplayRun.Play(new AutoplayPlan(minutes)
        {
            Visits = visits,
            Monkey = given.GetValue(_monkey),
            Setup = new()
            {
                Seed = given.GetValue(_seed),
                Settings = [.. given.GetValue(_set) ?? []],
                SaveFile = save,
                DataFolder = folder,
            },
            Album = album,
            Painter = album?.Studio ?? painter,
            Trace = given.GetValue(_trace) ? Console.Error : TextWriter.Null,
        });

        foreach (var fault in record.Errors.Concat(record.Stalls)) Console.Error.WriteLine(fault);
        foreach (var line in record.Lines) Console.WriteLine(line);
        if (given.GetValue(_plot) is { } plot) File.WriteAllText(plot, ProgressPlot.Draw(record));
        // The plot and figures are written before this, so a run that was not clean still leaves
        // them behind.
        return record.IsClean ? 0 : 1;
    }
}
