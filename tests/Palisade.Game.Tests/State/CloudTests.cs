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

    [Fact]
    public async Task Of_two_games_saving_together_the_one_that_has_come_less_far_gives_way()
    {
        const int rounds = 250;
        using var together = new Barrier(2, barrier =>
        {
            if (barrier.CurrentPhaseNumber > 0) Assert.Equal(41, LevelIn(File.ReadAllText(CopyFile)));
        });
        await Task.WhenAll(new[] { 41, 6 }.Select(level => Task.Factory.StartNew(
            () => Play(level), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));

        void Play(int level)
        {
            using var host = new Host(new HostOptions { WallClock = new ManualWallClock() });
            var cloud = new CloudFolder(host, _folder.Path);
            var copy = new CloudVariables(cloud);
            cloud.Keeps = stored => stored.Get<int>(nameof(copy.Level)) > level;
            for (var round = 0; round < rounds; round++)
            {
                together.SignalAndWait();
                copy.Level = level;
                cloud.Save();
            }

            together.SignalAndWait();
        }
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

    private static int LevelIn(string copy) => JsonNode.Parse(copy)!["Level"]!["Value"]!.GetValue<int>();

    private string[] KeptCopies() =>
        [.. Directory.GetFiles(_folder.Path, "palisade-cloud.kept-*.json").Order().Select(File.ReadAllText)];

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
