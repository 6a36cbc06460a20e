/*
 * Holds the translations of one text id, from which LanguageTable.ChooseString picks a property by
 * language.
 */
namespace Palisade.Game.Table;

/// <summary>One text in every language.</summary>
public sealed record LanguageData : TableRow
{
    public string Id { get; init; } = "";
    /// <summary>
    /// From here on each property must bear the name of a DeviceLanguage member, or building
    /// LanguageTable.Languages throws. Their order sets that list and the sheet's columns.
    /// </summary>
    public string ChineseSimplified { get; init; } = "";
    public string ChineseTraditional { get; init; } = "";
    public string English { get; init; } = "";
    public string Arabic { get; init; } = "";
    public string German { get; init; } = "";
    public string Spanish { get; init; } = "";
    public string French { get; init; } = "";
    public string Russian { get; init; } = "";
    public string Turkish { get; init; } = "";
    public string Italian { get; init; } = "";
    public string Portuguese { get; init; } = "";
    public string Dutch { get; init; } = "";
    public string Japanese { get; init; } = "";
    public string Korean { get; init; } = "";
}
