/*
 * Declares the gallery command's arguments and turns a parsed command line into a Gallery, which
 * Run hands to each discovered section in turn. Sections save their pictures through that gallery,
 * which counts them and collects the problems. Run reads both after the sections are done to
 * choose between an error about the pattern, a failing exit code and success.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev gallery: runs every <see cref="IGallerySection"/>.</summary>
public sealed class GalleryCommand : IDevCommand
{
    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNG files go." };
        var language = LanguageOption.Create("The language of the screens, such as German.");
        var only = new Option<string>("--only")
        {
            HelpName = "PATTERN",
            Description = "Only what has this in its name, such as figures/ or clips/*200001. Commas separate several.",
        };
        var zoom = new Option<float>("--zoom")
        {
            Description = "Draw everything this many times larger.",
            DefaultValueFactory = _ => 1,
        };
        var command = new Command("gallery", "Draw the screens, scenes, figures, clips, effects and icons.")
        {
            folder,
            language,
            only,
            zoom,
        };
        // Without --only the pattern is empty and picks everything. Run also gets the raw option,
        // because it must tell a missing pattern from one that matched nothing.
        command.SetAction(given => Run(
            new Gallery(given.GetRequiredValue(folder).FullName, new NamePattern(given.GetValue(only) ?? ""))
            {
                // Zoom is held between 0.25 and 4, so a request for 10 draws at 4.
                Language = given.GetValue(language),
                Zoom = Math.Clamp(given.GetValue(zoom), 0.25f, 4),
            },
            given.GetValue(only)));
        return command;
    }

    private static int Run(Gallery gallery, string? only)
    {
        using (gallery)
        {
            // Each section has its own Attempt, so an exception in one is reported and the next
            // still runs.
            foreach (var section in Discover.All<IGallerySection>()) gallery.Attempt(() => section.Draw(gallery));
        }

        // A pattern that picks nothing is a mistake on the command line, told as the parser's own are.
        if (gallery is { Saved: 0, HasProblems: false } && only is not null)
        {
            throw new CommandLineException(
                $"Nothing in the gallery has '{only}' in its name; the names are those of its files, such as figures/ or play/Hud-victory.");
        }

        if (gallery.Saved == 0) Console.Error.WriteLine("Nothing was drawn.");
        // Success takes at least one saved picture and no problem: 40 pictures with one logged
        // error still return 1.
        return gallery is { Saved: > 0, HasProblems: false } ? 0 : 1;
    }
}
