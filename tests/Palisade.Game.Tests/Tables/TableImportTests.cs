using System.Globalization;

namespace Palisade.Game.Tests;

public sealed class TableImportTests
{
    private sealed record Sample : TableRow
    {
        public int Blank { get; init; }
        public float Share { get; init; }
        public bool Flag { get; init; }
        public IReadOnlyList<string> Words { get; init; } = [];
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("1", true)]
    [InlineData("false", false)]
    [InlineData("False", false)]
    [InlineData("FALSE", false)]
    [InlineData("0", false)]
    public void Cells_are_read_the_same_in_any_culture(string flag, bool expected)
    {
        using var culture = new CultureScope(
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } });
        var row = new Sample();
        Assert.True(row.IsEmpty);

        row.DeSerialize(["", "0.5", flag, "a|b||c"]);

        Assert.Equal((0, 0.5f, expected, false), (row.Blank, row.Share, row.Flag, row.IsEmpty));
        Assert.Equal(["a", "b", "c"], row.Words);
    }

    [Theory]
    [InlineData("no")]
    [InlineData("f")]
    [InlineData("2")]
    public void A_flag_that_is_neither_true_nor_false_is_refused(string flag)
    {
        var error = Assert.Throws<ContentException>(() => new Sample().DeSerialize(["", "", flag, ""]));
        Assert.Contains($"Flag: '{flag}' is neither true nor false", error.Message);
    }

    [Theory]
    [InlineData("Id,Time\n1,5\n\n2,soon\n", "Buff.csv:4: Time: 'soon'")]
    [InlineData("Id,Time\n1\n", "Buff.csv:2: Time: the cell is missing")]
    [InlineData("Id,Time\n1,5,6\n", "Buff.csv:2: 3 cells")]
    [InlineData("Time,Id\n5,1\n", "Buff.csv:1: Time: column 1 is Time where BuffData has Id")]
    [InlineData("Id\n1\n", "Buff.csv:1: column 2, Time, is missing: add it to the first line")]
    [InlineData("Id,Time,Polish\n1,5\n", "Buff.csv:1: Polish: column 3, Polish, is not one of the 2 columns of BuffData: remove it, or add a property Polish")]
    [InlineData("Id,Time\n\"a,b\",5\n\"a,b\",6\n", "Buff.csv:3: the key 'a,b' is already used at Buff.csv:2")]
    public void A_bad_sheet_is_refused_with_its_place(string text, string message)
    {
        var error = Assert.Throws<ContentException>(() =>
        {
            var asset = new BuffInfo();
            asset.ConvertToContentList(CsvImporter.Read(asset.GetContenType(), "Buff.csv", text));
            return new BuffTable(asset);
        });
        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void The_level_mode_reads_its_own_sheet_where_it_has_one_and_a_folder_is_read_together()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var tables = folder.CreateSubdirectory("tables/Buff").Parent?.FullName;
            File.WriteAllText($"{tables}/Buff/b.csv", "Id,Time\nsecond,2");
            File.WriteAllText($"{tables}/Buff/a.csv", "Id,Time\nfirst,1");
            File.WriteAllText($"{tables}/BuffLevel.csv", "Id,Time\nlevel,3");
            File.WriteAllText($"{tables}/Prop.csv", "Id,Type,Icon\nshared,1,");
            var content = ContentLibrary.Load(folder.FullName);

            Assert.Equal(["first", "second"], TableSheets.Load<BuffInfo>(content, "BuffInfo").Data.Select(row => row.Id));
            Assert.Equal("level", TableSheets.Load<BuffInfo>(content, "BuffInfoLevel").Data.Single().Id);
            Assert.Equal("shared", TableSheets.Load<PropInfo>(content, "PropInfoLevel").Data.Single().Id);
            Assert.Throws<ContentException>(() => TableSheets.Load<HeroInfo>(content, "HeroInfo"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_formation_is_centred_with_its_last_rank_in_front_facing_the_board()
    {
        var content = ContentLibrary.FromYaml("""
            formationFigures:
              z: { model: small }
              B: { model: big, boss: true, levelBonus: 2 }
            formations:
              one: { target: 4, level: 3, ranks: [B, z . z] }
            """);

        var enemies = TableSheets.Load<RankLevelZombieInfo>(content, "RankLevelZombieInfo").Data.Single().ZombieData;

        Assert.Equal(
            [(new Vector3(-4, 0, 14), 3, false), (new Vector3(4, 0, 14), 3, false), (new Vector3(0, 0, 18), 5, true)],
            enemies.Select(enemy => (enemy.Pos, enemy.ZombieLevel, enemy.IsBoss)));
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, enemies[0].Rotation).Z, 0.001);
    }
}
