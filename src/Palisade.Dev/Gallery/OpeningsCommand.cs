using System.CommandLine;
using System.Globalization;
using Palisade.Desktop;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>
/// ./dev openings: each screen of the catalogue on its first opening in a game, frame by frame, as the window draws it.
/// </summary>
public sealed class OpeningsCommand : IDevCommand
{
    private const int Frames = 18, Columns = 9;

    // A player looks at the camp for a moment before opening anything.
    private const double CampSeconds = 1;

    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files go." };
        var size = new Option<string>("--size")
        {
            HelpName = "WIDTHxHEIGHT",
            Description = "The window's size in pixels.",
            DefaultValueFactory = _ => "540x960",
        };
        var language = new Option<string>("--language") { HelpName = "NAME", Description = "The language, such as Japanese." };
        var only = new Option<string>("--only")
        {
            HelpName = "PATTERN",
            Description = "Only the screens that have this in their name. Commas separate several.",
        };
        var skip = new Option<string>("--skip") { HelpName = "PATTERN", Description = "Leave out the screens that have this in their name." };
        var command = new Command(
            "openings", $"Draw the first {Frames} frames of each screen of the gallery's play/ list, as a new game's window shows them.")
        {
            folder,
            size,
            language,
            only,
            skip,
        };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder).FullName,
            PictureWidth(given.GetValue(size) ?? ""),
            Enum.Parse<DeviceLanguage>(given.GetValue(language) ?? "English", true),
            new NamePattern(given.GetValue(only) ?? ""),
            given.GetValue(skip) is { } left ? new NamePattern(left) : null));
        return command;
    }

    private static int PictureWidth(string size) =>
        size.Split('x') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out var w) && int.TryParse(height, CultureInfo.InvariantCulture, out var h)
        && w > 0 && h > 0
            ? Letterbox.In(w, h).Width
            : throw new StartupException($"The size '{size}' is not of the form 540x960.");

    private static int Run(string folder, int width, DeviceLanguage language, NamePattern pattern, NamePattern? skip)
    {
        var failed = 0;
        foreach (var sample in ScreenSample.All.Where(sample => pattern.Matches(sample.Name) && skip?.Matches(sample.Name) != true))
        {
            try
            {
                SaveStrip(Path.Combine(folder, $"{sample.Name}.png"), Record(sample, width, language));
            }
            catch (Exception error) when (error is PlayException or StartupException)
            {
                Console.Error.WriteLine($"{sample.Name}: {error.Message}");
                failed++;
            }
        }

        return failed == 0 ? 0 : 1;
    }

    private static void SaveStrip(string path, List<SKBitmap> frames)
    {
        using var sheet = new ContactSheet(Columns);
        foreach (var (index, frame) in frames.Index())
        {
            sheet.Add(FormattableString.Invariant($"{index + 1}  {index * FrameClock.NominalFrame:0.00} s"), [frame]);
        }

        using var picture = sheet.Compose();
        Studio.Save(picture, path);
        Console.WriteLine(path);
    }

    /// <summary>
    /// Every frame of a new game is drawn, with a painter of its own, from the first on: the window makes screens ahead while
    /// the game loads. The frames are kept at half their size from the one in which the last new screen on the way comes up, such as
    /// a stage's card after the stage itself, or else from the last frame of the way to the screen.
    /// </summary>
    private static List<SKBitmap> Record(ScreenSample sample, int width, DeviceLanguage language)
    {
        using var studio = new Studio(GameBoot.Content);
        using var game = sample.Launch(language);
        var (frames, known) = (new List<SKBitmap>(), new HashSet<string>());
        var (inCamp, opening, onTheWay, painted, started) = (false, false, false, false, false);
        void Keep()
        {
            using var frame = studio.Read();
            frames.Add(frame.Resize(new SKImageInfo(frame.Width / 2, frame.Height / 2), SKSamplingOptions.Default));
        }

        game.FrameEnded += () =>
        {
            studio.Paint(game.Host, width);
            if (!inCamp) return;
            painted = opening;
            if (onTheWay && game.Screens.Any(name => !known.Contains(name)))
            {
                known.UnionWith(game.Screens);
                foreach (var kept in frames) kept.Dispose();
                (frames, started) = ([], true);
            }

            if (started && frames.Count < Frames) Keep();
        };

        game.WaitForCamp();
        inCamp = true;
        game.Wait(CampSeconds);
        known.UnionWith(game.Screens);
        (opening, onTheWay) = (true, true);
        sample.Open(game);
        onTheWay = false;
        if (!started && painted) Keep();
        started = true;

        while (frames.Count < Frames) game.Frame();
        return frames;
    }
}
