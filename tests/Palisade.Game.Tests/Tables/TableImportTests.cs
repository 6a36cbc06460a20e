/*
 * Tests the way from sheet text to table rows and the messages that refuse bad content. The first
 * tests read cells and small sheets held in strings. Later ones write content folders to disk,
 * load them as a ContentLibrary, and check links between tables and the choice of sheet files. The
 * last builds a formation from YAML. Errors are compared by their start, which holds the file, the
 * line and the cause, so a change of wording there shows up here.
 */
using System.Globalization;

namespace Palisade.Game.Tests;

public sealed class TableImportTests
{
    /// <summary>
    /// Cells are assigned by position, in the order in which these properties are declared.
    /// </summary>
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
        // Here a comma is the decimal sign and a point groups digits, so reading "0.5" by the
        // current culture would not give one half.
        using var culture = new CultureScope(
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } });
        var row = new Sample();
        Assert.True(row.IsEmpty);

        // An empty number cell gives 0, an empty flag gives true, and the empty part between two
        // bars is left out of the list.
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
    [InlineData("Id,Time\n1\n", "Buff.csv:2: 1 cell for 2 columns; give every column a cell")]
    [InlineData("Id,Time\n1,5,6\n", "Buff.csv:2: 3 cells for 2 columns; quote a cell that holds a comma")]
    [InlineData("Id,Time,Time\n1,5,5\n", "Buff.csv:1: Time: column 3, Time, repeats column 2: remove one of them")]
    [InlineData("Id,Id,Time\n1,1,5\n", "Buff.csv:1: Id: column 2, Id, repeats column 1: remove one of them")]
    [InlineData("Time,Id\n5,1\n", "Buff.csv:1: Time: column 1 is Time where BuffData has Id")]
    [InlineData("Id\n1\n", "Buff.csv:1: column 2, Time, is missing: add it to the first line")]
    [InlineData("Id,Time,Polish\n1,5\n", "Buff.csv:1: Polish: column 3, Polish, is not one of the 2 columns of BuffData: remove it, or add a property Polish")]
    [InlineData("Id,Time\n\"a,b\",5\n\"a,b\",6\n", "Buff.csv:3: the key 'a,b' is already used at Buff.csv:2")]
    public void A_bad_sheet_is_refused_with_its_place(string text, string message)
    {
        // Reading, converting and building the table all run inside the check, so a refusal from
        // any of the three steps is caught.
        var error = Assert.Throws<ContentException>(() =>
        {
            var asset = new BuffInfo();
            asset.ConvertToContentList(CsvImporter.Read(asset.GetContenType(), "Buff.csv", text));
            return new BuffTable(asset);
        });
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>The start stops at the first row that names a row of another table which is not there.</summary>
    [Theory]
    [InlineData("SoldierAttribute.csv", ",sword_plain,", ",sword_plane,",
        "names 'sword_plane', which is not a row of content/tables/Bullet.csv.")]
    [InlineData("SoldierAttribute.csv", "\n200000,30001,", "\n200000,39999,",
        "names '39999', which is not a row of content/tables/Language/common.csv or ")]
    [InlineData("SoldierAttribute.csv", ",SoldierSwordShield,", ",SoldierSwordShields,",
        "names the key 'SoldierSwordShields', which no row of AnimatorTime has.")]
    [InlineData("Hero.csv", "|11004", "|11044", "names '11044', which is not a row of content/tables/HeroSkill.csv.")]
    [InlineData("Level.csv", ",310001,", ",310999,", "names '310999', which is not a row of content/tables/Zombie.csv.")]
    [InlineData("Achievement.csv", ",KillBoss,,false", ",KillBoss,,false\n600099,32001,1,0,1,5,1,10,600098,KillBoss,,false",
        "names '600098', which is not a row of content/tables/Achievement.csv.")]
    [InlineData("RankSoldierShop.csv", "100000|101000|", "100000|101999|",
        "names '101999', which is not a row of content/tables/RankSoldierAttr.csv.")]
    [InlineData("AnimatorTime/enemies.csv", ",Attack_0,PlayEvent,", ",Attack_0,PlayEvents,",
        "names 'PlayEvents', which is not a row of content/tables/AnimatorEvent/")]
    public void A_row_that_names_a_missing_row_stops_the_start_at_its_line(
        string sheet, string sound, string broken, string message)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var line = 0;
            // The whole set of tables is copied, since links cross sheets and the start needs the
            // others intact. Only the named sheet is changed.
            foreach (var file in GameBoot.Content.Files("tables", "*"))
            {
                var text = GameBoot.Content.ReadText(file);
                // Sheets may lie in subfolders, such as AnimatorTime/enemies.csv, so the folder is
                // made before the file.
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                copy.Directory?.Create();
                if (file == $"tables/{sheet}") (text, line) = ReplaceFirst(text, sound, broken);
                File.WriteAllText(copy.FullName, text);
            }

            // TableService belongs to a running host, so one is made on the copied content. It is
            // disposed before the folder is deleted below.
            using var host = new Host(GameBoot.Options with { Content = ContentLibrary.Load(folder.FullName) });
            var error = Assert.Throws<ContentException>(() => TableService.sharedInstance.Init(levelMode: false));
            Assert.StartsWith($"content/tables/{sheet}:{line}: {message}", error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The text with its first <paramref name="sound"/> replaced, and the line on which the replacement ends.</summary>
    private static (string Text, int Line) ReplaceFirst(string text, string sound, string broken)
    {
        var at = text.IndexOf(sound, StringComparison.Ordinal);
        // Fails with a clear message when a shipped sheet has changed and no longer holds the text
        // to break.
        Assert.True(at >= 0, $"the sheet holds {sound}");
        var line = 1 + text[..at].Count(letter => letter == '\n') + broken.Count(letter => letter == '\n');
        return (string.Concat(text.AsSpan(0, at), broken, text.AsSpan(at + sound.Length)), line);
    }

    [Fact]
    public void The_level_mode_reads_its_own_sheet_where_it_has_one_and_a_folder_is_read_together()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var tables = folder.CreateSubdirectory("tables/Buff").Parent?.FullName;
            // The second file is written first, so the expected order must come from the names and
            // not from the time of writing.
            File.WriteAllText($"{tables}/Buff/b.csv", "Id,Time\nsecond,2");
            File.WriteAllText($"{tables}/Buff/a.csv", "Id,Time\nfirst,1");
            File.WriteAllText($"{tables}/BuffLevel.csv", "Id,Time\nlevel,3");
            File.WriteAllText($"{tables}/Prop.csv", "Id,Type,Icon\nshared,1,");
            var content = ContentLibrary.Load(folder.FullName);

            Assert.Equal(["first", "second"], TableSheets.Load<BuffInfo>(content, "BuffInfo").Data.Select(row => row.Id));
            Assert.Equal("level", TableSheets.Load<BuffInfo>(content, "BuffInfoLevel").Data.Single().Id);
            // There is no PropLevel sheet, so level mode falls back to Prop.csv. A table with no
            // sheet at all, as Hero here, is refused.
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

        // Cells and ranks are 4 apart. The last rank, "z . z", comes first in the list and stands
        // at depth 14 with x -4 and 4, its dot leaving the middle empty. The boss stands 4 behind
        // at x 0, and its level is 3 + 2 = 5.
        Assert.Equal(
            [(new Vector3(-4, 0, 14), 3, false), (new Vector3(4, 0, 14), 3, false), (new Vector3(0, 0, 18), 5, true)],
            enemies.Select(enemy => (enemy.Pos, enemy.ZombieLevel, enemy.IsBoss)));
        // Turned by its rotation, the forward axis points to negative z, from depth 14 back
        // towards 0.
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, enemies[0].Rotation).Z, 0.001);
    }
}
