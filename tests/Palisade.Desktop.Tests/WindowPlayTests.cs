namespace Palisade.Desktop.Tests;

public sealed class WindowPlayTests
{
    // The window's corner is at (230, 20) of its screen.
    private static readonly Vector2 Corner = new(230, 20);

    [Fact]
    public void A_real_click_recruits_a_soldier_who_is_still_there_after_the_game_is_closed()
    {
        var setup = new GameSetup { Lessons = Lessons.All, Soldiers = [(1, 1)], Gold = 10_000 };
        Vector2 recruit;
        using (var rehearsal = GameDriver.Start(setup))
        {
            rehearsal.Wait(2);
            recruit = Assert.IsAssignableFrom<Widget>(rehearsal.Find("btn_SoldierLevelUp")).CenterOnRoot;
        }

        using var game = new InstalledGame(setup);
        game.Start();
        game.AwaitCamp();

        // Green is the colour of buying, and of the woods beside the road.
        var point = OnScreen(recruit);
        Programs.Await(
            "the recruit button", () => game.Display.Sample((int)point.X, (int)point.Y - 40, 80, 80).Count(IsGreen) > 30);
        Assert.True(game.Display.Sample(230, 200, 540, 560).Distinct().Count() > 500, "The camp is not drawn.");
        game.Display.Do($"mousemove {point.X:0} {point.Y:0} click 1");

        // The game takes one edge of the button a frame, so the tap comes at the latest in the third frame drawn after the
        // click is sent: the one under way, the press's and the release's. Frames, not seconds, tell when the game has taken
        // it in, as on a busy machine a frame may take a second or more.
        game.Display.AwaitRedraws("the frames after the click", 2 * 3, (int)Corner.X, (int)Corner.Y, 540, 960);
        Programs.Terminate(game.Process);

        Assert.Equal(1, game.Inspect(() => SoldierDataService.sharedInstance.GetPurchaseNumber("200000")));
        Assert.True(game.Inspect(() => SoldierDataService.sharedInstance.soldiers.Count) >= 2);

        static bool IsGreen(int color) => (color >> 8 & 0xff) > (color >> 16) + 40 && (color >> 8 & 0xff) > (color & 0xff) + 40;
    }

    /// <summary>
    /// Within the seconds between two periodic saves, the window goes as a tool or a failing window manager takes it, or the
    /// whole connection to the display goes, after which the system's library ends the process itself.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_merge_is_kept_when_the_window_or_the_display_goes_right_after_it(bool severDisplay, int exitCode)
    {
        var setup = new GameSetup { Lessons = Lessons.All, Soldiers = [(1, 1), (2, 1)] };
        (Vector2 From, Vector2 To) drag;
        using (var rehearsal = GameDriver.Start(setup))
        {
            rehearsal.Wait(2);
            Vector2 Above(int slot, float height) => rehearsal.PointOf(rehearsal.SlotPosition(slot) + Vector3.Up * height);
            drag = (Above(1, 1), Above(2, 0.5f));
        }

        using var game = new InstalledGame(setup);
        game.Start();
        game.AwaitCamp();

        // The soldiers drop onto their slots first, which a busy machine may take a while to show: until then a drag is lost.
        var (from, to) = (OnScreen(drag.From), OnScreen(drag.To));
        var path = string.Join(' ', Enumerable.Range(1, 6).Select(step => Vector2.Lerp(from, to, step / 6f))
            .Select(point => $"sleep 0.1 mousemove {point.X:0} {point.Y:0}"));
        var journal = Path.Combine(game.Folder, EventJournal.FileName);
        for (var tries = 1; ; tries++)
        {
            game.Display.Do($"sleep 1 mousemove {from.X:0} {from.Y:0} mousedown 1 sleep 0.2 {path} sleep 0.2 mouseup 1");
            if (SpinWait.SpinUntil(() => Programs.ReadShared(journal).Contains("SoldiersGet_2"), TimeSpan.FromSeconds(3))) break;
            Assert.True(tries < 20, "The drags never merged the two soldiers.");
        }

        var window = game.Display.Do("search --name Palisade");
        if (severDisplay) Programs.Run("xkill", game.Display.Name, "-id", window);
        else game.Display.Do($"windowclose {window}");
        Assert.True(game.Process.WaitForExit(Programs.Patience), "The game went on without its window.");

        // A busy machine may take long enough over the drags for the camp's free soldier to drop onto an open slot too.
        var roster = game.Inspect(GameDriver.CurrentRoster);
        Assert.Equal([(2, 2)], roster.Where(soldier => soldier.Level > 1));
        Assert.DoesNotContain((2, 1), roster);
        Assert.Equal(exitCode, game.Process.ExitCode);
    }

    private static Vector2 OnScreen(Vector2 point) => Corner + point * 540 / Screen.Width;
}
