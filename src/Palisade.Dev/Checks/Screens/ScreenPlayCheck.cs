using System.Reflection;
using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>
/// Every screen of the catalogue binds to its controller in a real game, and the texts that code writes fit in every language.
/// </summary>
public sealed class ScreenPlayCheck : IContentCheck
{
    private static readonly ImmutableArray<Type> ScreenParts = [typeof(Widget), typeof(Transition), typeof(PageController)];

    public IEnumerable<ScreenSample> Samples { get; init; } = ScreenSample.All;

    public void Run(Host host)
    {
        TableService.sharedInstance.Init(levelMode: false);
        var texts = TableService.sharedInstance.LanguageTable;
        var (tags, families) = (new TextTags(texts), Families(TableService.sharedInstance));
        var visits = Samples.AsParallel().AsOrdered().Select(sample => Play(sample, tags)).ToList();
        host.MakeCurrent();
        foreach (var problem in visits.Select(visit => visit.Problem).OfType<string>()) host.Log.Error(problem);

        using var fonts = new FontSet();
        var labels = visits.SelectMany(visit => visit.Labels, (visit, label) => (Screen: visit.Name, Label: label));
        foreach (var (screen, label) in labels.DistinctBy(seen => (seen.Label.Text, seen.Label.Size, seen.Label.Style)))
        {
            var wordings = TextTags.Variants(label.Text, families)
                .SelectMany(variant => texts.Languages.Select(language => tags.Spell(variant, language)));
            foreach (var text in wordings.Distinct()) ScreenTextCheck.CheckFit(label, text, fonts, $"({screen})");
        }
    }

    /// <summary>Texts that take turns in the same labels: where a sample shows one, all must fit.</summary>
    private static List<HashSet<string>> Families(TableService tables) =>
    [
        [.. tables.SoldierAttributeTable.Rows.Select(row => row.NameKey)],
        [.. tables.NewScienceTable.Rows.Select(row => row.NameText)],
        [.. tables.NewScienceTable.Rows.Select(row => row.DescribeText)],
        [.. tables.AchievementTable.Rows.Select(row => row.Describe)],
        [.. tables.LanguageTable.Rows.Select(row => row.Id).Where(IsGuideLine)],
        [.. ToastTextFinder.In(typeof(GameBoot).Assembly.GetTypes())],
    ];

    private static bool IsGuideLine(string id) => id is ['2', '3', '0', _, _] or "25101" or "25103";

    private static Visit Play(ScreenSample sample, TextTags tags)
    {
        try
        {
            using var game = GameDriver.Launch(sample.Setup);

            // The first frame loads the tables.
            game.Frame();
            TableService.sharedInstance.LanguageTable = new LanguageTable(tags.Sheet);
            var labels = sample.Reach(game);
            foreach (var view in UiRoot.Current.Descendants.OfType<View>().ToList())
            {
                BindAll(view);
                if (view.Script<PanelBehavior>() is { } panel) BindAll(panel);
            }

            // A frame is what makes the driver notice the errors in its log.
            game.Frame();
            return new Visit(sample.Name, labels, null);
        }
        catch (Exception error)
        {
            return new Visit(sample.Name, [], $"{sample.Name}: {(error is PlayException ? error.Message : error)}");
        }
    }

    // Controllers look a part up when they first need it, which for some is a moment that no sample reaches.
    private static void BindAll(object controller)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = controller.GetType(); type?.Assembly == typeof(PanelBehavior).Assembly; type = type.BaseType)
        {
            foreach (var part in type.GetProperties(own).Where(property => ScreenParts.Any(property.PropertyType.IsAssignableTo)))
            {
                part.GetValue(controller);
            }
        }
    }

    private sealed record Visit(string Name, List<Label> Labels, string? Problem);
}
