/*
 * Lets an automatic player run whole games and judges them by the record it leaves: pace, waits,
 * bosses, errors and stalls. A test describes the start in a GameSetup, wraps it in an
 * AutoplayPlan with the minutes to play, and hands it to AutoplayRun. Most go through PlayClean,
 * which also demands a record without errors or stalls. The seed tests compare the text traces of
 * several runs instead, so anything that makes a run depend on more than its seed and input breaks
 * them.
 */
namespace Palisade.Play.Tests;

public sealed class AutoplayTests
{
    /// <summary>
    /// Made once and shared by the tests; they vary it with "with", which leaves this one as it is.
    /// Soldiers are pairs of slot and level.
    /// </summary>
    private static GameSetup Advanced { get; } = new()
    {
        Lessons = Lessons.All,
        Soldiers = [(0, 24), (1, 20), (2, 22), (3, 21), (4, 23), (11, 15)],
        PlayerLevel = 23,
        Gems = 100,
        Prepare = () =>
        {
            StageSaves.Par(stage: 45, StageSaves.TargetOf(45));
            DragonSaves.Raise(DragonController.FireDragon, DragonPage.Fed);
        },
    };

    [Fact]
    public void A_new_player_keeps_the_intended_pace_and_comes_to_every_early_feature()
    {
        var record = PlayClean(new AutoplayPlan(Minutes: 20));

        // A milestone that was not reached is null and becomes 0, which lies below the range, so
        // it fails just as a late one does.
        Assert.InRange(record.TutorialSeconds ?? 0, 1, 120);
        Assert.InRange(record.Reached(soldierLevel: 7)?.Minutes ?? 0, 5, 12);
        Assert.InRange(record.LongestWait, 1, 60);
        Assert.InRange(record.Milestones[^1].Stage, 4, 20);
        Deed[] early = [Deed.Purchases, Deed.Merges, Deed.Tasks, Deed.Sciences, Deed.Cards];
        Assert.All(early, deed => Assert.True(record.CountOf(deed) > 0));
    }

    [Fact]
    public void What_the_camp_earns_between_visits_speeds_the_player_up()
    {
        var unbroken = PlayClean(new AutoplayPlan(Minutes: 6));
        // Two visits of three minutes give the same six minutes of play as the unbroken run. The
        // extra level must therefore come from the roughly eight hours in between; the 0.2 above 8
        // leaves room for the play itself.
        var visiting = PlayClean(new AutoplayPlan(Minutes: 3) { Visits = 2 });

        Assert.InRange(visiting.Milestones[^1].Days * 24, 8, 8.2);
        Assert.True(visiting.Milestones[^1].SoldierLevel > unbroken.Milestones[^1].SoldierLevel);
    }

    [Fact]
    public void The_first_numbered_levels_keep_pace_and_their_bosses_stand_a_while()
    {
        var record = PlayClean(new AutoplayPlan(Minutes: 12) { Setup = new() { Settings = ["IsLevel=true"] } });

        Assert.InRange(record.Milestones[^1].Level, 4, 7);
        // Without a least number of bosses the next check would pass on an empty list.
        Assert.True(record.BossSeconds.Count >= 3);
        Assert.All(record.BossSeconds, seconds => Assert.InRange(seconds, 10, 45));
    }

    [Fact]
    public void A_level_boss_too_strong_for_the_camp_is_counted_as_lost_and_the_level_stays()
    {
        var weak = new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(0, 5), (1, 5), (2, 4), (3, 4)],
            Settings = ["IsLevel=true"],
            // The boss wave of the tenth level, made for soldier level 12.
            Prepare = () => LevelSaves.AtBossWave(100010),
        };
        var record = PlayClean(new AutoplayPlan(Minutes: 3) { Setup = weak });

        Assert.True(record.LevelBossesLost >= 1);
        Assert.Equal(10, record.Milestones[^1].Level);
        // BossSeconds takes only beaten bosses, so a lost fight adds to LevelBossesLost and leaves
        // no time here.
        Assert.Empty(record.BossSeconds);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_game_survives_the_monkey(bool advanced, bool numberedLevels)
    {
        // A bool is written as "True" or "False" here, while other tests write "true", so the
        // setting has to be read without regard to case.
        var setup = (advanced ? Advanced : new GameSetup()) with { Settings = [$"IsLevel={numberedLevels}"] };

        // Counting merges makes sure the run really played, since one that did nothing at all
        // could also be free of errors.
        Assert.True(PlayClean(new AutoplayPlan(Minutes: 6) { Monkey = true, Setup = setup }).CountOf(Deed.Merges) > 0);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_and_another_does_not()
    {
        Assert.Equal(Trace(seed: 5), Trace(seed: 5));
        // Shows that the trace depends on the seed at all; without it the equality above could
        // hold for a trace that says nothing.
        Assert.NotEqual(Trace(seed: 5), Trace(seed: 6));

        static string Trace(int seed)
        {
            var trace = new StringWriter();
            AutoplayRun.Play(new AutoplayPlan(Minutes: 4) { Monkey = true, Setup = new() { Seed = seed }, Trace = trace });
            return trace.ToString();
        }
    }

    /// <summary>
    /// Two runs side by side, each saving in a folder of its own, with half the cores kept busy, play the game of a calm run: the
    /// saves that the monkey's crashes fall back on, and everything else, follow from the seed and the input alone.
    /// </summary>
    [Fact]
    public async Task The_same_seed_plays_the_same_game_under_load_and_in_any_folder()
    {
        var folders = Enumerable.Range(0, 3).Select(_ => Directory.CreateTempSubdirectory("palisade-seed-")).ToList();
        using var done = new CancellationTokenSource();
        // Declared outside the try so that the cleanup can wait for it even if the calm run throws
        // before any load has started.
        Task[] load = [];
        try
        {
            var calm = Trace(folders[0].FullName);
            load = [.. Enumerable.Range(0, Environment.ProcessorCount / 2).Select(_ => OwnThread(() =>
            {
                while (!done.IsCancellationRequested) Thread.SpinWait(1000);
                return 0;
            }))];

            // Each run on a thread of its own; a run that throws fails the test with its own exception.
            var runs = Enumerable.Range(0, 2).Select(index => OwnThread(() => Trace(folders[index + 1].FullName)));
            var traces = await Task.WhenAll(runs);

            // The run has to include a crash, or falling back on a save would go untested. If a
            // change to the game moves the crash out of this seed's run, this fails although the
            // traces agree, and another seed is needed.
            Assert.Contains("monkey: crash", calm);
            Assert.All(traces, trace => Assert.Equal(calm, trace));
        }
        finally
        {
            // Cancelling comes first, because the spinning threads end on nothing else and the
            // wait would not return. The folders go last; WhenAll has by then waited for both
            // runs, even if one failed.
            done.Cancel();
            await Task.WhenAll(load);
            folders.ForEach(folder => folder.Delete(recursive: true));
        }

        static Task<T> OwnThread<T>(Func<T> work) =>
            Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

        static string Trace(string folder)
        {
            var trace = new StringWriter();
            using var save = new DiskSaveFile(folder);
            var setup = new GameSetup { Seed = 7027, Settings = ["IsLevel=true"], SaveFile = save, DataFolder = folder };
            var record = AutoplayRun.Play(new AutoplayPlan(Minutes: 8) { Monkey = true, Setup = setup, Trace = trace });
            return string.Join('\n', [trace.ToString(), .. record.Lines]);
        }
    }

    [Fact]
    public void An_error_line_and_a_negative_balance_each_spoil_the_record_once()
    {
        using var game = GameDriver.AfterTutorial();
        var record = new PlayRecord(game, TextWriter.Null);
        game.Host.Log.Error("Something broke.");
        // Far more than a new camp owns. The balance stays negative through the whole wait, yet it
        // may add only one line.
        CurrencyDataService.sharedInstance.GoldModify(-1_000_000);
        game.Wait(1);

        Assert.False(record.IsClean);
        Assert.Collection(record.Errors, line => Assert.Contains("broke", line), line => Assert.Contains("negative", line));
    }

    [Fact]
    public void A_camp_in_which_nothing_can_be_done_is_a_stall()
    {
        // Five slots, no pair, and nobody weak enough for the bin.
        var jammed = new GameSetup { Lessons = Lessons.All, Soldiers = [(0, 4), (1, 5), (2, 6), (3, 3), (4, 2)] };
        // Played directly, because PlayClean would fail on the very stall that is expected. Eight
        // minutes without a merge must be reported once, not again and again.
        var record = AutoplayRun.Play(new AutoplayPlan(Minutes: 8) { Setup = jammed with { PlayerLevel = 1 } });

        Assert.Contains("Nothing was merged", Assert.Single(record.Stalls));
    }

    private static PlayRecord PlayClean(AutoplayPlan plan)
    {
        var record = AutoplayRun.Play(plan);
        Assert.True(record.IsClean, string.Join('\n', record.Errors.Concat(record.Stalls)));
        return record;
    }
}
