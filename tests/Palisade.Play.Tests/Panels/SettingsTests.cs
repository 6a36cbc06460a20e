/*
 * Plays through the settings panel: trying out and confirming a language, the sound switches, the
 * login reward, and which rows exist. Each test opens the panel in a game of its own, and several
 * restart the game to tell what is saved from what is merely shown. The login runs through
 * SlowNetwork, which holds back each answer until the test gives it, so a test can act while a
 * login is pending.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class SettingsTests
{
    private const string Settings = "Panel_Setting";

    private static DeviceLanguage Language => TableService.sharedInstance.LanguageTable.CurLanguage;

    /// <summary>
    /// Both cases pick German. Without the confirmation the reopened panel is back in English, and
    /// with it both the title and the saved language are German.
    /// </summary>
    [Theory]
    [InlineData(false, DeviceLanguage.English, "Settings")]
    [InlineData(true, DeviceLanguage.German, "Optionen")]
    public void A_language_is_tried_out_at_once_and_kept_only_when_confirmed(bool confirm, DeviceLanguage kept, string title)
    {
        using var game = GameDriver.Start(QuietCamp);
        // As though the window had made every screen ahead, in the language of the start.
        var root = UiRoot.Current;
        // This view is held on to so that the test can later tell whether its texts were renewed
        // and whether it waits to be prepared again.
        var ahead = root.Ahead.Single(view => view.Name == Settings);
        // ToList takes a copy, because preparing a view takes it out of Ahead while the loop is
        // running.
        foreach (var view in root.Ahead.ToList()) root.Prepared(view);
        game.Open("btn_Setting", Settings);
        game.Tap($"{Settings}.btn_Language");
        game.Wait(0.5);
        game.Tap(Assert.IsType<ListView>(game.Find("list_Language")).Children[3]);
        // The title changes as soon as the row is tapped, before anything has been confirmed.
        Assert.Equal("Optionen", game.TextOf($"{Settings}.ribbon"));

        if (confirm) game.Tap("btn_Confirm");
        game.Tap($"{Settings}.btn_Close");
        game.WaitUntilClosed(Settings);
        game.Open("btn_Setting", Settings);
        Assert.Equal((title, false), (game.TextOf($"{Settings}.ribbon"), game.IsShown("list_Language")));
        // The copies made ahead are to be made again, in the language that the game shows.
        var ribbon = ahead.Descendants.Single(widget => widget.Name == "ribbon");
        Assert.Equal((title, true), (ribbon.Text, root.Ahead.Contains(ahead)));

        // The restart shows the language that was saved, not the one last held in memory.
        game.Restart();
        Assert.Equal(kept, Language);
    }

    /// <summary>
    /// A region does not matter where the language itself has a row: de-DE marks row 3. For pt-BR
    /// the mark is on row 0.
    /// </summary>
    [Theory]
    [InlineData("de-DE", 3)]
    [InlineData("zh", 1)]
    [InlineData("", 0)]
    [InlineData("pt-BR", 0)]
    public void The_language_list_marks_the_one_whose_texts_the_game_shows(string system, int marked)
    {
        using var game = GameDriver.Start(QuietCamp with { Language = system });
        game.Open("btn_Setting", Settings);
        game.Tap($"{Settings}.btn_Language");
        game.Wait(0.5);
        var rows = Assert.IsType<ListView>(game.Find("list_Language")).Children;
        // The indices of all marked rows are collected, so a second mark would fail the test just
        // as a missing one would.
        Assert.Equal([marked], rows.Index().Where(row => ((View)row.Item).Child("n7").Visible).Select(row => row.Index));
    }

    [Fact]
    public void Both_switches_survive_a_restart()
    {
        using var game = GameDriver.Start(QuietCamp);
        game.Open("btn_Setting", Settings);
        game.Tap("btn_Music");
        game.Tap("btn_Sound");

        game.Restart();
        game.Open("btn_Setting", Settings);
        // One tap mutes, so both flags are true after the restart, and a button that is Selected
        // stands for a muted sound.
        Assert.True(SoundService.sharedInstance is { soundMusicMute: true, soundEffectMute: true });
        Assert.All(["btn_Music", "btn_Sound"], name => Assert.True(game.Find(name) is Button { Selected: true }));
    }

    [Fact]
    public void Only_a_login_that_succeeds_pays_and_only_once()
    {
        using var game = GameDriver.Start(QuietCamp);
        var (network, gems) = (new SlowNetwork(), Wallet.Gem);
        // The network is put in place before the panel opens, as the login row depends on there
        // being one.
        game.Host.Set<ISocialNetwork>(network);
        game.Open("btn_Setting", Settings);

        // The failed login comes first and in the same panel, which shows that it pays nothing and
        // leaves the button ready for another try.
        foreach (var succeeds in (bool[])[false, true])
        {
            game.DoubleTap("SocialListItem02.btn_Funaction");
            // The callback carries no result, so the outcome must be readable from IsLoggedIn
            // before the callback runs.
            network.IsLoggedIn = succeeds;
            // Assert.Single checks that the double tap started one login and returns its callback,
            // which is then run.
            Assert.Single(network.Pending)();
            // The answered login is removed so that the next round counts its own alone.
            network.Pending.Clear();
            Assert.Equal((succeeds ? gems + 20 : gems, false), (Wallet.Gem, game.IsShown("LoginGroup")));
        }

        game.Restart();
        game.Open("btn_Setting", Settings);
        // After a successful login the row is gone even in a restarted game, so the 20 gems cannot
        // be earned there again.
        Assert.False(game.IsShown("SocialListItem02"));
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "SocialListItem01", "SocialListItem02", "SocialListItem03", "SocialListItem04" })]
    public void Only_the_pages_and_the_login_that_exist_have_a_row(bool configured, string[] rows)
    {
        ImmutableArray<string> pages =
            ["StorePage=https://example.com/store", "MakerPage=https://example.com/news", "SecondMakerPage=https://example.com/follow"];
        // Three pages and the login make the four rows; without any of them the rows and the
        // "well" are hidden.
        using var game = GameDriver.Start(QuietCamp with { Settings = configured ? pages : [] });
        if (configured) game.Host.Set<ISocialNetwork>(new SlowNetwork());
        game.Open("btn_Setting", Settings);

        string[] all = ["SocialListItem01", "SocialListItem02", "SocialListItem03", "SocialListItem04"];
        Assert.Equal(rows, all.Where(game.IsShown));
        Assert.Equal(configured, game.IsShown("well"));

        // The board ends as far below what it shows as the written board does below its fourth row.
        var (box, last) = (game.Find($"{Settings}.box"), game.Find(configured ? "well" : "language"));
        // The distance runs from the lower edge of the last visible part to that of the board: a
        // part at 500 with a height of 96 needs a board 700 high.
        Assert.Equal(104, box!.Height - (last!.Y + last.Height), 0.01f);
    }

    /// <summary>
    /// A login network that answers when the test says so: LogIn stores the callback in Pending,
    /// and the test sets IsLoggedIn and then runs it. Query leaves its caller without an answer.
    /// </summary>
    private sealed class SlowNetwork : ISocialNetwork
    {
        public List<Action> Pending { get; } = [];
        public bool IsInitialized => true;
        public bool IsLoggedIn { get; set; }

        public void Initialize() { }

        public void LogIn(IReadOnlyList<string> readPermissions, Action finished) => Pending.Add(finished);

        public void Query(string path, Action<IReadOnlyDictionary<string, string>> answered) { }

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) { }
    }
}
