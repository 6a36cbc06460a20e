/*
 * Plays fights to their end and checks what a win, a loss or a retreat leaves behind. The army is
 * set up through StageSaves before the board opens; then WinAndWaitForPrize or WaitForDefeat lets
 * the fight run for up to 120 seconds until the button of that outcome can be tapped. Prizes are
 * checked by comparing two readings of the wallet, so Purse has to be called before the spin that
 * pays, and again before the next one.
 */
using static Palisade.Play.Tests.PanelPlay;
using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StageFightTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Both_spins_pay_the_prize_under_the_pointer_and_the_next_stage_follows(int seed)
    {
        using var game = AtStage(2, () => StageSaves.Place("100005", 0, 3), seed);
        var purse = Purse();
        game.WinAndWaitForPrize();
        AssertPaidAsShown(game, purse, group: 2);

        // Read anew, so that the first prize does not count towards the second.
        purse = Purse();
        game.Tap("ADbtn");
        // The first reward has to vanish before the next wait, which it would otherwise satisfy at
        // once, before the second spin has paid.
        game.WaitUntil(() => !game.IsShown("RewardCom"));
        game.WaitUntil(() => game.IsShown("ClickCom") && game.IsShown("RewardCom"));
        AssertPaidAsShown(game, purse, group: 3);

        game.Tap($"{Wheel}.BG");
        game.WaitUntil(() => game.IsShown("UnlockShowItem"), 10);
        Assert.Equal("New soldier unlocked!", game.TextOf("UnlockShowItem.ribbon"));
        game.WaitForBoard();
        Assert.Equal("3", game.TextOf("LevelDataCom.LevelText"));
    }

    [Fact]
    public void After_a_boss_the_wheel_shows_the_richer_face_but_the_next_one_opens_on_the_plain_face()
    {
        using var game = AtStage(15, () => StageSaves.Par(15, 400));
        game.WinAndWaitForPrize();
        game.Wait(3);
        game.Tap($"{Wheel}.BG");
        Assert.True(game.IsShown("dialCom.rich"));

        game.Tap($"{Wheel}.BackBtn");
        game.WinAndWaitForPrize();
        Assert.True(game.IsShown("dialCom.plain"));
    }

    [Fact]
    public void An_advert_spin_before_the_lucky_bonus_still_lets_the_wheel_close()
    {
        using var game = AtStage(15, () => StageSaves.Par(15, 400));
        game.WinAndWaitForPrize();
        game.Tap("ADbtn");
        game.Wait(15);
        game.Tap($"{Wheel}.BG");
        // The wait is the check itself: the wheel has closed if the board is back within the 15
        // seconds that WaitForBoard allows.
        game.WaitForBoard();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loss_or_a_retreat_brings_every_soldier_back_to_the_same_stage(bool retreats)
    {
        using var game = AtStage(12, () => StageSaves.Par(12, 3));
        var soldiers = Army.RankSoldierAis.Count;
        Assert.False(game.CanTap("RetreatBtn") || game.CanTap("CompleteBlack"));
        // The second round shows that the first left a board from which a fight can be started and
        // ended again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.StartFight();
            Assert.False(game.CanTap("BackMainBtn") || game.CanTap("SoldierBuy_Gold") || game.CanTap("BaseBtn"));
            Assert.False(Scene.Current.Get("DiscardArea").IsActiveInScene);
            // WaitForDefeat runs only for a loss and hands back the name of the button it waited
            // for, so one line serves both ways out.
            game.DoubleTap(retreats ? "RetreatBtn" : WaitForDefeat(game));
            game.WaitForBoard();
            Assert.Equal((soldiers, "12"), (Army.RankSoldierAis.Count, game.TextOf("LevelDataCom.LevelText")));
            Assert.False(game.IsShown("RetreatBtn") || game.IsShown("Defeat"));
            Assert.True(Scene.Current.Get("DiscardArea").IsActiveInScene);
        }
    }

    [Fact]
    public void A_skill_cools_down_and_greys_with_its_last_soldier_and_reinforcements_count_in_the_bar()
    {
        using var game = AtStage(40, () =>
        {
            StageSaves.Place("100004", 0, 3);
            StageSaves.Research(ScienceAdditionType.RankReinforce, 3);
        });
        game.StartFight();
        var bar = Assert.IsType<ProgressBar>(game.Find("SelfProgressBar"));
        // One soldier was placed, so a maximum above 1 can come only from the reinforcements.
        Assert.True(bar.Max > 1);

        var skill = Assert.Single(StageHud.RankSoldierSkillItems);
        game.Tap("SkillList.skill_button");
        game.Wait(1);
        game.Tap("SkillList.skill_button");
        // CD runs down from 1 to 0. The second tap falls within the cooldown and must not restart
        // it, which would put the value back near 1.
        Assert.InRange(skill.CD, 0.85f, 0.92f);

        WaitForDefeat(game);
        Assert.Equal((0, 0f), (bar.Value, skill.CD));
    }

    [Fact]
    public void Every_boss_stage_is_fought_to_its_end_with_skills_and_sciences_and_leaves_the_board_in_order()
    {
        using var game = AtStage(5, () =>
        {
            StageSaves.Par(40, 120);
            StageSaves.Research(ScienceAdditionType.RankCrit, 10);
            StageSaves.Research(ScienceAdditionType.RankResurrect, 10);
        });
        var (soldiers, sawCrit) = (Army.RankSoldierAis.Count, false);
        foreach (var stage in StageSaves.BossStages)
        {
            StageSaves.Reach(stage);
            // The board already stands, so the level has to be set up again after the saved stage
            // was moved.
            RankLevelService.sharedInstance.InitLevel();
            game.StartFight();
            // The loop ends with the fight or after 120 rounds of a second. Skills are fired
            // whenever their button allows it.
            for (var second = 0; second < 120 && Board.IsFighting; second++)
            {
                if (game.CanTap("SkillList.skill_button")) game.Tap("SkillList.skill_button");
                game.Wait(1);
                // Critical hits come by chance and are looked for once a second, so a single
                // sighting across all the stages is enough.
                sawCrit |= game.IsShown("RankCritValue");
            }

            // Either outcome is accepted here; it only decides which button leads back to the
            // board.
            game.Tap(RankLevelService.sharedInstance.IsLose ? "CompleteBlack" : $"{Wheel}.BackBtn", patience: 15);
            game.WaitForBoard();
            Assert.Equal(soldiers, Army.RankSoldierAis.Count);
        }

        Assert.True(sawCrit);
    }

    private static string WaitForDefeat(GameDriver game)
    {
        game.WaitUntil(() => game.CanTap("CompleteBlack"), 120);
        return "CompleteBlack";
    }

    /// <summary>
    /// The keys are the ids that the wheel's rows carry in Icon, so a prize's row finds its purse
    /// directly.
    /// </summary>
    private static Dictionary<string, BigInteger> Purse() =>
        new() { ["500000"] = Wallet.Gold(), ["500001"] = Wallet.Gem, ["500003"] = Wallet.SlaveNum };

    private static void AssertPaidAsShown(GameDriver game, Dictionary<string, BigInteger> before, int group)
    {
        var face = Assert.IsType<View>(game.Find(group == 2 ? "dialCom.plain" : "dialCom.rich"));
        var prizes = face.Children.Where(child => child.Name.StartsWith("prize", StringComparison.Ordinal)).ToList();
        var rows = TableService.sharedInstance.RotaryTable.Rows.Where(row => row.Type == group).ToList();
        // Gems are shown as they are, other prizes divided by 60: a value of 120 reads x120 for
        // gems and x2 otherwise.
        var amounts = rows.Select(row => row.Icon == "500001" ? $"x{row.Value}" : $"x{row.Value / 60}");
        Assert.Equal(amounts, prizes.Select(prize => prize.Text));

        // The pointer is at the top of the wheel, where Y is smallest. Prizes and rows were just
        // shown to be in the same order, so the prize's index also finds its row.
        var top = prizes.Index().MinBy(prize => prize.Item.CenterOnRoot.Y);
        var kind = rows[top.Index].Icon;
        Assert.Equal(StringHelper.SetNum(Purse()[kind] - before[kind]), game.TextOf("RewardCom"));
        Assert.StartsWith(game.Find("RewardCom")?.Icon, top.Item.Icon);
    }
}
