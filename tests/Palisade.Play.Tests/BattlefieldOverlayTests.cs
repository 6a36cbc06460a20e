/*
 * Checks what is drawn over the battlefield: level badges, the boss's health bar, the miners'
 * collect bars and the amounts that rise from them. Each test starts a driven game just after the
 * tutorial with soldiers given as slot and level, waits until the overlay in question is up, then
 * compares widgets on the UI root with the game state behind them. Some tests run frames; others
 * call a bar's OnTimer themselves, so that payouts follow a known number of steps.
 */
namespace Palisade.Play.Tests;

public sealed class BattlefieldOverlayTests
{
    /// <summary>The font size of a collect toast's amount: its digits and their outline stand within it.</summary>
    private const float TipsCollectLine = 38;

    /// <summary>
    /// Sorted as text, so expected lists do not depend on the order of the soldiers; a "10" would
    /// come before a "3".
    /// </summary>
    private static string[] Badges =>
        [.. UiRoot.Current.FindOnScreen("SoldierLevel.LevelText").Select(label => label.Text).Order()];

    [Fact]
    public void Badges_follow_merges_and_clear_for_a_dragon_skill()
    {
        using var game = GameDriver.AfterTutorial((1, 3), (2, 3), (3, 5));
        game.Wait(5);
        Assert.Equal(["3", "3", "5"], Badges);

        // Slots 1 and 2 both hold level 3 and merge into one soldier of level 4, so three badges
        // become two.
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
        // Waits for a value below 1 and not just for the bar, so that the boss has already been
        // hit.
        game.WaitUntil(() => overlay.BossHpBP is { OnScreen: true, Value: < 1 }, 600);

        var boss = PositionHelper.WorldToUiPoint(Assert.IsType<SceneObject>(overlay.BossPos).Position);
        // The bar is placed at a fixed offset from the boss's point on the screen; two units are
        // left for movement within a frame.
        Assert.InRange(Vector2.Distance(boss + new Vector2(-70, -210), overlay.BossHpBP.Position), 0, 2);
        // Besides leaving the screen the bar must be full again, or the next boss would start with
        // this one's loss.
        game.WaitUntil(() => overlay.BossHpBP is { OnScreen: false, Value: 1 }, 300);
    }

    /// <summary>A soldier far up the road, whose badge would come up under or beside a piece of the HUD.</summary>
    [Theory]
    [InlineData(360, 122, false)]
    [InlineData(60, 420, false)]
    [InlineData(150, 118, false)]
    [InlineData(375, 560, true)]
    public void A_badge_is_out_of_sight_wherever_the_HUD_covers_any_of_it(float x, float y, bool seen)
    {
        using var game = GameDriver.AfterTutorial((1, 3));
        game.Wait(3);
        // A grid in half steps, from -30 to 30 across and -60 to 10 along. It is searched for the
        // spot whose projection comes nearest to the wanted screen point, which saves turning the
        // projection around.
        var ground = from across in Enumerable.Range(-60, 121)
                     from along in Enumerable.Range(-120, 141)
                     select new Vector3(across / 2f, 0, along / 2f);
        var place = ground.MinBy(point => Vector2.Distance(PositionHelper.WorldToUiPoint(point), new Vector2(x, y)));
        var soldier = SoldierService.sharedInstance.soldierAis.Single();
        // The place is set again before each frame, because the soldier would otherwise walk off
        // before the badge has caught up with him.
        for (var frame = 0; frame < 3; frame++)
        {
            soldier.Position = place;
            game.Frame();
        }

        // The one case in the open proves that the badge does show up at such a distance, so the
        // empty results are due to the HUD.
        Assert.Equal(seen ? ["3"] : [], Badges);
    }

    [Fact]
    public void Each_rage_payout_shows_its_amount_once()
    {
        using var game = GameDriver.AfterTutorial((0, 24));
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n1"), 60);
        BufferService.sharedInstance.Add(BufferService.BossWork);
        var wallet = CurrencyDataService.sharedInstance;
        var (gold, payouts, amounts) = (wallet.Gold(), 0, 0);
        var playing = new HashSet<UITipsCollectController>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frame();
            // Counts frames in which the gold changed, so two payouts within one frame would count
            // as one.
            if (wallet.Gold() != gold) payouts++;
            gold = wallet.Gold();
            var now = UiRoot.Current.Descendants.Where(widget => widget.Name == "Tips_Collect")
                .OfType<View>().Select(view => view.SceneObject.Find<UITipsCollectController>()).OfType<UITipsCollectController>()
                .Where(toast => toast.isShow).ToHashSet();
            // A toast counts when it is playing now and was not in the frame before. One component
            // can thus be counted again for a later payout, once it has been seen at rest.
            amounts += now.Count(toast => !playing.Contains(toast));
            playing = now;
        }

        // At least five payouts, so that the equality below cannot be met by nothing against
        // nothing.
        Assert.InRange(payouts, 5, int.MaxValue);
        Assert.Equal(payouts, amounts);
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
        // Steps the bar by hand until its gain appears, at most 60 times; if it never does, the
        // lookup below throws.
        for (var step = 0; step < 60 && !game.IsShown(gain); step++) bar.OnTimer();

        var boost = Assert.IsType<UIMainPanelController>(UIMainPanelController.Instance).btn_FireSpeed;
        var shown = game.Find(gain) ?? throw new PlayException($"No {gain}.");
        Assert.InRange(shown.PositionOnRoot.X, boost.LocalToRoot(new Vector2(boost.Width, 0)).X, float.MaxValue);
    }

    [Fact]
    public void Quick_rage_payouts_of_both_miners_rise_apart_clear_of_the_buttons_and_inside_the_window()
    {
        using var game = GameDriver.AfterTutorial((0, 5), (4, 5));
        // Both miners' bars must be up before the buff is added, or only one of them might pay and
        // there would be nothing to collide.
        game.WaitUntil(() => UiRoot.Current.FindOnScreen("CollectProgressBar.n1").Count() == 2, 60);
        BufferService.sharedInstance.Add(BufferService.BossWork);
        var boost = Assert.IsType<UIMainPanelController>(UIMainPanelController.Instance).btn_FireSpeed;
        // The amounts may use the width from the boost button's right edge to the right edge of
        // the root.
        var room = (Left: boost.LocalToRoot(new Vector2(boost.Width, 0)).X, Right: UiRoot.Current.Width);

        var most = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frame();
            // Where each amount is drawn as it rises, at its own size: its pop outgrows that for a moment.
            var amounts = UiRoot.Current.FindOnScreen("Tips_Collect.gain")
                .Select(gain => (gain.LocalToRoot(Vector2.Zero) + gain.LocalToRoot(gain.Size)) / 2 is var middle
                    ? (Low: middle - gain.Size / 2, High: middle + gain.Size / 2)
                    : default).ToList();
            Assert.All(amounts, box => Assert.True(box.Low.X >= room.Left && box.High.X <= room.Right, $"{box} leaves the room"));
            // Skipping past the current index compares each pair once and no box with itself.
            foreach (var (one, other) in amounts.SelectMany((one, at) => amounts.Skip(at + 1).Select(other => (one, other))))
            {
                // Two amounts may share a height if they stand side by side; if they overlap
                // across, they must be a full line of 38 apart.
                var apart = one.High.X <= other.Low.X || other.High.X <= one.Low.X
                    || Math.Abs(one.Low.Y - other.Low.Y) >= TipsCollectLine;
                Assert.True(apart, $"{one} meets {other}");
            }

            most = Math.Max(most, amounts.Count);
        }

        // Unless at least four amounts were up together in some frame, the checks above would have
        // proved little.
        Assert.InRange(most, 4, int.MaxValue);
    }

    /// <summary>
    /// Against the 1200 of a working miner without a buff, AttackRate doubles the payout and an
    /// idle miner earns half. BossWork trebles it and pays after 6 steps instead of 60.
    /// </summary>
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
        // Round figures take the place of the real rows, so that the expected payouts do not move
        // when the game is rebalanced. The rows are copied by "with" and the tables replaced, so
        // the rows read before stay unchanged.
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
        // Set after the buff, so that nothing adding it does to the miner's speed or work can
        // stand in their place.
        miner.ChangeTimeScale(Define.BaseTimeScale);
        miner.soldierAiData.collect = working;

        var wallet = CurrencyDataService.sharedInstance;
        var before = wallet.Gold();
        // One step short of the payout: with BossWork five calls must leave the gold alone and the
        // sixth bring all 3600. No frame runs in between, so only these calls move the bar.
        for (var step = 1; step < steps; step++) bar.OnTimer();
        Assert.Equal(before, wallet.Gold());

        bar.OnTimer();
        Assert.Equal(payout, wallet.Gold() - before);
    }
}
