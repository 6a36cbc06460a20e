namespace Palisade.Game.Table;

/// <summary>Finds the sheets of a table asset in the content, and reads each once for all runs.</summary>
public static class TableSheets
{
    /// <summary>Ends the name of an asset, and of its sheet, in the level mode.</summary>
    public const string LevelSuffix = "Level";

    private const string AssetSuffix = "Info";

    /// <summary>
    /// The asset "BuffInfo" holds the rows of tables/Buff.csv and of every sheet in tables/Buff/. The asset "BuffInfoLevel"
    /// holds those of BuffLevel in the same way or, when there are none, the same rows as the plain one.
    /// </summary>
    public static T Load<T>(ContentLibrary content, string assetName) where T : IDataCollectionTemplete, new()
    {
        var sheet = typeof(T).Name[..^AssetSuffix.Length];
        var asset = new T();
        asset.ConvertToContentList(content.Cached($"tables/{assetName}", () => asset is RankLevelZombieInfo
            ? FormationReader.Read(content)
            : Read(content, asset.GetContenType(), sheet, sheet + assetName[typeof(T).Name.Length..])));
        return asset;
    }

    private static IReadOnlyList<TableRow> Read(ContentLibrary content, Type rowType, string sheet, string variant)
    {
        var files = FilesOf(content, variant) is { Count: > 0 } own ? own : FilesOf(content, sheet);
        if (files.Count == 0) throw new ContentException($"content/tables/{sheet}.csv", 0, "", "the table has no sheet");

        return [.. files.SelectMany(file => CsvImporter.Read(rowType, $"content/{file}", content.ReadText(file)))];
    }

    private static List<string> FilesOf(ContentLibrary content, string sheet) =>
        [.. content.Files("tables", $"{sheet}.csv").Where(file => file == $"tables/{sheet}.csv"),
            .. content.Files($"tables/{sheet}", "*.csv")];
}
