namespace Palisade.Game.Tests;

/// <summary>Screens asked for before the game has started up: its tables are read, but its sounds are not loaded yet.</summary>
public sealed class ScreensBeforeStartUpTests : IDisposable
{
    private readonly Host _host = GameBoot.CreateHost();

    public ScreensBeforeStartUpTests()
    {
        _host.Start();
        TableService.sharedInstance.Init(levelMode: false);
    }

    public void Dispose()
    {
        var problems = _host.Log.TakeProblems();
        _host.Dispose();
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_opens_silently_and_holds_the_battlefield_after_one_fixed_step(bool canOverlap)
    {
        var windows = WindowService.sharedInstance;
        Assert.NotNull(windows.ShowWindow<PanelBehavior>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_LUCKYSPIN, WindowAnimationType.Scale, canOverlap));
        _host.Advance(Time.FixedStep);
        Assert.True(windows.IsOpenAnyNoPeatWindows());
    }
}
