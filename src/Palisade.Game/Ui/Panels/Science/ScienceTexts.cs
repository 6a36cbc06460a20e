/*
 * Builds the level line and the description of a science from its table row. Some additions are
 * measured against 100 and are worded as the difference: a ReduceSoldierPrice of 90 reads as 10,
 * an OffLineEarningMultiple of 150 as 50.
 */
using static Palisade.Game.ScienceAdditionType;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>How the science panel words one level of a science.</summary>
internal static class ScienceTexts
{
    public static string Level(NewScienceData row) => TextOf("10262") + row.Level;

    public static string Description(NewScienceData row) => TextOf(row.DescribeText).Fmt(row.ScienceType switch
    {
        ReduceSoldierPrice => [100 - row.Addition],
        RankReinforce => [row.AdditionExtra, row.Addition],
        PlacedEarningEfficiency or OffLineEarningMultiple => [row.Addition - 100],
        _ => [row.Addition],
    });
}
