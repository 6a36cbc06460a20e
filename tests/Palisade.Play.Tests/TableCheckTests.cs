/*
 * Runs the content checks on the shipped tables, which must pass, and on altered copies, where the
 * reported problems are compared with the expected ones. Problems is the common end of these
 * paths: it runs one check on its own host and returns what was logged. ProblemsWithChange and
 * WithTables put edited tables in a temporary folder for the length of one test; tests that need
 * the whole content copy it themselves. Growth, WithCopy and Edited build larger tables, to show
 * that a new top soldier or stage takes nothing but rows.
 */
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
    [InlineData(typeof(TableReferenceCheck))]
    [InlineData(typeof(GlyphCheck))]
    public void The_shipped_tables_obey_their_rules(Type check) => Assert.Empty(Problems(check, GameBoot.Content));

    /// <summary>
    /// The sound text has to stand in the shipped sheet exactly as written here. If it does not,
    /// the replacement changes nothing, the check reports nothing and the test fails, so an edit to
    /// such a row has to be followed here.
    /// </summary>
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
    public void A_broken_row_is_reported_with_its_file(Type check, string sheet, string sound, string broken) =>
        Assert.Contains(ProblemsWithChange(check, sheet, sound, broken),
            line => line.StartsWith($"content/tables/{sheet}:", StringComparison.Ordinal));

    /// <summary>The message names the line of the row <paramref name="at"/>, or of the last row where that is empty.</summary>
    [Theory]
    [InlineData(typeof(StageTableCheck), "RankLevel.csv", "\n101002,2,2,", "\n101002,2,1,", "101001",
        "breaks the rule that LevelNum rises from each row to the next.")]
    [InlineData(typeof(StageTableCheck), "RankLevel.csv", "\n101002,2,2,15,1,", "\n101002,2,2,15,6,", "101002",
        "breaks the rule that Chapter is 1 to 5 (it is 6).")]
    [InlineData(typeof(StageTableCheck), "RankLevel.csv", ",101003,101002,", ",101003,999999,", "101002",
        "names '999999', which is not a row of content/tables/Formations.yaml.")]
    [InlineData(typeof(EnemyTableCheck), "Zombie.csv", "\n300001,,0,1,", "\n300001,,0,0,", "",
        "the sheet, which ends here, has no row of level 1, which must be of Type 0.")]
    [InlineData(typeof(EnemyTableCheck), "Zombie.csv", "\n300044,,0,44,", "\n300044,,0,43,", "310042",
        "breaks the rule that the first row of level 44 is of Type 0 (it is of Type 2).")]
    [InlineData(typeof(EnemyTableCheck), "Waveboss.csv", "\n44,16,", "\n144,16,", "",
        "the sheet, which ends here, has no row '44'.")]
    [InlineData(typeof(ArmyTableCheck), "Dragon.csv", "\n200001,600,200000,1000,", "\n200001,600,200000,9999999999999999999,",
        "200001", "breaks the rule that PropNum is a whole number from 1 to 9223372036854775807.")]
    [InlineData(typeof(EconomyTableCheck), "Rotary.csv", "\n700001,,,1,1600,3,", "\n700001,,,1,1600,0,", "700001",
        "breaks the rule that Value is above 0 (it is 0).")]
    [InlineData(typeof(EconomyTableCheck), "Achievement.csv", "\n604002,32008,0,1,2,5,2,500,604003,Level,,false",
        "\n604002,32008,0,1,2,5,2,500,604003,Level,,true", "604002",
        "breaks the rule that IsAbandon is false on every task of a live line.")]
    [InlineData(typeof(LanguageTableCheck), "Language/windows.csv", ",Tenez bon\u202f!,", ",Tenez bon !,", "40902",
        "breaks the rule that in French, a space before ! ? : ; is a narrow no-break one.")]
    [InlineData(typeof(LanguageTableCheck), "Language/tutorial.csv", "Appuie sur Turbo pour", "Appuie ici pour", "23004",
        "breaks the rule that in French, the Boost lesson 23004 names the Boost button by its label 40005, 'Turbo'.")]
    [InlineData(typeof(ArmyTableCheck), "SoldierAttribute.csv", ",8160,1.2,", ",8160,", "200001",
        "39 cells for 40 columns; give every column a cell, an empty one as nothing between two commas.")]
    [InlineData(typeof(LanguageTableCheck), "Language/common.csv", ",German,", ",German,German,", "Id",
        "the column German is there twice: remove one of them.")]
    [InlineData(typeof(GlyphCheck), "Language/common.csv", ",Schließen,", ",Schließen\uA66E,", "10015",
        "German: no font that a build carries has '\uA66E' (U+A66E).")]
    public void A_broken_rule_is_said_in_plain_words_at_the_line_to_edit(
        Type check, string sheet, string sound, string broken, string at, string message)
    {
        // The last line break is trimmed so that the last element is the last row and not an empty
        // text after it.
        var lines = GameBoot.Content.ReadText($"tables/{sheet}").TrimEnd('\n').Split('\n');
        var line = 1 + (at == "" ? lines.Length - 1
            : Array.FindIndex(lines, text => text.StartsWith($"{at},", StringComparison.Ordinal)));
        // One reported problem must equal this text as a whole, but others may stand beside it.
        Assert.Contains($"content/tables/{sheet}:{line}: {message}", ProblemsWithChange(check, sheet, sound, broken));
    }

    /// <summary>What a check reports on the shipped content with one text of a sheet replaced.</summary>
    private static string[] ProblemsWithChange(Type check, string sheet, string sound, string broken) =>
        WithTables((file, text) => file == $"tables/{sheet}" ? text.Replace(sound, broken) : text,
            content => Problems(check, content));

    /// <summary>Runs the test on a copy of the shipped tables, each file's text edited.</summary>
    private static void WithTables(Func<string, string, string> edit, Action<ContentLibrary> test) =>
        WithTables(edit, content =>
        {
            // The result is a dummy that lets tests without one share the copying and the cleaning
            // up below.
            test(content);
            return 0;
        });

    /// <summary>
    /// The edit gets each path as the library gives it, such as 'tables/RankLevel.csv', with the
    /// shipped text, and returns the text to write. The folder is deleted when the test returns or
    /// throws, so the test has to take what it needs from the content before then.
    /// </summary>
    private static T WithTables<T>(Func<string, string, string> edit, Func<ContentLibrary, T> test)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            foreach (var file in GameBoot.Content.Files("tables", "*"))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                // Some sheets lie in subfolders, such as tables/Language, and writing a file does
                // not create its folder.
                copy.Directory?.Create();
                File.WriteAllText(copy.FullName, edit(file, GameBoot.Content.ReadText(file)));
            }

            return test(ContentLibrary.Load(folder.FullName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A row that names a missing row is told once, by the reference check, as the game that refuses to start tells it: the
    /// checks that need the row say nothing more.
    /// </summary>
    [Theory]
    [InlineData(",1,sword_plain,", ",1,sword_plane,", "names 'sword_plane', which is not a row of content/tables/Bullet.csv.")]
    [InlineData("\n200000,30001,", "\n200000,39999,", "names '39999', which is not a row of content/tables/Language/")]
    public void A_missing_row_is_told_once_at_the_row_that_names_it(string sound, string broken, string message)
    {
        // The reference check, which has to speak, together with checks that must keep silent
        // about the same fault.
        Type[] needers =
        [
            typeof(TableReferenceCheck), typeof(ArmyTableCheck), typeof(TableNamesCheck), typeof(LanguageTableCheck),
            typeof(FighterCheck), typeof(ScreenPlayCheck),
        ];
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // The whole content is copied here, where WithTables would copy the tables alone, and
            // it is loaded together with the game's assembly.
            foreach (var file in GameBoot.Content.Files("", "*"))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                copy.Directory?.Create();
                var text = GameBoot.Content.ReadText(file);
                // Only the soldier sheet is changed; the other files are copied as they are.
                File.WriteAllText(copy.FullName, file == "tables/SoldierAttribute.csv" ? text.Replace(sound, broken) : text);
            }

            var content = ContentLibrary.Load(folder.FullName, typeof(GameBoot).Assembly);
            // Distinct folds word-for-word repeats into one. A check that complained about the
            // missing row in other words would add a second entry and fail the test.
            var told = needers.SelectMany(check => Problems(check, content)).Distinct().ToList();
            Assert.StartsWith($"content/tables/SoldierAttribute.csv:2: {message}", Assert.Single(told));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A column added to the language sheets before its property is told once, by the language check, as the step to take in
    /// the code; the other checks, which cannot load the tables, wait for it.
    /// </summary>
    [Fact]
    public void A_language_column_without_its_property_is_told_by_the_language_check_alone()
    {
        // A language that the machine can be set to and that has no column yet, whichever have one.
        var columns = TableColumn.Of(typeof(LanguageData)).Select(column => column.Name);
        // Once every language of the enumeration has a column, the made-up name keeps the test
        // going.
        var added = Enum.GetNames<DeviceLanguage>().Except(["Unknown", "Chinese", .. columns]).FirstOrDefault() ?? "Elvish";
        // The header gets the new name and each row that is not empty gets a cell, so 'Id,English'
        // becomes 'Id,English,Elvish' where Elvish is added. Empty lines stay empty, since a cell
        // there would turn the end of the sheet into a row.
        WithTables((file, text) => file.StartsWith("tables/Language/", StringComparison.Ordinal)
            ? string.Join('\n', text.Split('\n').Select((line, index) =>
                line.TrimEnd('\r') is { Length: > 0 } cells ? cells + (index == 0 ? $",{added}" : ",text") : line))
            : text, content =>
        {
            // The list is compared as a whole, so any further problem would fail here.
            Assert.Equal(
                [$"The language column {added} has no property in LanguageData: add a property {added} at the end of "
                    + "LanguageData, in src/Palisade.Game/Tables/Language/LanguageData.cs, in the order of the columns."],
                Problems(typeof(LanguageTableCheck), content));
            // This check needs the tables too, but must not repeat the fault.
            Assert.Empty(Problems(typeof(ArmyTableCheck), content));
            IContentCheck[] all = [new ArmyTableCheck(), new LanguageTableCheck(), new GlyphCheck()];
            // On this content only the language check is left to run, while on the shipped content
            // all three come back in their order.
            Assert.IsType<LanguageTableCheck>(Assert.Single(CheckCommand.Runnable(all, content)));
            Assert.Equal(all, CheckCommand.Runnable(all, GameBoot.Content));
        });
    }

    [Fact]
    public void A_language_column_that_the_game_cannot_show_is_named_with_what_it_lacks()
    {
        using var host = new Host(GameBoot.Options);
        // The languages are read from the loaded table, so this comes before it is asked for them.
        TableService.sharedInstance.Init();
        var table = TableService.sharedInstance.LanguageTable;
        // A language that the enumeration knows and the sheets lack, while there is one.
        string[] absent = [.. Enum.GetValues<DeviceLanguage>()
            .Where(language => language > DeviceLanguage.Chinese && !table.Languages.Contains(language))
            .Take(1).Select(language => $"{language}")];
        // English, Japanese and Portuguese are handed in too and must give no line. With no
        // language lacking a column, absent is empty and only the line about Elvish is expected.
        Assert.Equal(
        [
            .. absent.Select(language => $"The language column {language} is never shown: let LanguageTable.ChooseString, "
                + $"in src/Palisade.Game/Tables/Language/LanguageTable.cs, choose it for DeviceLanguage.{language}."),
            "The language column Elvish is not a DeviceLanguage: add Elvish to DeviceLanguage, "
                + "in src/Palisade.Game/Tables/Language/DeviceLanguage.cs.",
        ], LanguageTableCheck.Unshown(["English", "Japanese", "Portuguese", .. absent, "Elvish"]));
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
            // The grown rows lie in five tables; Grown returns the other files unchanged.
            foreach (var file in GameBoot.Content.Files("", "*"))
            {
                var copy = new FileInfo(Path.Combine(folder.FullName, file));
                copy.Directory?.Create();
                File.WriteAllText(copy.FullName, Grown(file, GameBoot.Content.ReadText(file)));
            }

            var content = ContentLibrary.Load(folder.FullName, typeof(GameBoot).Assembly);
            // The grown content must be as free of problems as the shipped one before the game is
            // started on it.
            foreach (var check in Checks) Assert.Empty(Problems(check, content));

            // This host runs on the grown content, so the services asked below answer from it,
            // while Growth still reads the shipped tables to say what to expect.
            using var host = GameBoot.CreateHost(GameBoot.Options with { Content = content });
            var tables = TableService.sharedInstance;
            tables.Init();
            var stages = tables.RankLevelTable.Rows;
            var grown = Growth.OfShipped;
            // The top level is the new one, and the soldier found for it is the copied row.
            Assert.Equal(
                (grown.Level, grown.SoldierId),
                (LocalStoreService.sharedInstance.PlayerData.maxLevel, tables.SoldierAttributeTable.OfLevel(grown.Level).Id));
            // Counted from the end, the closing stage is last, the added one before it and the
            // formerly last ordinary stage third.
            Assert.Equal(
                (grown.ClosingStage, grown.StageId, grown.ClosingId), (StageSaves.ClosingStage, stages[^2].Id, stages[^1].Id));
            // The chain of next stages has to pass through the added row: third from the end to
            // second, second to last.
            Assert.Equal((grown.StageId, grown.ClosingId), (stages[^3].NextLevelId, stages[^2].NextLevelId));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The checks that are run on the grown content. A check that is not listed here is not tried
    /// on it.
    /// </summary>
    private static readonly Type[] Checks =
    [
        typeof(ArmyTableCheck), typeof(EnemyTableCheck), typeof(EconomyTableCheck), typeof(StageTableCheck),
        typeof(ClipEventTableCheck), typeof(LanguageTableCheck), typeof(TableNamesCheck), typeof(FighterCheck),
    ];

    /// <summary>A content file with the top soldier copied one level up, and the last stage copied before the closing.</summary>
    private static string Grown(string file, string text)
    {
        // Worked out anew for each file, but always from the shipped tables, so the ids are the
        // same each time and the links between the grown sheets hold.
        var grown = Growth.OfShipped;
        // Each enemy is copied into the sheet that the copy before it left. For the stages, a
        // sheet of 60 rows gets a copy numbered 60 that leads to the closing stage, the row it was
        // copied from is led to the copy, and the closing stage becomes number 61.
        return file switch
        {
            "tables/SoldierAttribute.csv" => WithCopy(text, grown.TopSoldier.Id,
                ("Id", grown.SoldierId), ("NameKey", grown.NameKey), ("Level", $"{grown.Level}")),
            "tables/Language/soldiers.csv" => WithCopy(text, grown.TopSoldier.NameKey, ("Id", grown.NameKey)),
            "tables/Zombie.csv" => grown.TopEnemies.Aggregate(text, (sheet, enemy) =>
                WithCopy(sheet, enemy.Id, ("Id", grown.EnemyIds[enemy.Id]), ("Level", $"{grown.Level}"))),
            "tables/Waveboss.csv" => WithCopy(text, $"{grown.TopSoldier.Level}", ("Level", $"{grown.Level}")),
            "tables/RankLevel.csv" => Edited(
                Edited(
                    WithCopy(text, grown.LastStage.Id,
                        ("Id", grown.StageId), ("LevelNum", $"{grown.ClosingStage - 1}"), ("NextLevelId", grown.ClosingId)),
                    grown.LastStage.Id, ("NextLevelId", grown.StageId)),
                grown.ClosingId, ("LevelNum", $"{grown.ClosingStage}")),
            _ => text,
        };
    }

    /// <summary>The rows that the grown tables copy, with the ids and numbers of the copies.</summary>
    private sealed record Growth(
        SoldierAttributeData TopSoldier, string SoldierId, string NameKey, List<ZombieData> TopEnemies,
        Dictionary<string, string> EnemyIds, RankLevelData LastStage, string StageId, string ClosingId, int ClosingStage)
    {
        public static Growth OfShipped
        {
            get
            {
                var soldiers = Rows<SoldierAttributeInfo, SoldierAttributeData>();
                var enemies = Rows<ZombieInfo, ZombieData>();
                var stages = Rows<RankLevelInfo, RankLevelData>();
                // The enemies to copy are those of the top soldier's level, so that the new level
                // has enemies as well.
                var top = soldiers.MaxBy(row => row.Level)!;
                var topEnemies = enemies.Where(row => row.Level == top.Level).ToList();
                var enemyIds = new Dictionary<string, string>();
                // Ids already given out count as taken. With 10 and 11 both to be copied, 10
                // becomes 12, and 11 then has to become 13.
                foreach (var enemy in topEnemies)
                    enemyIds[enemy.Id] = NextId(enemy.Id, enemies.Select(row => row.Id).Concat(enemyIds.Values));

                // Relies on the order of the rows: the last stage is the closing one and the one
                // before it is copied. Counting the rows gives the new closing number only while
                // the stages are numbered from 1 without a gap.
                return new(
                    top, NextId(top.Id, soldiers.Select(row => row.Id)),
                    NextId(top.NameKey, Rows<LanguageInfo, LanguageData>().Select(row => row.Id)),
                    topEnemies, enemyIds,
                    stages[^2], NextId(stages[^2].Id, stages.Select(row => row.Id)), stages[^1].Id, stages.Count + 1);
            }
        }

        /// <summary>
        /// The new level lies right above the shipped top, which leaves no gap between levels.
        /// </summary>
        public int Level => TopSoldier.Level + 1;

        /// <summary>
        /// The sheet is looked up by the name of its info type, and always in the shipped content.
        /// </summary>
        private static List<TRow> Rows<TInfo, TRow>() where TInfo : TableAsset<TRow>, IDataCollectionTemplete, new()
            where TRow : TableRow => TableSheets.Load<TInfo>(GameBoot.Content, typeof(TInfo).Name).Data;

        /// <summary>The first number above an id that no row has.</summary>
        private static string NextId(string id, IEnumerable<string> taken)
        {
            // The set is filled once, before the search, so a sequence that is still growing is
            // read as it stands at the call.
            var used = taken.ToHashSet();
            // From 101002, with 101003 taken, the result is 101004. The id has to be a whole
            // number, or the parse throws.
            var next = long.Parse(id, System.Globalization.CultureInfo.InvariantCulture) + 1;
            while (used.Contains(next.ToString(System.Globalization.CultureInfo.InvariantCulture))) next++;
            return next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The sheet with a changed copy of a row right after it. Fields are split at every comma, quoted or not.</summary>
    private static string WithCopy(string sheet, string id, params (string Column, string Value)[] changes) =>
        Changed(sheet, id, changes, copy: true);

    /// <summary>The sheet with cells of a row changed in place.</summary>
    private static string Edited(string sheet, string id, params (string Column, string Value)[] changes) =>
        Changed(sheet, id, changes, copy: false);

    /// <summary>
    /// Serves both WithCopy and Edited. Each name in the changes has to be a column of the header;
    /// an unknown one gives index -1 and throws.
    /// </summary>
    private static string Changed(string sheet, string id, (string Column, string Value)[] changes, bool copy)
    {
        var lines = sheet.Split('\n').ToList();
        // Without the trim, a carriage return would stay on the last column's name and that column
        // could not be found.
        var header = lines[0].TrimEnd('\r').Split(',');
        // The comma after the id keeps a longer id with the same beginning from matching.
        var at = lines.FindIndex(line => line.StartsWith($"{id},", StringComparison.Ordinal));
        // This refuses both a missing row, which gives -1, and the header at 0.
        Assert.True(at > 0, $"there is a row {id}");
        var fields = lines[at].Split(',');
        foreach (var (column, value) in changes) fields[Array.IndexOf(header, column)] = value;
        // The fields are a copy of the row, so when a row is added the one it came from stays as
        // it was.
        if (copy) lines.Insert(at + 1, string.Join(',', fields));
        else lines[at] = string.Join(',', fields);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Each call has a new host, so problems of an earlier check cannot mix in. An empty result
    /// means that the check passed.
    /// </summary>
    private static string[] Problems(Type check, ContentLibrary content)
    {
        // The usual options with only the content exchanged, which is how an altered copy reaches
        // the check.
        using var host = new Host(GameBoot.Options with { Content = content });
        // As the check command does: a sheet that cannot be read at all is one more problem.
        host.Guard(host, Assert.IsType<IContentCheck>(Activator.CreateInstance(check), exactMatch: false).Run);
        // The problems are taken out of the log as an array before the host is disposed.
        return host.Log.TakeProblems();
    }
}
