namespace Palisade.Game.Table;

/// <summary>Maps the system's culture names to languages.</summary>
public static class DeviceLanguages
{
    /// <summary>The language of a name such as "de-DE", "zh-Hant" or "pt_BR.UTF-8".</summary>
    public static DeviceLanguage Of(string cultureName) => cultureName.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh", "hans" or "cn" or "sg", ..] => DeviceLanguage.ChineseSimplified,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => DeviceLanguage.ChineseTraditional,
        ["zh", ..] => DeviceLanguage.Chinese,
        ["ar", ..] => DeviceLanguage.Arabic,
        ["nl", ..] => DeviceLanguage.Dutch,
        ["en", ..] => DeviceLanguage.English,
        ["fr", ..] => DeviceLanguage.French,
        ["de", ..] => DeviceLanguage.German,
        ["it", ..] => DeviceLanguage.Italian,
        ["ja", ..] => DeviceLanguage.Japanese,
        ["ko", ..] => DeviceLanguage.Korean,
        ["pl", ..] => DeviceLanguage.Polish,
        ["pt", ..] => DeviceLanguage.Portuguese,
        ["ru", ..] => DeviceLanguage.Russian,
        ["es", ..] => DeviceLanguage.Spanish,
        ["tr", ..] => DeviceLanguage.Turkish,
        _ => DeviceLanguage.Unknown,
    };
}
