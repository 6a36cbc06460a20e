/*
 * Checks the lookup tables as a booted game sees them: what a miss returns and logs, and which
 * choices outlive a restart. A test reaches the tables through the shared TableService, which Boot
 * fills after building a Host. Restart flushes the store, disposes the host and boots again from
 * the same options, so whatever a test finds afterwards came through the store. Two tests build a
 * small table by hand instead, where the real rows would hide the rule.
 */
namespace Palisade.Game.Tests;

public sealed class TableLookupTests : IDisposable
{
    /// <summary>
    /// Read once per test instance, so the hosts on both sides of a restart are built from the same
    /// options and differ only in device language.
    /// </summary>
    private readonly HostOptions _options = GameBoot.Options;
    private Host _host;

    public TableLookupTests() => _host = Boot("en");

    private static TableService Tables => TableService.sharedInstance;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_miss_is_logged_and_gives_each_table_its_own_answer()
    {
        Assert.Null(Tables.CharacterTable.GetDataByLevel(0));
        Assert.Equal("", Tables.BulletTable.GetAttackEffect("x", isSpecial: true));
        Assert.Null(Tables.RankZombieDataTable.GetData(999, isBoss: true));
        Assert.Empty(Tables.RankLevelZombieTable.GetData("x").ZombieData);
        Assert.True(Tables.RankpriceTable.GetRankPriceData("x").IsEmpty);
        // These two misses are answered with a row: level 57 falls back to level 50 and wave 999
        // to level 1. Like the empty price above they log nothing, so seven lookups leave four
        // lines.
        Assert.Equal(50, Tables.CharacterTable.GetDataByLevel(57)?.Level);
        Assert.Equal(1, Tables.WavebossTable.GetData(999).Level);
        Assert.Equal(
            [
                "Do not find CharacterData by level0",
                "Do not find bulletData by id x",
                "RankZombieDataData Can not find data at GetData by level 999 isBoss True",
                "Can not find RankLevelZombieData at GetData by id x",
            ],
            _host.Log.TakeProblems());
    }

    [Theory]
    [InlineData("", "zh", DeviceLanguage.ChineseTraditional, "繁體中文")]
    [InlineData("", "zh_CN.UTF-8", DeviceLanguage.ChineseSimplified, "简体中文")]
    [InlineData("", "pt-BR", DeviceLanguage.Portuguese, "English")]
    [InlineData("Korean", "de-DE", DeviceLanguage.Korean, "한국어")]
    [InlineData("Elvish", "de-DE", DeviceLanguage.German, "Deutsch")]
    [InlineData("99", "de-DE", DeviceLanguage.German, "Deutsch")]
    public void The_stored_language_wins_over_the_device(string stored, string device, DeviceLanguage expected, string ownName)
    {
        // Has to be stored before the restart, because the language is settled while booting. The
        // result is written back by name: "Elvish" on a German device becomes "German".
        LocalDataTool.SetString("CurLanguage", stored);
        Restart(device);

        Assert.Equal(expected.ToString(), LocalDataTool.GetString("CurLanguage", ""));
        Assert.Equal(ownName, Tables.LanguageTable.GetString("19007"));
    }

    [Fact]
    public void The_boost_lesson_names_the_boost_button_in_every_language()
    {
        var texts = Tables.LanguageTable;
        // The first argument is the part looked for: text 40005 must stand letter for letter
        // inside text 23004, so a change to either in one language may call for a change to the
        // other.
        Assert.All(texts.Languages, language => Assert.Contains(
            texts.GetString("40005", language), texts.GetString("23004", language), StringComparison.Ordinal));
    }

    [Fact]
    public void A_better_soldier_waits_across_restarts_until_the_stage_mode_has_shown_it()
    {
        static int Archer() => Tables.SoldierAttributeTable.GetRankData(SoldierAnimatorType.Arrow).Level;
        Assert.Equal(8, Tables.SoldierAttributeTable.GetRankData(SoldierAnimatorType.Magic).Level);

        // Several new bests before the stage mode shows them leave one record, from the soldier
        // still in use (200001, level 2) to the last one reached (200017, level 18). Until
        // UseLevelUpData takes it, the archer stays at level 2.
        Tables.SoldierAttributeTable.CheckMaxLevelSoldierType(10, isInit: false);
        Tables.SoldierAttributeTable.CheckMaxLevelSoldierType(13, isInit: false);
        Tables.SoldierAttributeTable.CheckMaxLevelSoldierType(18, isInit: false);
        Restart();

        Assert.Equal(2, Archer());
        Assert.True(Tables.SoldierAttributeTable.IsHaveLevelUpData(out var kind, out var lastId, out var newId));
        Assert.Equal(("Arrow", "200001", "200017"), (kind, lastId, newId));

        Tables.SoldierAttributeTable.UseLevelUpData(kind);
        Assert.Equal(18, Archer());
        Assert.False(Tables.SoldierAttributeTable.IsHaveLevelUpData(out _, out _, out _),
            "the hammer of level 13 leaves no record");
    }

    [Theory]
    [InlineData("999", "200009")]
    [InlineData("200001", "999")]
    public void A_stored_change_of_an_unknown_soldier_is_dropped(string lastId, string newId)
    {
        // One id of each pair is a real soldier, so either unknown end is enough to drop the
        // record at the next boot.
        Tables.SoldierAttributeTable.AddLevelUpData("Arrow", lastId, newId);
        Restart();
        Assert.False(Tables.SoldierAttributeTable.IsHaveLevelUpData(out _, out _, out _));
    }

    [Fact]
    public void Enemy_sets_take_turns_and_each_start_moves_on()
    {
        var bosses = Tables.RandZombieModelTable.Rows.Select(set => set.Boss).ToList();
        var met = new List<string>();
        // One turn more than there are sets, so the last turn shows the wrap back to the first.
        // Even turns move on by RestModelData and odd ones by a restart, and both must advance by
        // exactly one.
        for (var turn = 0; turn <= bosses.Count; turn++)
        {
            met.Add(Tables.RandZombieModelTable.GetZombieModel(ZombieModelTable.BossRole).Id);
            if (turn % 2 == 0) Tables.RandZombieModelTable.RestModelData();
            else Restart();
        }

        Assert.Equal([.. bosses, bosses[0]], met);
    }

    [Theory]
    [InlineData(10, 0, 30, "a c")]
    [InlineData(0, 0, 0, "monster_model_300000")]
    public void A_weight_of_nothing_is_never_drawn(int a, int b, int c, string drawn)
    {
        var sets = new RandZombieModelTable(new() { Data = [new() { Unders = ["a", "b", "c"], Rand = [a, b, c] }] });
        // With weights 10, 0 and 30, "a" is missed by all 200 draws with a chance of (3/4)^200,
        // about 1e-25, so the random draw does not make the test flaky.
        Assert.Equal(drawn, string.Join(' ', Enumerable.Range(0, 200).Select(_ => sets.GetUnder()).Distinct().Order()));
    }

    [Fact]
    public void The_pot_reweights_the_lucky_spin_for_this_run_only()
    {
        static (int, int, int, int) WeightsAt(int pot)
        {
            // The reward is ignored; the call matters for its side effect on the weights of the
            // wheel's rows. Pots 60 and 61 stand on either side of a limit, and the four weights
            // add up to 2900 each time.
            Tables.RotaryTable.GetRandomReward(pot, out _, type: 1);
            var wheel = Tables.RotaryTable.ListData_1;
            return (wheel[0].Weight, wheel[2].Weight, wheel[4].Weight, wheel[6].Weight);
        }

        Assert.Equal((1500, 200, 600, 600), WeightsAt(50));
        Assert.Equal((2100, 200, 300, 300), WeightsAt(60));
        Assert.Equal((2200, 100, 300, 300), WeightsAt(61));
        Restart();
        Assert.Equal(1500, Tables.RotaryTable["700000"].Weight);
    }

    [Fact]
    public void Unlock_steps_name_cells_through_the_header_row()
    {
        // The row numbered -1 is the header and gives each line its column: Line0 is 6 and Line1
        // is 5. Row 3 holds step 2 in both lines, so step 2 opens (3, 6) and (3, 5).
        var board = new UnlockIndexTable(new()
        {
            Data = [new() { Row = -1, Line0 = 6, Line1 = 5 }, new() { Row = 3, Line0 = 2, Line1 = 2 }],
        });
        Assert.Equal([(3, 6), (3, 5)], board.GetUnlockIndex(2));
        Assert.Equal([0], Tables.RankLevelTable.GetAllUnlockIndex("101001"));
    }

    [Fact]
    public void A_pick_has_one_card_more_than_there_are_kinds_unless_there_is_only_one()
    {
        var soldiers = Tables.RankSoldierAttrTable;
        Assert.Equal("100000", soldiers.CheckUnlockSoldier()?.Id);
        Assert.Null(soldiers.CheckUnlockSoldier());
        Assert.Single(soldiers.GetRandomSoldier());

        // With a second kind unlocked the pick grows from one card to three, and one of them is at
        // level 2.
        soldiers.UnlockRankSoldierAttrDatas.Add(soldiers.AllSoldierType[0]);
        Assert.Equal([1, 1, 2], soldiers.GetRandomSoldier().Select(card => card.Level));
    }

    private Host Boot(string language)
    {
        // Also called from the constructor, when _host is still unset, so it returns the host
        // instead of relying on the field. The host comes first because Init runs against the
        // services it sets up.
        var host = new Host(_options with { Device = new() { Language = language } });
        Tables.Init(levelMode: false);
        return host;
    }

    private void Restart(string language = "en")
    {
        // Flushed before the host goes, so that pending values reach the store the next host
        // reads. The old host is disposed before the new one is built, so two never live side by
        // side.
        _host.Store.Flush();
        _host.Dispose();
        _host = Boot(language);
    }
}
