namespace Palisade.Desktop.Tests;

public sealed class WindowPlayTests
{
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

        // The window's corner is at (230, 20). Green is the colour of buying, and of the woods beside the road.
        var point = new Vector2(230, 20) + recruit * 540 / Screen.Width;
        Programs.Await(
            "the recruit button", () => game.Display.Sample((int)point.X, (int)point.Y - 40, 80, 80).Count(IsGreen) > 30);
        Assert.True(game.Display.Sample(230, 200, 540, 560).Distinct().Count() > 500, "The camp is not drawn.");
        game.Display.Do($"mousemove {point.X:0} {point.Y:0} click 1 sleep 2");
        Programs.Terminate(game.Process);

        Assert.Equal(0, game.Process.ExitCode);
        Assert.Equal(1, game.Inspect(() => SoldierDataService.sharedInstance.GetPurchaseNumber("200000")));
        Assert.True(game.Inspect(() => SoldierDataService.sharedInstance.soldiers.Count) >= 2);

        static bool IsGreen(int color) => (color >> 8 & 0xff) > (color >> 16) + 40 && (color >> 8 & 0xff) > (color & 0xff) + 40;
    }
}
