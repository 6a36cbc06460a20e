namespace Palisade.Game.Table;

/// <summary>
/// The ids by which rows name rows of other tables. Each named row must be there: a lookup that misses only logs, and plays
/// on without the soldier's bullet or the task's text, so the start refuses such content instead.
/// </summary>
public static class TableReferences
{
    /// <summary>Each id that names a row which is not there, at the line of the row that gives it, in table order.</summary>
    public static IReadOnlyList<BrokenReference> Broken(TableService tables)
    {
        var (texts, soldiers, models) = (tables.LanguageTable, tables.SoldierAttributeTable, tables.ZombieModelTable);
        var stageSoldiers = tables.RankSoldierAttrTable;
        var tasks = tables.AchievementTable.Rows.Where(row => !row.IsAbandon).ToList();
        return
        [
            .. Names(soldiers.Rows, row => [row.NameKey], texts),
            .. Names(soldiers.Rows, row => [.. row.Free.Where(id => id != "0"), row.Paradrop, row.Purchase, row.Advertising],
                soldiers),
            .. Names(soldiers.Rows, row => [row.BulletId], tables.BulletTable),
            .. EventKeys(soldiers.Rows, row => row.AniEvents, tables.AnimatorTimeTable),
            .. Names(tables.DiamondShopTable.Rows, row => [row.NameKey], texts),
            .. Names(tasks, row => [row.Describe], texts),
            .. Names(tasks, row => [row.NextTask], tables.AchievementTable, except: "0"),
            .. Names(tasks.Where(row => row.TaskType == "GetSoldier"), row => [row.NeedId], soldiers),
            .. Names(tasks.Where(row => row.TaskType == "Science"), row => [row.NeedId], tables.ScienceTable),
            .. Names(tasks.Where(row => row.TaskType == "KillMonster"), row => [row.NeedId], tables.ZombieTable, except: ""),
            .. Names(tables.ScienceTable.Rows, row => [row.NameKey], texts),
            .. Names(tables.NewScienceTable.Rows, row => [row.NameText, row.DescribeText], texts),
            .. Names(tables.AnimatorTimeTable.Rows, row => row.Events, tables.AnimatorEventTable),
            .. EventKeys(models.Rows, row => row.Id, tables.AnimatorTimeTable),
            .. Names(tables.HeroTable.Rows, row => row.Skill, tables.HeroSkillTable),
            .. Names(tables.HeroSkillTable.Rows, row => [row.SkillName, row.SkillText], texts),
            .. Names(tables.LevelTable.Rows, row => [row.BossDataId], tables.ZombieTable),
            .. Names(tables.LevelTable.Rows, row => [row.ZombieId, .. row.ModleList], models),
            .. Names(tables.LevelTable.Rows, row => [row.NextLevel], tables.LevelTable, except: "0"),
            .. Names(tables.RandZombieModelTable.Rows, row => [.. row.Unders, .. row.Infernal, row.Boss], models),
            .. Names(tables.DragonTable.Rows, row => [.. row.Name, row.SkillDescription], texts),
            .. Names(tables.RankLevelTable.Rows, row => [row.ZombieLevelDataID], tables.RankLevelZombieTable),
            .. Names(tables.RankLevelTable.Rows, row => [row.NextLevelId], tables.RankLevelTable, except: ""),
            .. Names(tables.RankLevelZombieTable.Rows, row => row.ZombieData.Select(enemy => enemy.ModleId), models),
            .. Names(stageSoldiers.Rows, row => [row.NextId], stageSoldiers, except: ""),
            .. Names(stageSoldiers.Rows.Where(row => row.Level >= RankSoldierAttrTable.SkillLevel),
                row => [row.SoldierDes, row.SkillDes], texts),
            .. EventKeys(stageSoldiers.Rows, row => row.EventKey, tables.AnimatorTimeTable),
            .. Names(tables.RankSoldierShopTable.Rows, row => row.Describe, texts),
            .. Names(tables.RankSoldierShopTable.Rows, row => row.SoldierId, stageSoldiers),
            .. Names(tables.RankpriceTable.Rows, row => [row.NextId], tables.RankpriceTable, except: "0"),
        ];
    }

    /// <summary>A row that names a missing row, with the files where that row would be added.</summary>
    public static BrokenReference Missing<TRow>(TableRow row, string id, LookupTable<string, TRow> table) where TRow : TableRow =>
        new(row, id, $"names '{id}', which is not a row of {FilesOf(table.Rows)}");

    /// <summary>The files that a table's rows come from, to say where to add one.</summary>
    public static string FilesOf(IEnumerable<TableRow> rows) =>
        string.Join(" or ", rows.Select(row => row.Source.File).Distinct().DefaultIfEmpty("its sheet"));

    private static IEnumerable<BrokenReference> Names<TRow, TTarget>(
        IEnumerable<TRow> rows, Func<TRow, IEnumerable<string>> ids, LookupTable<string, TTarget> table, string? except = null)
        where TRow : TableRow
        where TTarget : TableRow =>
        rows.SelectMany(row => ids(row).Where(id => id != except && !table.Table.ContainsKey(id))
            .Select(id => Missing(row, id, table)));

    private static IEnumerable<BrokenReference> EventKeys<TRow>(
        IEnumerable<TRow> rows, Func<TRow, string> key, AnimatorTimeTable events) where TRow : TableRow =>
        rows.Where(row => !events.KeyTable.ContainsKey(key(row)))
            .Select(row => new BrokenReference(row, key(row), $"names the key '{key(row)}', which no row of AnimatorTime has"));
}

/// <summary>An id in a row that names a row which is not there.</summary>
public sealed record BrokenReference(TableRow Row, string Id, string Problem)
{
    /// <summary>The mistake at the line of the row that gives the id.</summary>
    public ContentException Error => Row.Error("", Problem);
}
