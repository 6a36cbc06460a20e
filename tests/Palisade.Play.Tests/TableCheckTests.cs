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
                line => line.StartsWith($"content/tables/{sheet}:"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string[] Problems(Type check, ContentLibrary content)
    {
        using var host = new Host(GameBoot.Options with { Content = content });
        Assert.IsType<IContentCheck>(Activator.CreateInstance(check), exactMatch: false).Run(host);
        return host.Log.TakeProblems();
    }
}
