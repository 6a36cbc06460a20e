namespace Palisade.Play.Tests;

public sealed class TableCheckTests
{
    [Theory]
    [InlineData(typeof(ArmyTableCheck))]
    [InlineData(typeof(EnemyTableCheck))]
    [InlineData(typeof(EconomyTableCheck))]
    [InlineData(typeof(StageTableCheck))]
    [InlineData(typeof(ClipEventTableCheck))]
    [InlineData(typeof(LanguageTableCheck))]
    public void The_shipped_tables_obey_their_rules(Type check) => Assert.Empty(Problems(check, GameBoot.Content));

    [Theory]
    [InlineData(typeof(ArmyTableCheck), "SoldierAttribute.csv", ",200000,200000,200000,200000,1,",
        ",0|200000,200000,200000,200000,1,")]
    [InlineData(typeof(EnemyTableCheck), "RandZombieModel.csv", "monster_model_300001", "monster_model_300000")]
    [InlineData(typeof(EconomyTableCheck), "Achievement.csv", "CombineTime,,false", "KillMonster,,false")]
    [InlineData(typeof(EconomyTableCheck), "Achievement.csv", "CombineTime,,false", "CombineTime,,no")]
    [InlineData(typeof(StageTableCheck), "RankLevel.csv", ",101002,", ",0,")]
    [InlineData(typeof(LanguageTableCheck), "Language/common.csv", "Kapitel {0}", "Kapitel {1}")]
    [InlineData(typeof(LanguageTableCheck), "Language/common.csv", ",Deutsch,", ",,")]
    [InlineData(typeof(LanguageTableCheck), "Language/common.csv", ",Fermer,", ",Fermer !,")]
    public void A_broken_row_is_reported_with_its_file(Type check, string sheet, string sound, string broken)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            foreach (var file in GameBoot.Content.Files("tables", "*"))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                var text = GameBoot.Content.ReadText(file);
                copy.Directory?.Create();
                File.WriteAllText(copy.FullName, file == $"tables/{sheet}" ? text.Replace(sound, broken) : text);
            }

            Assert.Contains(Problems(check, ContentLibrary.Load(folder.FullName)),
                line => line.StartsWith($"content/tables/{sheet}:", StringComparison.Ordinal));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A soldier above the top level and a stage before the closing one are rows and nothing more: the rules still hold, and
    /// the game takes its top level and its closing stage from them.
    /// </summary>
    [Fact]
    public void A_soldier_at_the_top_and_a_stage_before_the_closing_one_are_rows_only()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            foreach (var file in GameBoot.Content.Files("", "*"))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                copy.Directory?.Create();
                File.WriteAllText(copy.FullName, Grown(file, GameBoot.Content.ReadText(file)));
            }

            var content = ContentLibrary.Load(folder.FullName, typeof(GameBoot).Assembly);
            foreach (var check in Checks) Assert.Empty(Problems(check, content));

            using var host = GameBoot.CreateHost(GameBoot.Options with { Content = content });
            var tables = TableService.sharedInstance;
            tables.Init();
            var stages = tables.RankLevelTable.Rows;
            Assert.Equal((45, "200044"), (LocalStoreService.sharedInstance.PlayerData.maxLevel, tables.SoldierAttributeTable.OfLevel(45).Id));
            Assert.Equal((77, "105017", "105016"), (StageSaves.ClosingStage, stages[^2].Id, stages[^1].Id));
            Assert.Equal(("105017", "105016"), (stages[^3].NextLevelId, stages[^2].NextLevelId));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static readonly Type[] Checks =
    [
        typeof(ArmyTableCheck), typeof(EnemyTableCheck), typeof(EconomyTableCheck), typeof(StageTableCheck),
        typeof(ClipEventTableCheck), typeof(LanguageTableCheck), typeof(TableNamesCheck), typeof(FighterCheck),
    ];

    /// <summary>A content file with a soldier of level 45 and a stage 76 before the closing one, which becomes 77.</summary>
    private static string Grown(string file, string text) => file switch
    {
        "tables/SoldierAttribute.csv" => WithCopy(text, "200043", fields => (fields[0], fields[1], fields[32]) = ("200044", "30045", "45")),
        "tables/Language/soldiers.csv" => WithCopy(text, "30044", fields => fields[0] = "30045"),
        "tables/Zombie.csv" => WithCopy(WithCopy(text, "300044", fields => (fields[0], fields[3]) = ("300045", "45")),
            "310042", fields => (fields[0], fields[3]) = ("310043", "45")),
        "tables/Waveboss.csv" => WithCopy(text, "44", fields => fields[0] = "45"),
        "tables/RankLevel.csv" => WithCopy(text, "105015", fields => (fields[0], fields[2], fields[5]) = ("105017", "76", "105016"))
            .Replace("\n105015,15,75,15,5,105016,", "\n105015,15,75,15,5,105017,")
            .Replace("\n105016,15,76,", "\n105016,15,77,"),
        _ => text,
    };

    /// <summary>The sheet with a changed copy of a row right after it. The fields are split at every comma, quoted or not.</summary>
    private static string WithCopy(string sheet, string id, Action<string[]> change)
    {
        var lines = sheet.Split('\n').ToList();
        var at = lines.FindIndex(line => line.StartsWith($"{id},", StringComparison.Ordinal));
        Assert.True(at > 0, $"there is a row {id}");
        var fields = lines[at].Split(',');
        change(fields);
        lines.Insert(at + 1, string.Join(',', fields));
        return string.Join('\n', lines);
    }

    private static string[] Problems(Type check, ContentLibrary content)
    {
        using var host = new Host(GameBoot.Options with { Content = content });
        // As the check command does: a sheet that cannot be read at all is one more problem.
        host.Guard(host, Assert.IsType<IContentCheck>(Activator.CreateInstance(check), exactMatch: false).Run);
        return host.Log.TakeProblems();
    }
}
