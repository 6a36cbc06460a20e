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
        var language = LanguageOption.Create("The language, such as Japanese.");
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
        size.Validators.Add(result =>
        {
            var given = result.GetValueOrDefault<string>();
            if (Width(given) is null) result.AddError($"The size '{given}' is not of the form 540x960.");
        });
        command.Validators.Add(result =>
        {
            if (Unpicked(result.GetValue(only), result.GetValue(skip)) is { } mistake) result.AddError(mistake);
        });
        command.SetAction(given => Run(
            given.GetRequiredValue(folder).FullName,
            Width(given.GetValue(size) ?? "") ?? Studio.UsualWidth,
            given.GetValue(language),
            new NamePattern(given.GetValue(only) ?? ""),
            given.GetValue(skip) is { } left ? new NamePattern(left) : null));
        return command;
    }

    /// <summary>Why no screen is picked, or null when some are.</summary>
    private static string? Unpicked(string? only, string? skip)
    {
        var names = ScreenSample.All.Select(sample => sample.Name).Where(new NamePattern(only ?? "").Matches).ToList();
        if (names.Count == 0)
        {
            return $"No screen has '{only}' in its name; the screens are named as the gallery's play/ pictures, such as Hud-victory.";
        }

        return skip is not null && names.TrueForAll(new NamePattern(skip).Matches)
            ? $"--skip '{skip}' leaves out every screen{(only is null ? "" : " that --only picks")}." : null;
    }

    /// <summary>The width of the game's picture in a window of the size, or null when the size is not one.</summary>
    private static int? Width(string? size) =>
        size?.Split('x') is [var width, var height]
        && int.TryParse(width, CultureInfo.InvariantCulture, out var w) && int.TryParse(height, CultureInfo.InvariantCulture, out var h)
        && w > 0 && h > 0
            ? Letterbox.In(w, h).Width
            : null;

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
    /// A new game's frames are drawn with a painter of its own: each frame while it loads, as the window makes screens ahead
    /// then, and from the camp on, on the way to the screen, only those that may be kept. The frames are kept at half their
    /// size from the one in which the last new screen on the way comes up, such as a stage's card after the stage itself, or
    /// else from the last frame of the way to the screen.
    /// </summary>
    private static List<SKBitmap> Record(ScreenSample sample, int width, DeviceLanguage language)
    {
        using var studio = new Studio(GameBoot.Content);
        using var game = sample.Launch(language);
        var (frames, known) = (new List<SKBitmap>(), new HashSet<string>());
        var (inCamp, opening, onTheWay, stepped, started) = (false, false, false, false, false);
        void Keep()
        {
            using var frame = studio.Read();
            frames.Add(frame.Resize(new SKImageInfo(frame.Width / 2, frame.Height / 2), SKSamplingOptions.Default));
        }

        game.FrameEnded += () =>
        {
            if (!inCamp)
            {
                studio.Paint(game.Host, width);
                return;
            }

            stepped = opening;
            if (onTheWay && game.Screens.Any(name => !known.Contains(name)))
            {
                known.UnionWith(game.Screens);
                foreach (var kept in frames) kept.Dispose();
                (frames, started) = ([], true);
            }

            // On the way, only the frames that may be kept are painted: a way that plays for minutes, as to a victory,
            // would otherwise paint each of its frames.
            if (!onTheWay || (started && frames.Count < Frames))
            {
                studio.Paint(game.Host, width);
                if (started && frames.Count < Frames) Keep();
            }
        };

        game.WaitForCamp();
        inCamp = true;
        game.Wait(CampSeconds);
        known.UnionWith(game.Screens);
        (opening, onTheWay) = (true, true);
        sample.Open(game);
        onTheWay = false;
        if (!started && stepped)
        {
            studio.Paint(game.Host, width);
            Keep();
        }

        started = true;

        while (frames.Count < Frames) game.Frame();
        return frames;
    }
}
