namespace Palisade.Game.Table;

/// <summary>Every text of the game by its id, and the language in which it is shown.</summary>
public sealed class LanguageTable : LookupTable<string, LanguageData>
{
    private const string LanguageKey = "CurLanguage";

    public LanguageTable(LanguageInfo asset) : base(asset.Data, row => row.Id)
    {
        if (Rows.Count == 0) throw new ContentException("content/tables/Language", 0, "", "the table has no rows");

        var stored = LocalDataTool.GetString(LanguageKey, "");
        SetLanguage(Enum.GetNames<DeviceLanguage>().Contains(stored)
            ? Enum.Parse<DeviceLanguage>(stored)
            : DeviceLanguages.Of(Host.Current.Device.Language));
    }

    /// <summary>The languages that have a column, in column order.</summary>
    public IReadOnlyList<DeviceLanguage> Languages { get; } =
        [.. TableColumn.Of(typeof(LanguageData)).Skip(1).Select(column => LanguageOf(column.Name))];

    /// <summary>The language shown. Writing it does not store the choice; <see cref="SetLanguage"/> does.</summary>
    public DeviceLanguage CurLanguage { get; set; }

    public string GetString(string id) => GetString(id, CurLanguage);

    public string GetString(string id, DeviceLanguage language)
    {
        if (Find(id) is { } row) return ChooseString(row, language).Replace(@"\n", "\n");

        LogTool.Warn("(LanguageTable) Can not find id " + id);
        Host.Current.Log.Missing("text", id);
        return "";
    }

    public void SetLanguage(DeviceLanguage language)
    {
        CurLanguage = language == DeviceLanguage.Chinese ? DeviceLanguage.ChineseTraditional : language;
        LocalDataTool.SetString(LanguageKey, CurLanguage.ToString());
    }

    public string ChooseString(LanguageData row) => ChooseString(row, CurLanguage);

    /// <summary>The row's raw text in a language. Portuguese and Dutch have columns but are not offered.</summary>
    public string ChooseString(LanguageData row, DeviceLanguage language) => language switch
    {
        DeviceLanguage.Arabic => row.Arabic,
        DeviceLanguage.Chinese or DeviceLanguage.ChineseTraditional => row.ChineseTraditional,
        DeviceLanguage.ChineseSimplified => row.ChineseSimplified,
        DeviceLanguage.French => row.French,
        DeviceLanguage.German => row.German,
        DeviceLanguage.Italian => row.Italian,
        DeviceLanguage.Japanese => row.Japanese,
        DeviceLanguage.Korean => row.Korean,
        DeviceLanguage.Russian => row.Russian,
        DeviceLanguage.Spanish => row.Spanish,
        DeviceLanguage.Turkish => row.Turkish,
        _ => row.English,
    };

    private static DeviceLanguage LanguageOf(string column) => Enum.TryParse<DeviceLanguage>(column, out var language)
        ? language
        : throw new ContentException("content/tables/Language", 1, column,
            $"a language column must be named after a DeviceLanguage: add {column} to DeviceLanguage");
}
