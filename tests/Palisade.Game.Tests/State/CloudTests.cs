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

    private void SaveGame(int level)
    {
        using var game = Start();
        Own(12, 4, 9);
        (Player.Level, Wallet.Gem, Wallet.DragonFood) = (level, 77, 5000000000);
        Wallet.AddGold(BigInteger.Pow(10, 30), isUpdate: false);
        Science.UpgradeByEX(ScienceAdditionType.PlacedEarningEfficiency);
        LocalDataTool.SetSecretString("RankLevel", "101007");
        Cloud.SaveToCloud();
    }
}
