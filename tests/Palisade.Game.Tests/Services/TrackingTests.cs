/*
 * Checks what the game reports about the player: login days, milestones, events, the journal file,
 * the store page and the social login. Tests of events start a ServiceRun, call TrackEvent or move
 * the clock, and read the resulting lines from its Journal. Tests of the file build an
 * EventJournal over a scratch folder instead, so that they can damage or replace what it writes
 * to.
 */
namespace Palisade.Game.Tests;

public sealed class TrackingTests
{
    [Fact]
    public void The_login_days_rise_once_a_day_at_any_hour()
    {
        using var run = new ServiceRun();
        // The first pass looks at hour 0 and the last after 144 advances of one hour, six days
        // later. That touches seven calendar days whatever the starting hour, hence the count of
        // 7.
        for (var hour = 0; hour <= 6 * 24; hour++)
        {
            // Game time must pass between the advances, or the services would not get to see the
            // new hour.
            run.Host.RunFor(0.3);
            run.Clock.Advance(3600);
        }

        Assert.Equal("7", SaveData.GetSecretString("Login_Days"));
        Assert.Equal(["Login_Next_Day", "Login_Three_Day", "Login_Seven_Day"], run.Events("Login_").Select(NameOf));
    }

    [Fact]
    public void A_level_or_stage_milestone_is_sent_once()
    {
        using var run = new ServiceRun();
        // The repeated 3 is reported once, and 2 and 4 are not milestones. Level_Achieve_1 is
        // expected although no 1 is passed here.
        foreach (var level in new[] { 2, 3, 3, 4, 5, 3 }) TrackEvent.LevelAchieve(level);
        Assert.Equal(["Level_Achieve_1", "Level_Achieve_3", "Level_Achieve_5"], run.Events("Level_").Select(NameOf));

        // The second 1 adds nothing, nor does the 5 that comes after 7.
        foreach (var level in new[] { 1, 1, 2, 3, 7, 5 }) TrackEvent.ThroughStage(level);
        Assert.Equal(["Through_Stage_1", "Through_Stage_3", "Through_Stage_7"], run.Events("Through_").Select(NameOf));
    }

    [Fact]
    public void An_event_reaches_every_service_once_tracking_has_started()
    {
        // The callback runs before SDKGroup is added, so this event comes before tracking has
        // started and must leave no line.
        using var run = new ServiceRun(_ => TrackEvent.Event("too early"));
        Assert.Empty(run.Events("too early"));

        SavedGame.Player.FirstLoginTime = 20250308;
        // Drops the lines of the start-up, so that the comparison covers this one event, in the
        // order in which the services get it.
        run.Journal.Clear();
        TrackEvent.Event("firepower", "Show");
        Assert.Equal(
            ["attribution event n2jbls", "analytics event firepower: Show @ 3", "social event firepower [description, Show]"],
            run.Journal);
    }

    [Fact]
    public void The_journal_is_bounded_and_survives_losing_its_folder()
    {
        using var folder = new ScratchFolder();
        var data = Directory.CreateDirectory(folder.Of("data"));
        using var host = new Host(new HostOptions { DataFolder = data.FullName });
        var journal = new EventJournal(host);
        // Offers about five million characters, so that the limit has to take effect. The sum over
        // the files may exceed MaxBytes, but only up to 2.1 times.
        for (var line = 0; line < 1000; line++) journal.Write("test", $"{new string('x', 5000)}");
        Assert.InRange(data.GetFiles().Sum(file => file.Length), EventJournal.MaxBytes, 2.1 * EventJournal.MaxBytes);

        // The folder disappears under a journal already in use; the next write must neither throw
        // nor log a problem.
        data.Delete(recursive: true);
        journal.Write("test", $"lost");
        Assert.Empty(host.Log.Problems);
    }

    [Theory]
    [InlineDataOffWindows(OffWindows.Pipes, "pipe")]
    [InlineDataOffWindows(OffWindows.Links, "link")]
    public async Task The_journal_passes_over_a_pipe_or_a_link_in_its_place_at_once(string stranger)
    {
        using var folder = new ScratchFolder();
        var (path, outside) = (folder.Of(EventJournal.FileName), folder.Of("elsewhere.txt"));
        File.WriteAllText(outside, "the player's own");
        // A named pipe without a reader blocks whoever opens it for writing, which is the hang
        // that the time limit below would catch.
        if (stranger == "pipe") System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        else File.CreateSymbolicLink(path, outside);

        using var host = new Host(new HostOptions { DataFolder = folder.Path });
        var warnings = new List<string>();
        host.Log.Written += (_, message) => warnings.Add(message);
        var journal = new EventJournal(host);
        // Run on another thread with a limit of five seconds, so that a blocked write fails the
        // test and does not hang it.
        await Task.Run(() => journal.Write("test", $"twice")).WaitAsync(TimeSpan.FromSeconds(5));
        // The second write must stay silent, since a single warning is expected for both.
        journal.Write("test", $"twice");

        Assert.StartsWith("The event journal cannot be written", Assert.Single(warnings));
        // Had the link been followed, the journal's text would have ended up in this file.
        Assert.Equal("the player's own", File.ReadAllText(outside));
    }

    [Theory]
    [InlineData("https://store.example/palisade", true)]
    [InlineData("", false)]
    [InlineData("http://store.example/palisade", false)]
    [InlineData("/usr/bin/env", false)]
    public void Only_an_https_store_page_is_opened(string address, bool opens)
    {
        var pages = new RecordedPages();
        using var run = new ServiceRun(host => host.Set<ISystemPages>(pages), $"StorePage={address}");
        // The setting goes through the game's own reading of it; Opened stays null when the
        // address is refused.
        SdkTool.OpenRate();
        Assert.Equal(opens ? address : null, pages.Opened?.AbsoluteUri);
    }

    [Fact]
    public void The_social_login_ends_without_success()
    {
        using var run = new ServiceRun();
        List<string> calls = [];
        OribelAnalysis.SocialLogin(() => calls.Add("success"), () => calls.Add("ended"));
        // The callback may come on a later turn of the loop, so one is run before looking.
        run.Host.Advance();

        Assert.Equal(["ended"], calls);
        Assert.False(OribelAnalysis.IsLogin());
    }

    /// <summary>
    /// A line reads "name: label", so the part before the first colon is the name.
    /// </summary>
    private static string NameOf(string line) => line.Split(':')[0];

    private sealed class RecordedPages : ISystemPages
    {
        public Uri? Opened { get; private set; }

        public bool AreNotificationsEnabled => false;

        /// <summary>
        /// Keeps the address for the test and reports success.
        /// </summary>
        public bool Open(Uri address) => (Opened = address) is not null;

        public bool OpenNotificationSettings() => false;
    }
}
