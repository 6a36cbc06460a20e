/*
 * Finds a science level by its row id, or by track and level together.
 */
namespace Palisade.Game.Table;

/// <summary>The levels of every science track.</summary>
public sealed class NewScienceTable(NewScienceInfo asset) : LookupTable<string, NewScienceData>(asset.Data, row => row.ScienceId)
{
    public NewScienceData? GetScienceData(string scienceId) => Find(scienceId, "Can not find NewScience GetScienceData by id ");

    /// <summary>
    /// A pair with no row, such as a level above the track's top, ends in Miss.
    /// </summary>
    public NewScienceData? GetScienceData(ScienceAdditionType scienceType, int level) =>
        Rows.FirstOrDefault(row => row.ScienceType == scienceType && row.Level == level)
        ?? Miss($"Can not find NewScience GetScienceData by level {level}");
}
