using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>One screen in one state, and the way to it from the camp.</summary>
/// <param name="Name">The picture is "play/NAME".</param>
public sealed record ScreenSample(string Name, Action<GameDriver> Open)
{
    /// <summary>A player who is past every lesson, with a few soldiers and something to spend.</summary>
    public static GameSetup Veteran { get; } = new()
    {
        Lessons = Lessons.All,
        Soldiers = [(0, 5), (1, 3), (2, 8), (3, 6), (5, 4), (6, 4), (7, 7)],
        Gold = 128_400,
        Gems = 240,
        Potions = 60,
    };

    public static IEnumerable<ScreenSample> All => Discover.All<IScreenCatalogue>().SelectMany(catalogue => catalogue.Samples);

    public GameSetup Setup { get; init; } = Veteran;

    /// <summary>How long the game runs on after <see cref="Open"/>, for the screen's entrance to end.</summary>
    public double Settle { get; init; } = 1.5;

    /// <summary>Opens a panel of the main package without its button.</summary>
    public static void Show<T>(string name, Action<T>? fill = null) where T : PanelBehavior, new() =>
        WindowService.sharedInstance.ShowWindow(WindowService.DEFINE_PACKAGENAME, name, WindowAnimationType.Scale, true, fill);

    /// <summary>
    /// Plays up to the screen in a language and hands the game over. Text that does not fit is logged as an error.
    /// </summary>
    public void Visit(DeviceLanguage language, FontSet fonts, Action<GameDriver> look)
    {
        using var game = Launch(language);
        foreach (var label in Reach(game)) ScreenTextCheck.CheckFit(label, label.Text, fonts, $"({Name} in {language})");
        look(game);
    }

    /// <summary>Starts the game in a language and stops at its first frame.</summary>
    public GameDriver Launch(DeviceLanguage language) => GameDriver.Launch(Setup with { Prepare = () => Prepare(language) });

    /// <summary>Plays a newly launched game up to the screen, and returns the labels that can be seen then.</summary>
    public List<Label> Reach(GameDriver game)
    {
        game.WaitForCamp();
        Open(game);
        game.Wait(Settle);
        return [.. UiRoot.Current.Descendants.OfType<Label>().Where(label => label.OnScreen)];
    }

    private void Prepare(DeviceLanguage language)
    {
        TableService.sharedInstance.LanguageTable.SetLanguage(language);
        Setup.Prepare?.Invoke();
    }
}
