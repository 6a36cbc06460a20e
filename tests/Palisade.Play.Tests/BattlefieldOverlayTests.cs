namespace Palisade.Play.Tests;

public sealed class BattlefieldOverlayTests
{
    private static string[] Badges =>
        [.. UiRoot.Current.FindOnScreen("SoldierLevel.LevelText").Select(label => label.Text).Order()];

    [Fact]
    public void Badges_follow_merges_and_clear_for_a_dragon_skill()
    {
        using var game = GameDriver.AfterTutorial((1, 3), (2, 3), (3, 5));
        game.Wait(5);
        Assert.Equal(["3", "3", "5"], Badges);

        game.Drag(from: 1, to: 2);
        game.Wait(2);
        Assert.Equal(["4", "5"], Badges);

        UIHeaderBar.Instance?.HideHearBar();
        game.Wait(0.4);
        Assert.Empty(Badges);

        // Sooner than the badges are put away for good.
        UIHeaderBar.Instance?.ShowHeadBar();
        game.Wait(1);
        Assert.Equal(["4", "5"], Badges);
    }

    [Fact]
    public void The_boss_bar_drains_over_the_boss_and_goes_with_him()
    {
        using var game = GameDriver.AfterTutorial((1, 3), (2, 3), (3, 3));
        var overlay = game.Host.Require<UIHeaderBar>();
        game.WaitUntil(() => overlay.BossHpBP is { OnScreen: true, Value: < 1 }, 600);

        var boss = PositionHelper.WorldToUiPoint(Assert.IsType<SceneObject>(overlay.BossPos).Position);
        Assert.InRange(Vector2.Distance(boss + new Vector2(-70, -210), overlay.BossHpBP.Position), 0, 2);
        game.WaitUntil(() => overlay.BossHpBP is { OnScreen: false, Value: 1 }, 300);
    }

    [Theory]
    [InlineData(null, "CollectProgressBar.n2")]
    [InlineData(BufferService.BossWork, "Tips_Collect")]
    public void The_left_miners_gains_begin_right_of_the_boost_button(string? buff, string gain)
    {
        using var game = GameDriver.AfterTutorial((0, 5));
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n2"), 60);
        var bar = game.Find("CollectProgressBar.n2")?.Parent?.Script<CollectProgressBar>() ?? throw new PlayException("No bar.");
        if (buff is not null) BufferService.sharedInstance.Add(buff);
        for (var step = 0; step < 60 && !game.IsShown(gain); step++) bar.OnTimer();

        var boost = Assert.IsType<UIMainPanelController>(UIMainPanelController.Instance).btn_FireSpeed;
        var shown = game.Find(gain) ?? throw new PlayException($"No {gain}.");
        Assert.InRange(shown.PositionOnRoot.X, boost.LocalToRoot(new Vector2(boost.Width, 0)).X, float.MaxValue);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Quick_rage_payouts_rise_apart_and_inside_the_window(int slot)
    {
        using var game = GameDriver.AfterTutorial((slot, 5));
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n2"), 60);
        var bar = UiRoot.Current.FindOnScreen("CollectProgressBar.n2").Select(label => label.Parent?.Script<CollectProgressBar>())
            .Single(found => found?.Slot == slot) ?? throw new PlayException("No bar.");
        BufferService.sharedInstance.Add(BufferService.BossWork);

        List<Widget> toasts = [];
        for (var step = 0; step < 60 && toasts.Count < 2; step++)
        {
            bar.OnTimer();
            toasts = [.. UiRoot.Current.FindOnScreen("Tips_Collect")];
        }

        Assert.Equal(2, toasts.Count);
        // A toast is 200 wide, and its amount is shorter: half of that apart, two amounts do not meet.
        Assert.InRange(Math.Abs(toasts[0].PositionOnRoot.X - toasts[1].PositionOnRoot.X), 100, float.MaxValue);
        Assert.All(toasts, toast => Assert.InRange(toast.PositionOnRoot.X, 0, UiRoot.Current.Width - 200));
    }

    /// <remarks>
    /// The miner makes 1000 gold a second at a science bonus of 100 %, the camp pays 0.4 of what its miners make, and boss
    /// work multiplies a payout by a tenth of its science value of 30. Three seconds pay 1000 * 3 * 0.4 = 1200; a fire-rate
    /// buff doubles that, a miner off his work fills half a payout in the same time, and boss work triples it.
    /// </remarks>
    [Theory]
    [InlineData(true, null, 60, 1200)]
    [InlineData(true, BufferService.AttackRate, 60, 2400)]
    [InlineData(false, null, 60, 600)]
    [InlineData(true, BufferService.BossWork, 6, 3600)]
    public void A_collect_bar_pays_three_seconds_of_earnings(bool working, string? buff, int steps, int payout)
    {
        using var game = GameDriver.AfterTutorial((0, 5));
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n2"), 60);
        var bar = game.Find("CollectProgressBar.n2")?.Parent?.Script<CollectProgressBar>() ?? throw new PlayException("No bar.");
        var miner = SoldierService.sharedInstance.soldierAis.Single();
        var tables = TableService.sharedInstance;
        tables.SoldierAttributeTable = new(new SoldierAttributeInfo
        {
            Data = [.. tables.SoldierAttributeTable.Rows.Select(row => row with { ProduceFood = "1000" })],
        });
        tables.NewScienceTable = new(new NewScienceInfo
        {
            Data =
            [
                .. tables.NewScienceTable.Rows.Select(row => row.ScienceType switch
                {
                    ScienceAdditionType.PlacedEarningEfficiency => row with { Addition = 100 },
                    ScienceAdditionType.RageWorkMultiple => row with { Addition = 30 },
                    _ => row,
                }),
            ],
        });
        GameController.Instance.IsGold = true;
        if (buff is not null) BufferService.sharedInstance.Add(buff);
        miner.ChangeTimeScale(Define.BaseTimeScale);
        miner.soldierAiData.collect = working;

        var wallet = CurrencyDataService.sharedInstance;
        var before = wallet.Gold();
        for (var step = 1; step < steps; step++) bar.OnTimer();
        Assert.Equal(before, wallet.Gold());

        bar.OnTimer();
        Assert.Equal(payout, wallet.Gold() - before);
    }
}
