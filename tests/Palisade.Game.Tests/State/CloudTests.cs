using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class CloudTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    private static CloudSaveService Cloud => CloudSaveService.sharedInstance;

    private string CopyFile => _folder.Of(CloudFolder.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_saved_game_replaces_a_new_one_without_a_restart()
    {
        SaveGame(level: 10);
        using var game = Start();
        Own(1, 1);
        Assert.Equal(100, Science.GetAddition(ScienceAdditionType.PlacedEarningEfficiency));

        Cloud.RestoreFromCloud();
        AssertRestored();
        game.Restart();
        AssertRestored();

        static void AssertRestored()
        {
            Assert.Equal((10, 12, 77, 5000000000), (Player.Level, Player.UnlockLevel, Wallet.Gem, Wallet.DragonFood));
            Assert.Equal((BigInteger.Pow(10, 30) + 500, BigInteger.Pow(10, 30)), (Wallet.Gold(), Wallet.AccumulatedFood));
            Assert.Equal([Id(12), Id(4), Id(9)], Roster.soldiers.Values.Select(soldier => soldier.SoldierId));
            Assert.Equal(["s0", "s1", "s2", "0", "0", "0", "-1"], Player.indices.Values.Take(7));
            Assert.Equal(150, Science.GetAddition(ScienceAdditionType.PlacedEarningEfficiency));
            Assert.Equal("101007", LocalDataTool.GetSecretString("RankLevel"));
            Assert.Equal(5, Tutorial.RankGuideProgress.Count);
            Assert.True(Tutorial is { isCompleted: true, isFirstPurchase: true });
        }
    }

    [Theory]
    [InlineData("Buybtn", 10)]
    [InlineData("CloseBtn", 1)]
    public void The_player_is_asked_once_and_the_game_chosen_is_the_one_kept(string button, int level)
    {
        SaveGame(level: 10);
        using (var game = Start())
        {
            PretendStartedUp();
            game.Host.RunFor(1);
            Assert.Contains("10", UiRoot.Current.FindOnScreen("PopCom.n7").Single().Text);

            game.Tap($"PopCom.{button}");
            Assert.Equal((true, level), (Cloud.Restored, Player.Level));
        }

        using var elsewhere = Start();
        Assert.Equal(level, Cloud.CloudVariables.Level);
    }

    [Theory]
    [InlineData("unanswered")]
    [InlineData("damaged")]
    [InlineData("other key")]
    public void The_copy_is_left_alone_while_the_question_is_open(string reason)
    {
        SaveGame(level: 10);
        if (reason == "damaged") File.WriteAllText(CopyFile, """{"Level":{"Value":"ten","Written":1}}""");
        var before = File.ReadAllText(CopyFile);

        using var game = reason == "other key" ? Start("SaveKey=" + new string('7', 32)) : Start();
        Cloud.SaveToCloud();

        Assert.False(Cloud.Restored);
        Assert.Equal(before, File.ReadAllText(CopyFile));
    }

    [Fact]
    public void A_young_game_in_the_cloud_gives_way_to_the_local_one_at_once()
    {
        SaveGame(level: 9);
        using (Start()) Assert.True(Cloud.Restored);

        var copy = File.ReadAllText(CopyFile);
        Assert.Equal((1, "500"), (ValueOf("Level").GetInt32(), ValueOf("Gold").GetString()));
        Assert.Equal(21, JsonDocument.Parse(copy).RootElement.GetPropertyCount());

        JsonElement ValueOf(string id) =>
            JsonDocument.Parse(copy).RootElement.GetProperty(id).GetProperty("Value");
    }

    [Fact]
    public void The_question_names_both_games_and_the_one_that_is_kept()
    {
        SaveGame(level: 10);
        using var game = Start();
        Player.Level = 22;
        PretendStartedUp();
        game.Host.RunFor(1);
        var question = UiRoot.Current.FindOnScreen("PopCom.n7").Single().Text;
        Assert.Contains("level 10", question);
        Assert.Contains("this game is level 22", question);
        Assert.Contains("Cancel keeps level 22", question);
    }

    public static TheoryData<string, object> ImpossibleValues => new()
    {
        { "Gem", -5 },
        { "Gem", 2_000_000_000 },
        { "Gold", "-99999" },
        { "Meat", "12a" },
        { "Level", 51 },
        { "UnlockLevel", 0 },
        { "UnlockLevel", ShippedTables.TopSoldierLevel + 1 },
        { "DragonFood", -1 },
        { "RankLevel", "999999" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleValues))]
    public void A_copy_with_values_no_game_can_have_is_kept_aside_and_never_applied(string id, object value)
    {
        SaveGame(level: 10);
        var copy = JsonNode.Parse(File.ReadAllText(CopyFile))!;
        copy[id]!["Value"] = JsonValue.Create(value);
        File.WriteAllText(CopyFile, copy.ToJsonString());
        var damaged = File.ReadAllText(CopyFile);

        using var game = Start();
        PretendStartedUp();
        game.Host.RunFor(1);

        Assert.Empty(UiRoot.Current.FindOnScreen("PopCom"));
        Assert.True(Cloud.Restored);
        Assert.Equal((1, 0), (Player.Level, Wallet.Gem));
        Assert.Equal(damaged, File.ReadAllText(_folder.Of("palisade-cloud.damaged-1.json")));
        Assert.Equal(1, JsonNode.Parse(File.ReadAllText(CopyFile))!["Level"]!["Value"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("Buybtn", 41)]
    [InlineData("CloseBtn", 1)]
    public void A_game_that_has_come_further_is_offered_and_never_saved_over_without_a_yes(string button, int level)
    {
        // A new installation settles its question while its synced folder is still empty; the better game comes after.
        var further = CopyOfGame(level: 41);
        using var game = Start();
        Assert.True(Cloud.Restored);
        File.WriteAllText(CopyFile, further);
        Cloud.SaveToCloud();

        StartAgain(game);
        Cloud.SaveToCloud();
        Assert.Equal(further, File.ReadAllText(CopyFile));
        Assert.Contains("level 41 was found; this game is level 1.", UiRoot.Current.FindOnScreen("PopCom.n7").Single().Text);

        game.Tap($"PopCom.{button}");
        Cloud.SaveToCloud();
        Assert.Equal(level, Player.Level);
        Assert.Equal(level, LevelIn(File.ReadAllText(CopyFile)));
        Assert.Equal(level == 41 ? [] : [further], KeptCopies());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(41, "SaveKey=77777777777777777777777777777777")]
    public void A_copy_further_along_that_is_not_offered_is_kept_aside(int level, params string[] settings)
    {
        var further = CopyOfGame(level, settings);
        using var game = Start();
        File.WriteAllText(CopyFile, further);

        StartAgain(game);
        Assert.Empty(UiRoot.Current.FindOnScreen("PopCom"));
        Assert.Equal([further], KeptCopies());
        Assert.Equal(1, LevelIn(File.ReadAllText(CopyFile)));
    }

    /// <summary>
    /// Each round starts from a copy that neither game keeps, so that both save, and the one that saves second must find
    /// the first one's copy. The game that has come less far runs a day ahead and names the folder otherwise.
    /// </summary>
    [SessionsTheory]
    [InlineData("DIR/")]
    [InlineData("a link to DIR")]
    public void Of_two_games_in_two_sessions_saving_together_the_one_that_has_come_less_far_gives_way(string otherName)
    {
        const int rounds = 60;
        var link = _folder.Of("link");
        Directory.CreateSymbolicLink(link, _folder.Path);
        using var further = CloudWriter.Start(_folder.Path, 41, hoursAhead: 0);
        using var lesser = CloudWriter.Start(otherName == "DIR/" ? _folder.Path + "/" : link, 6, hoursAhead: 24);
        var clock = new ManualWallClock();
        using var host = new Host(new HostOptions { WallClock = clock });
        var start = new CloudFolder(host, _folder.Path);
        var startCopy = new CloudVariables(start);
        try
        {
            for (var round = 1; round <= rounds; round++)
            {
                clock.Advance(60);
                File.Delete(CopyFile);
                startCopy.Level = 1;
                start.Save();

                Process[] games = [further, lesser];
                foreach (var game in games) game.StandardInput.WriteLine(clock.Now.ToUnixTimeMilliseconds());
                var sessions = games.Select(game => game.StandardOutput.ReadLine()).ToArray();

                // Each answered from a session of its own.
                Assert.Equal(2, sessions.Append($"{CloudWriter.Session}").OfType<string>().Distinct().Count() - 1);
                Assert.True(LevelIn(File.ReadAllText(CopyFile)) == 41, $"The level-6 game saved over the level-41 one in round {round}.");
            }
        }
        finally
        {
            further.StandardInput.Close();
            lesser.StandardInput.Close();
            further.WaitForExit();
            lesser.WaitForExit();
        }
    }

    /// <summary>
    /// A copy from another machine comes into the synced folder while a game plays, stamped by a clock a day ahead or a
    /// day behind. Only between games that have come as far do the stamps choose.
    /// </summary>
    [Theory]
    [InlineData(6, 24, 41)]
    [InlineData(6, -24, 41)]
    [InlineData(41, 24, 77)]
    [InlineData(41, -24, 41)]
    public void A_copy_that_has_come_less_far_never_has_a_value_saved_by_its_clock(int level, int hoursAhead, int gems)
    {
        var arriving = CopyOfGame(level, then: copy =>
        {
            foreach (var (_, entry) in copy.AsObject())
                entry!["Written"] = entry["Written"]!.GetValue<long>() + (long)TimeSpan.FromHours(hoursAhead).TotalMilliseconds;
        });
        using var game = Start();
        (Player.Level, Wallet.Gem) = (41, 41);
        LocalDataTool.SetSecretString("RankLevel", "101007");
        Cloud.SaveToCloud();

        File.WriteAllText(CopyFile, arriving);
        Cloud.SaveToCloud();

        var copy = JsonNode.Parse(File.ReadAllText(CopyFile))!;
        Assert.Equal((41, gems), (LevelIn(copy.ToJsonString()), copy["Gem"]!["Value"]!.GetValue<int>()));
    }

    /// <summary>
    /// Each save of a start-up is seen by the next one, or by the test at the end: the folder never holds any copy but the
    /// one before the start and the one after, as a game that ends at any moment would leave it.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(5)]
    public void A_start_that_keeps_the_local_game_writes_its_copy_in_one(int levelInCloud)
    {
        var before = CopyOfGame(levelInCloud);
        using var game = Start();
        (Player.Level, Wallet.Gem) = (41, 41);
        LocalDataTool.SetSecretString("RankLevel", "101007");
        File.WriteAllText(CopyFile, before);

        game.Restart();
        var (service, cloud) = (Cloud, game.Host.Require<ICloudSave>());
        var standing = cloud.Standing!;
        List<int> seen = [];
        cloud.Standing = copy =>
        {
            seen.Add(copy.Get<int>("Level"));
            return standing(copy);
        };
        service.Initialize();
        game.Host.RunFor(1);
        var after = JsonNode.Parse(File.ReadAllText(CopyFile))!;
        seen.Add(LevelIn(after.ToJsonString()));

        Assert.True(Cloud.Restored);
        Assert.Equal(41, after["Gem"]!["Value"]!.GetValue<int>());
        Assert.All(seen, level => Assert.Contains(level, new[] { levelInCloud, 41 }));
    }

    [Theory]
    [InlineData("Soldiers", "[]")]
    [InlineData("Soldiers", "1")]
    [InlineData("Soldiers", "null")]
    [InlineData("Soldiers", """{"s0":null}""")]
    [InlineData("Soldiers", """{"s0":{"SoldierId":"999999","Identify":"s0","Index":0}}""")]
    [InlineData("Soldiers", """{"s0":{"SoldierId":null,"Identify":"s0","Index":0}}""")]
    [InlineData("Soldiers", """{"s0":{"SoldierId":"200011","Identify":"s1","Index":0}}""")]
    [InlineData("Soldiers", """{"s0":{"SoldierId":"200011","Identify":"s0","Index":12}}""")]
    [InlineData("Sciences", "[]")]
    [InlineData("Sciences", """{"123":{"ScienceId":"x","ScienceType":123}}""")]
    [InlineData("Sciences", """{"500005":{"ScienceId":"x","ScienceType":500004}}""")]
    [InlineData("Achievement", "\"tasks\"")]
    [InlineData("Achievement", """{"600001":null}""")]
    [InlineData("RankSoldiers", "[1]")]
    [InlineData("RankUnlockIndex", "{}")]
    [InlineData("RankUnlockIndex", "[null]")]
    [InlineData("SoldierAttributeDataLastDataDic", "[]")]
    [InlineData("SoldierAttributeDataNewDataDic", """{"Gun":5}""")]
    public void A_copy_with_a_record_of_the_wrong_shape_is_kept_aside_and_never_offered(string id, string record)
    {
        var crafted = CopyOfGame(level: 41, then: copy => copy[id]!["Value"] = Global.ConductEncryption(record));
        File.WriteAllText(CopyFile, crafted);

        using var game = Start();
        PretendStartedUp();
        game.Host.RunFor(1);

        Assert.Empty(UiRoot.Current.FindOnScreen("PopCom"));
        Assert.Equal((true, 1), (Cloud.Restored, Player.Level));
        Assert.Equal(crafted, File.ReadAllText(_folder.Of("palisade-cloud.damaged-1.json")));
        Assert.Equal(1, LevelIn(File.ReadAllText(CopyFile)));
    }

    [Fact]
    public void A_copy_larger_than_any_real_one_is_not_read()
    {
        SaveGame(level: 10);
        File.AppendAllText(CopyFile, new string(' ', (int)CloudFolder.MostBytes));

        using var game = Start();
        PretendStartedUp();
        game.Host.RunFor(1);

        Assert.Empty(UiRoot.Current.FindOnScreen("PopCom"));
        Assert.Equal(1, Player.Level);
    }

    [Fact]
    public void A_variable_stamped_with_the_latest_time_can_still_be_replaced()
    {
        using var host = new Host(new HostOptions { WallClock = new ManualWallClock() });
        File.WriteAllText(CopyFile, $$$"""{"Gem":{"Value":5,"Written":{{{long.MaxValue}}}}}""");
        CloudFolder[] machines = [new(host, _folder.Path), new(host, _folder.Path)];
        var (first, second) = (new CloudVariables(machines[0]), new CloudVariables(machines[1]));
        machines[0].Load();
        first.Gem = 6;
        machines[0].Save();
        machines[1].Load();

        Assert.Equal(6, second.Gem);
    }

    [Fact]
    public void Of_two_machines_the_later_write_wins_for_each_variable()
    {
        var clock = new ManualWallClock();
        using var host = new Host(new HostOptions { WallClock = clock });
        CloudFolder[] machines = [new(host, _folder.Path), new(host, _folder.Path)];
        var (first, second) = (new CloudVariables(machines[0]), new CloudVariables(machines[1]));
        (first.Gem, first.Level) = (1, 1);
        clock.Advance(1);
        second.Gem = 2;
        machines[1].Save();
        machines[0].Save();
        machines[1].Load();

        Assert.Equal((2, 1, 2), (second.Gem, second.Level, first.Gem));
    }

    /// <summary>
    /// Two installations as far along, one after the other by true clocks: the second keeps its own game, and the first's,
    /// which holds more of every currency, stays in a copy kept aside. A save that finds its own copy keeps nothing more.
    /// </summary>
    [Theory]
    [InlineData(41)]
    [InlineData(40)]
    public void A_game_saved_over_by_one_that_has_come_as_far_is_kept_when_it_holds_more(int levelOfFirst)
    {
        var first = CopyOfGame(levelOfFirst, then: copy =>
        {
            copy["Gem"]!["Value"] = 5000;
            copy["Gold"]!["Value"] = BigInteger.Pow(10, 15).ToString(CultureInfo.InvariantCulture);
        });
        using var second = Start();
        (Player.Level, Wallet.Gem) = (41, 10);
        Wallet.GoldModify(100 - Wallet.Gold());
        LocalDataTool.SetSecretString("RankLevel", "101007");
        File.WriteAllText(CopyFile, first);
        second.Clock.Advance(60);

        Cloud.SaveToCloud();
        Cloud.SaveToCloud();

        var copy = JsonNode.Parse(File.ReadAllText(CopyFile))!;
        Assert.Equal((41, 10, "100"), (LevelIn(copy.ToJsonString()), copy["Gem"]!["Value"]!.GetValue<int>(), copy["Gold"]!["Value"]!.GetValue<string>()));
        Assert.Equal([first], KeptCopies("held-more"));
        Assert.Empty(KeptCopies());
    }

    /// <summary>
    /// One installation that spends gems and gold between two saves, within a run or from one run to the next, finds its own
    /// earlier copy holding more: that is no other game, and nothing is kept aside, so the kept copies of games that matter
    /// are not pushed out.
    /// </summary>
    [Fact]
    public void A_game_that_spends_between_its_saves_keeps_no_copy_of_its_own()
    {
        using var game = Start();
        (Player.Level, Wallet.Gem) = (12, 500);
        Wallet.GoldModify(1000 - Wallet.Gold());
        Cloud.SaveToCloud();

        Wallet.Gem = 100;
        Wallet.GoldModify(-900);
        Cloud.SaveToCloud();

        // And in the next run, which saves at its start a game that has spent since the last save of the run before.
        Wallet.Gem = 50;
        StartAgain(game);

        Assert.Equal(50, JsonNode.Parse(File.ReadAllText(CopyFile))!["Gem"]!["Value"]!.GetValue<int>());
        Assert.Empty(KeptCopies("held-more"));
        Assert.Empty(KeptCopies());
    }

    /// <summary>
    /// The folder turns into a file while the game runs, so that no save can be written: the player is told once, after three
    /// failed saves or a minute of play after the first one, and again only after a save has worked in between. What is on
    /// the screen is looked at in every frame, and each notice that comes up is counted. It stays up until the player closes it.
    /// </summary>
    [Theory]
    [InlineData("three saves")]
    [InlineData("a minute")]
    public void The_player_is_told_once_that_the_copy_has_stopped_and_again_after_it_has_worked(string after)
    {
        using var game = Start();
        PretendStartedUp();
        var told = StringHelper.Fmt(TableService.sharedInstance.LanguageTable.GetString("45009"), _folder.Path);
        List<string> notices = [];
        for (var round = 1; round <= 2; round++)
        {
            Directory.Delete(_folder.Path, recursive: true);
            File.WriteAllText(_folder.Path, "in the way");
            FailUntilJustBeforeTold();
            Assert.Empty(notices);

            if (after == "three saves") Save();
            else Play(1.5);
            Assert.Equal([told], notices);
            Play(20);
            Assert.Equal([told], Notices());
            game.Tap("PopCom.Buybtn");
            Play(1);
            Assert.Empty(Notices());

            // The same stop is told only once, however long it lasts.
            FailUntilJustBeforeTold();
            Save();
            Play(CloudSaveService.SecondsBeforeNotice + 3);
            Assert.Equal([told], notices);

            File.Delete(_folder.Path);
            Directory.CreateDirectory(_folder.Path);
            Save();
            notices.Clear();
        }

        void FailUntilJustBeforeTold()
        {
            Save();
            if (after == "three saves") Save();
            else Play(CloudSaveService.SecondsBeforeNotice - 1);
        }

        void Save()
        {
            Cloud.SaveToCloud();
            Play(0.2);
        }

        void Play(double seconds)
        {
            var shown = Notices().Length;
            for (var end = game.Host.Clock.RealTime + seconds - 0.001; game.Host.Clock.RealTime < end;)
            {
                game.Host.Advance();
                var now = Notices();
                notices.AddRange(now.TakeLast(Math.Max(0, now.Length - shown)));
                shown = now.Length;
            }
        }
    }

    private static string[] Notices() => [.. UiRoot.Current.FindOnScreen("PopCom.n7").Select(label => ((Label)label).Text)];

    /// <summary>Skipped where no setsid starts a program in a session of its own.</summary>
    private sealed class SessionsTheoryAttribute : TheoryAttribute
    {
        public SessionsTheoryAttribute()
        {
            if (!OperatingSystem.IsLinux()) Skip = "Only Linux has setsid to start a game in a session of its own.";
        }
    }

    private static int LevelIn(string copy) => JsonNode.Parse(copy)!["Level"]!["Value"]!.GetValue<int>();

    /// <summary>The copies kept aside of one kind: of games that had come further, or of games that held more.</summary>
    private string[] KeptCopies(string kind = "kept") =>
        [.. Directory.GetFiles(_folder.Path, $"palisade-cloud.{kind}-*.json").Order().Select(File.ReadAllText)];

    /// <summary>The cloud file of another installation's game, which is then taken out of the folder.</summary>
    private string CopyOfGame(int level, string[]? settings = null, Action<JsonNode>? then = null)
    {
        SaveGame(level, settings ?? []);
        var copy = JsonNode.Parse(File.ReadAllText(CopyFile))!;
        if (then is not null)
        {
            using (new SavedGame()) then(copy);
        }

        File.Delete(CopyFile);
        return copy.ToJsonString();
    }

    /// <summary>Quits and starts the same installation again, up to the question if there is one.</summary>
    private static void StartAgain(SavedGame game)
    {
        game.Restart();
        Cloud.Initialize();
        game.Host.RunFor(1);
        PretendStartedUp();
        game.Host.RunFor(1);
    }

    /// <summary>The question waits for the end of the start-up, which a game with no field never reaches.</summary>
    private static void PretendStartedUp()
    {
        ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);
        var game = GameController.Instance;
        typeof(GameController).GetProperty(nameof(game.CurSceneName))?.SetValue(game, SceneName.WaitScene);
        typeof(GameController).GetProperty(nameof(game.isInit))?.SetValue(game, true);
    }

    private SavedGame Start(params string[] settings)
    {
        var game = new SavedGame([$"{CloudFolder.Setting}={_folder.Path}", .. settings]);
        Cloud.Initialize();
        game.Host.RunFor(1);
        return game;
    }

    private void SaveGame(int level, params string[] settings)
    {
        using var game = Start(settings);
        Own(12, 4, 9);
        (Player.Level, Wallet.Gem, Wallet.DragonFood) = (level, 77, 5000000000);
        Wallet.AddGold(BigInteger.Pow(10, 30), isUpdate: false);
        Science.UpgradeByEX(ScienceAdditionType.PlacedEarningEfficiency);
        LocalDataTool.SetSecretString("RankLevel", "101007");
        Cloud.SaveToCloud();
    }
}
